using Keldmark4.Hud;

namespace Keldmark4.Relics;

/// <summary>Adds free or paid rerolls to a supply.</summary>
public sealed class AddRefreshEffect : RelicEffect
{
    public RelicValue amount = RelicValue.Total;
    public bool paid;
    public int price = 5;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        var rerolls = Math.Max(0, (int)amount.Evaluate(context, relic));
        if (paid)
        {
            // A trader has already made them as many as there can be; wrapping round would hide the button.
            context.paidRefreshes = int.CreateSaturating((long)context.paidRefreshes + rerolls);
            context.refreshPrice = Math.Max(0, price);
            return;
        }

        context.freeRefreshes += rerolls;
        if (rerolls > 0 && relic.Is("goldenTicket"))
            RelicDisplayPanel.NotifyTriggered(relic);
    }
}
