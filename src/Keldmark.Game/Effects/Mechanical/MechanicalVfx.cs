using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Adds cutting trails, spinning arcs and sparks to the mechanical projectiles, which keep their own pictures.</summary>
public sealed partial class MechanicalVfx()
    : WeaponEffectBatch<MechanicalVfx, MechanicalProjectileVfx, MechanicalVfx.Impact, MechanicalVfx.Shot>(Setup, ImpactSeconds)
{
    const float ImpactSeconds = 0.3f;

    static readonly BatchSetup Setup = new(
        "Mechanical effects (batched)", EffectShaders.TeslaArc, SortingOrder: 9, ExecutionOrder: 125, 20000, 70000);

    /// <summary>The samples of the paths of the projectiles kept, each newest first.</summary>
    readonly List<(Vector2 Point, float Time)> keptPaths = [];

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

    protected override void Keep(float now)
    {
        keptPaths.Clear();
        base.Keep(now);
    }

    protected override Shot KeepProjectile(MechanicalProjectileVfx marker, float now)
    {
        marker.Sample(now);
        var weapon = marker.bullet.fromWeapon;
        var firstSample = keptPaths.Count;
        for (var steps = 0; steps < marker.count; steps++)
            keptPaths.Add(marker.SampleBefore(steps));

        return new(
            marker.type, marker.DrawPosition, marker.direction, marker.visualRadius, weapon.radius, weapon.bulletWidth,
            marker.pulseAt, marker.born, firstSample, marker.count);
    }

    protected override void DrawProjectile(in Shot shot, float now)
    {
        if (shot.Type == WeaponType.Spikes)
        {
            DrawSpikeRow(shot, now);
            return;
        }

        DrawTrail(shot, now);
        DrawDecoration(shot, now - shot.Born);
    }

    protected override void ForgetKept()
    {
        base.ForgetKept();
        keptPaths.Clear();
    }

    protected override void DrawBurst(in Impact impact, float age, int slot) => DrawImpact(impact, age, slot);

    /// <summary>A projectile in flight, as the frame shows it, with the sizes of its weapon and its path.</summary>
    /// <param name="FirstSample">Where its path starts among the paths kept; it has <paramref name="Samples"/>.</param>
    public readonly record struct Shot(
        WeaponType Type, Vector2 Point, Vector2 Direction, float VisualRadius, float WeaponRadius, float BulletWidth,
        float PulseAt, float Born, int FirstSample, int Samples);

    public readonly record struct Impact(Vector2 Point, Vector2 Direction, WeaponType Type);
}
