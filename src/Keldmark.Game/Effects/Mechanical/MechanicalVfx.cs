using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Adds cutting trails, spinning arcs and sparks to the mechanical projectiles, which keep their own pictures.</summary>
public sealed partial class MechanicalVfx()
    : WeaponEffectBatch<MechanicalVfx, MechanicalProjectileVfx, MechanicalVfx.Impact>(Setup, ImpactSeconds)
{
    const float ImpactSeconds = 0.3f;

    static readonly BatchSetup Setup = new(
        "Mechanical effects (batched)", EffectShaders.TeslaArc, SortingOrder: 9, ExecutionOrder: 125, 20000, 70000);

    public static bool Supports(WeaponType type) => WeaponTemplates.EffectsOf(type) == WeaponEffectFamily.Mechanical;

    public static void Volley(IReadOnlyList<Bullet> bullets, WeaponBase weapon)
    {
        if (Supports(weapon.currentWeaponType))
            ProjectileMarker.ShowAll<MechanicalProjectileVfx>(bullets);
    }

    public static void Hit(WeaponType type, Vector2 point, Vector2 direction)
    {
        if (Supports(type))
            AddBurst(new(point, EffectMaths.UnitDirection(direction), type));
    }

    protected override void DrawProjectile(MechanicalProjectileVfx marker, float now)
    {
        marker.Sample(now);
        if (marker.type == WeaponType.Spikes)
        {
            DrawSpikeRow(marker, now);
            return;
        }

        DrawTrail(marker, now);
        DrawDecoration(marker, now - marker.born);
    }

    protected override void DrawBurst(in Impact impact, float age, int slot) => DrawImpact(impact, age, slot);

    public readonly record struct Impact(Vector2 Point, Vector2 Direction, WeaponType Type);
}
