namespace Keldmark4.Relics;

/// <summary>Passes for the hit that takes the base down to a share of its life without destroying it.</summary>
public sealed class HealthCrossedCondition : RelicCondition
{
    public float fraction = 0.5f;

    public override bool Check(in RelicContext context, RelicInstance relic)
    {
        var line = context.baseMaxHealth * fraction;
        return context.damage > 0 && context.baseMaxHealth > 0 && context.baseHealth > 0
            && context.previousBaseHealth > line && context.baseHealth <= line;
    }
}
