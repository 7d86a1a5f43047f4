namespace Keldmark4.Relics;

/// <summary>Passes for real damage to a living base.</summary>
public sealed class PositiveHealthDamageCondition : RelicCondition
{
    public override bool Check(in RelicContext context, RelicInstance relic) => context.damage > 0 && context.baseHealth > 0;
}
