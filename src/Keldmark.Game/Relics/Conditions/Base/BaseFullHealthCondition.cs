namespace Keldmark4.Relics;

/// <summary>Passes while the base is at full life.</summary>
public sealed class BaseFullHealthCondition : RelicCondition
{
    public override bool Check(in RelicContext context, RelicInstance relic) =>
        context.baseMaxHealth > 0 && context.baseHealth >= context.baseMaxHealth;
}
