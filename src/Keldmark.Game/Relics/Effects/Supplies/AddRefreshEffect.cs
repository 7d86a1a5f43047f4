namespace Keldmark4.Relics;

/// <summary>Adds free or paid rerolls to a supply.</summary>
public sealed class AddRefreshEffect : RelicEffect
{
    public RelicValue amount = RelicValue.Total;
    public bool paid;
    public int price = 5;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
