namespace Keldmark4.Relics;

/// <summary>Opens a black hole at a hit.</summary>
public sealed class SpawnBlackHoleEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
