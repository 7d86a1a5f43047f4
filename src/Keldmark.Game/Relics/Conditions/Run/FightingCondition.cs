namespace Keldmark4.Relics;

/// <summary>Passes in the fighting phase.</summary>
public sealed class FightingCondition : RelicCondition
{
    public override bool Check(in RelicContext context, RelicInstance relic) => context.isFighting;
}
