/*
 * Asks the living base object to repair itself by the evaluated amount, marked as not automatic,
 * and does nothing when there is no base.
 */
using Keldmark4.Combat;
using Keldmark4.Hud;

namespace Keldmark4.Relics;

/// <summary>Repairs the base.</summary>
public sealed class RepairBaseEffect : RelicEffect
{
    public RelicValue amount = RelicValue.Fixed(2);

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (TheBase.instance.OrNull() is not { } home)
            return;

        // Life is read before and after the repair, so the pulse plays only if some was really
        // restored.
        var lifeBefore = home.lifeCurrent;
        home.Repair(MathF.Max(0, amount.Evaluate(context, relic)), automatic: false);
        if (home.lifeCurrent > lifeBefore && relic.Is("titaniumAlloy"))
            BaseRelicVisual.Pulse("titaniumAlloy");
    }
}
