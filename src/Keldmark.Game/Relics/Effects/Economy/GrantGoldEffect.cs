/*
 * Takes a share of the gold in the context and drops it as a pickup at the base.
 */
using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Pays interest on the gold held.</summary>
public sealed class GrantGoldEffect : RelicEffect
{
    public RelicValue percentage = RelicValue.Total;
    public int minimum = 10;

    /// <summary>
    /// Rounds up: 0.05 of 230 gold is 11.5, so 12, while 100 gold give the minimum of 10.
    /// </summary>
    public int GetAmount(in RelicContext context, RelicInstance relic) =>
        Math.Max(minimum, Calc.CeilToInt(percentage.Evaluate(context, relic) * context.gold));

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        var gold = GetAmount(context, relic);
        if (gold > 0 && TheBase.instance.Exists())
            RelicNotices.PayGold(relic, gold, TheBase.instance.Position);
    }
}
