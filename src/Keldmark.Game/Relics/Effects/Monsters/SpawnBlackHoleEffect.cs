namespace Keldmark4.Relics;

/// <summary>Opens a black hole at a hit.</summary>
public sealed class SpawnBlackHoleEffect : RelicEffect
{
    /// <summary>The resource path of the template.</summary>
    public string? prefab;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (prefab is not null)
            Templates.Load(prefab)?.CloneAt(context.hitPosition);
    }
}
