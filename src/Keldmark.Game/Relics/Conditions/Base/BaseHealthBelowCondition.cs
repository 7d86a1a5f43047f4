namespace Keldmark4.Relics;

/// <summary>Passes while the living base is below a share of its life.</summary>
public sealed class BaseHealthBelowCondition : RelicCondition
{
    public float fraction = 0.3f;

    public override bool Check(in RelicContext context, RelicInstance relic) =>
        context.baseMaxHealth > 0 && context.baseHealth > 0 && context.baseHealth / context.baseMaxHealth < fraction;
}
