using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Draws the clouds, puddles, blobs, sprays, splashes and curses of the biochemical weapons.</summary>
public sealed partial class BioWeaponVfx() : EffectBatch<BioWeaponVfx>(Setup)
{
    public const int Capacity = 72;

    const float BurstSeconds = 0.42f;

    static readonly BatchSetup Setup = new(
        "Biochemical effects (batched)", EffectShaders.TeslaArc, SortingOrder: 8, ExecutionOrder: 126, 20000, 60000);

    readonly BurstRing<Burst> bursts = new(Capacity);
    readonly HashSet<BioProjectileVfx> projectiles = [];

    public static bool Supports(WeaponType type) => WeaponTemplates.EffectsOf(type) == WeaponEffectFamily.Biochemical;

    public static void Volley(IReadOnlyList<Bullet> bullets, WeaponBase weapon)
    {
        if (Supports(weapon.currentWeaponType))
            ProjectileMarker.ShowAll<BioProjectileVfx>(bullets);
    }

    public static void Hit(WeaponType type, Vector2 point)
    {
        if (Supports(type))
            Get().bursts.Write(new(point, Vector2.Zero, type, Beam: false), Clock.Time);
    }

    /// <summary>One link of a curse beam.</summary>
    public static void Curse(Vector2 from, Vector2 to) =>
        Get().bursts.Write(new(from, to, WeaponType.CurseBeam, Beam: true), Clock.Time);

    public static void Register(BioProjectileVfx marker) => Get().projectiles.Add(marker);

    public static void Unregister(BioProjectileVfx marker) => instance.OrNull()?.projectiles.Remove(marker);

    protected override void Draw(float now)
    {
        foreach (var marker in projectiles)
        {
            if (!marker.IsInFlightWithWeapon)
                continue;

            marker.Sample();
            DrawProjectile(marker, MathF.Max(now - marker.born, 0));
        }

        foreach (var (burst, age, slot) in bursts.Alive(now, BurstSeconds))
        {
            var fade = 1 - age / BurstSeconds;
            if (burst.Beam)
                DrawCurse(burst, age, fade);
            else
                DrawSplash(burst, age, fade, slot);
        }
    }

    protected override void Forget()
    {
        projectiles.Clear();
        bursts.Clear();
    }

    /// <summary>A splash at <paramref name="From"/> or, as a beam, a curse link.</summary>
    readonly record struct Burst(Vector2 From, Vector2 To, WeaponType Type, bool Beam);
}
