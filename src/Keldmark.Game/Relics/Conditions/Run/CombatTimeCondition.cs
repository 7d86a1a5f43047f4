namespace Keldmark4.Relics;

/// <summary>Passes during a stretch of the fight. A negative end means that there is none.</summary>
public sealed class CombatTimeCondition : RelicCondition
{
    public float fromInclusive;
    public float untilExclusive = -1;

    public override bool Check(in RelicContext context, RelicInstance relic) =>
        context.combatElapsed >= fromInclusive && (untilExclusive < 0 || context.combatElapsed < untilExclusive);
}
