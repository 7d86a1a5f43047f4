using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Calls down lightning on a hit.</summary>
public sealed class SpawnLightningEffect : RelicEffect
{
    /// <summary>The resource path of the template.</summary>
    public string? prefab;
    public float damageFraction = 0.5f;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (prefab is null || Templates.Load(prefab) is not { } template)
            return;

        var bolt = template.CloneAt(context.hitPosition).Require<BulletHighVoltageLightning>();
        bolt.damage = MathF.Max(0, damageFraction) * context.damage;
    }
}
