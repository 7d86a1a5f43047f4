using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Draws the explosive weapons in flight, and the fragments over their blasts. This part keeps track of them.</summary>
public sealed partial class ExplosiveWeaponVfx() : EffectBatch<ExplosiveWeaponVfx>(Setup)
{
    public const int MaxBursts = 48;
    public const string BlastSound = "explosive/explosive 6";

    // Runs before the missile batch, which draws the exhaust and smoke reported from here in the same frame.
    static readonly BatchSetup Setup = new(
        "Explosive weapon effects (batched)", EffectShaders.Blended, SortingOrder: 7, ExecutionOrder: 90, 16000, 48000);

    readonly List<ExplosiveProjectileVfx> projectiles = [];
    readonly BurstRing<Burst> bursts = new(MaxBursts);

    public static bool Supports(WeaponType type) => WeaponTemplates.EffectsOf(type) == WeaponEffectFamily.Explosive;

    public static void Volley(IReadOnlyList<Bullet> bullets, WeaponBase weapon)
    {
        if (Supports(weapon.currentWeaponType))
            ProjectileMarker.ShowAll<ExplosiveProjectileVfx>(bullets);
    }

    public static void Register(ExplosiveProjectileVfx marker)
    {
        var projectiles = Get().projectiles;
        if (!projectiles.Contains(marker))
            projectiles.Add(marker);
    }

    public static void Unregister(ExplosiveProjectileVfx marker) => instance.OrNull()?.projectiles.Remove(marker);

    public static void Impact(Bullet bullet, float radius) =>
        Get().Explode(bullet.fromWeapon.currentWeaponType, bullet.Position, radius, drawnRadius: Calc.Clamp(radius, 0.4f, 5));

    // Its drawing moves the strikes on and has the projectiles report their smoke.
    protected override bool BuildsWhereDrawn => false;

    protected override void Forget()
    {
        projectiles.Clear();
        strikes.Clear();
        bursts.Clear();
    }

    protected override void Build(float now)
    {
        UpdateNuclearStrikes();
        for (var i = projectiles.Count - 1; i >= 0; i--)
        {
            var marker = projectiles[i];
            if (!marker.IsInFlightWithWeapon)
            {
                projectiles.RemoveAt(i);
                continue;
            }

            marker.Sample();
            DrawProjectile(marker, now - marker.born);
        }

        foreach (var (burst, age, _) in bursts.Alive(now, NuclearSmokeDuration))
            DrawBurst(burst, age);
    }

    void Explode(WeaponType type, Vector2 position, float radius, float drawnRadius)
    {
        bursts.Write(new(position, drawnRadius, EffectMaths.GoldenAngle * bursts.Cursor, type), Clock.Time);
        MissileVfx.Impact(position, radius);
        AudioManager.instance.OrNull()?.PlayClip(BlastSound);
    }

    /// <param name="Seed">Turns the spray, in radians.</param>
    readonly record struct Burst(Vector2 Position, float Radius, float Seed, WeaponType Type);
}
