/*
 * Stuns the context's target through the monster's own method, skipping one that is missing or
 * dead.
 */
namespace Keldmark4.Relics;

/// <summary>Stuns the monster concerned.</summary>
public sealed class StunTargetEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (context.targetMonster.OrNull() is { dead: false } monster)
            monster.Stuned();
    }
}
