using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Brings a living base back up to a share of its maximum life.</summary>
public sealed class RestoreHealthFloorEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (TheBase.instance.OrNull() is not { } home || context.baseHealth <= 0 || context.baseMaxHealth <= 0)
            return;

        var floor = context.baseMaxHealth * Calc.Clamp01(relic.TotalValue);
        if (context.baseHealth >= floor)
            return;

        home.lifeCurrent = floor;
        context.baseHealth = floor;
        home.UpdateLifeSlider();
    }
}
