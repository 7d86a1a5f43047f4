namespace Keldmark4.Relics;

/// <summary>Passes for a monster that died of its first hit.</summary>
public sealed class OneHitKillCondition : RelicCondition
{
    public override bool Check(in RelicContext context, RelicInstance relic) => context.hitCount == 1;
}
