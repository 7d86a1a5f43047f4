using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Draws the clouds, puddles, blobs, sprays, splashes and curses of the biochemical weapons.</summary>
public sealed partial class BioWeaponVfx()
    : WeaponEffectBatch<BioWeaponVfx, BioProjectileVfx, BioWeaponVfx.Burst, BioWeaponVfx.Shot>(Setup, BurstSeconds)
{
    const float BurstSeconds = 0.42f;

    static readonly BatchSetup Setup = new(
        "Biochemical effects (batched)", EffectShaders.TeslaArc, SortingOrder: 8, ExecutionOrder: 126, 20000, 60000);

    public static bool Supports(WeaponType type) => WeaponTemplates.EffectsOf(type) == WeaponEffectFamily.Biochemical;

    public static void Volley(IReadOnlyList<Bullet> bullets, WeaponBase weapon)
    {
        if (Supports(weapon.currentWeaponType))
            ProjectileMarker.ShowAll<BioProjectileVfx>(bullets);
    }

    public static void Hit(WeaponType type, Vector2 point)
    {
        if (Supports(type))
            AddBurst(new(point, Vector2.Zero, type, Beam: false));
    }

    /// <summary>One link of a curse beam.</summary>
    public static void Curse(Vector2 from, Vector2 to) => AddBurst(new(from, to, WeaponType.CurseBeam, Beam: true));

    protected override Shot KeepProjectile(BioProjectileVfx marker, float now)
    {
        marker.Sample();
        var weapon = marker.bullet.fromWeapon;
        return new(
            marker.type, marker.DrawPosition, marker.direction,
            marker.type == WeaponType.DryIceSpray ? marker.Owner.Right : default, MathF.Max(now - marker.born, 0),
            weapon.bulletWidth, weapon.radius, weapon.bulletSize, weapon.bulletLength,
            marker.bullet is BulletOilBarrel { burning: true });
    }

    protected override void DrawBurst(in Burst burst, float age, int slot)
    {
        var fade = 1 - age / BurstSeconds;
        if (burst.Beam)
            DrawCurse(burst, age, fade);
        else
            DrawSplash(burst, age, fade, slot);
    }

    /// <summary>A projectile in flight, as the frame shows it, with the sizes of its weapon.</summary>
    /// <param name="Right">Where a spray points, for a spray only.</param>
    public readonly record struct Shot(
        WeaponType Type, Vector2 Point, Vector2 Direction, Vector2 Right, float Age, float BulletWidth, float Radius,
        float BulletSize, float BulletLength, bool Burning);

    /// <summary>A splash at <paramref name="From"/> or, as a beam, a curse link.</summary>
    public readonly record struct Burst(Vector2 From, Vector2 To, WeaponType Type, bool Beam);
}
