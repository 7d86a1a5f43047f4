using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Draws the clouds, puddles, blobs, sprays, splashes and curses of the biochemical weapons.</summary>
public sealed partial class BioWeaponVfx()
    : WeaponEffectBatch<BioWeaponVfx, BioProjectileVfx, BioWeaponVfx.Burst>(Setup, BurstSeconds)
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

    protected override void DrawProjectile(BioProjectileVfx marker, float now)
    {
        marker.Sample();
        DrawProjectile(marker, MathF.Max(now - marker.born, 0), marker.bullet.fromWeapon);
    }

    protected override void DrawBurst(in Burst burst, float age, int slot)
    {
        var fade = 1 - age / BurstSeconds;
        if (burst.Beam)
            DrawCurse(burst, age, fade);
        else
            DrawSplash(burst, age, fade, slot);
    }

    /// <summary>A splash at <paramref name="From"/> or, as a beam, a curse link.</summary>
    public readonly record struct Burst(Vector2 From, Vector2 To, WeaponType Type, bool Beam);
}
