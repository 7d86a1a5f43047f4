namespace Keldmark4.Relics;

/// <summary>Passes for a living monster whose share of life is down to the relic's value plus a fixed part.</summary>
public sealed class TargetHealthBelowCondition : RelicCondition
{
    public float additionalFraction = 0.15f;

    public override bool Check(in RelicContext context, RelicInstance relic) =>
        context.targetHealth > 0 && context.targetMaxHealth > 0
        && context.targetHealth / context.targetMaxHealth <= Calc.Clamp01(additionalFraction + relic.TotalValue);
}
