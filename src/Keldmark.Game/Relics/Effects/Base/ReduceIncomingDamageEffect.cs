/*
 * Multiplies the event's damage by what is left after a capped reduction, so several such effects
 * on one hit compound rather than add up.
 */
using Keldmark4.Hud;

namespace Keldmark4.Relics;

/// <summary>Takes a share off a hit on the base.</summary>
public sealed class ReduceIncomingDamageEffect : RelicEffect
{
    public RelicValue reduction = RelicValue.Total;
    public float maximumReduction = 0.8f;

    /// <summary>
    /// With the default cap, a value of 0.9 yields 0.8, and a hit of 10 becomes 2.
    /// </summary>
    public float GetReduction(in RelicContext context, RelicInstance relic) =>
        MathF.Min(Calc.Clamp01(maximumReduction), Calc.Clamp01(reduction.Evaluate(context, relic)));

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        var share = GetReduction(context, relic);
        if (context.damage > 0 && share > 0 && relic.Data.relicName is "sandbags" or "unyielding")
            BaseRelicVisual.Pulse(relic.Data.relicName);
        context.damage *= 1 - share;
    }
}
