using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Draws the tracers, muzzle flashes, impacts and afterimages of the guns. This part keeps track of them.</summary>
public sealed partial class BallisticVfx() : EffectBatch<BallisticVfx>(Setup)
{
    public const int BurstCapacity = 96;

    const float MuzzleSeconds = 0.14f;
    const float ImpactSeconds = 0.32f;
    const float LongestBurstSeconds = 0.32f;

    static readonly BatchSetup Setup = new(
        "Ballistic effects (batched)", EffectShaders.BallisticSoftGlow, SortingOrder: 10, ExecutionOrder: 120, 20000, 70000);

    readonly KeptRing<Burst> bursts = new(BurstCapacity);
    readonly HashSet<BallisticProjectileVfx> shots = [];

    // The shots in flight with tracers, as the frame shows them.
    readonly List<Shot> keptShots = [];

    /// <summary>Bullets that are put away in the frame of a clearing must leave nothing behind.</summary>
    int suppressTrailsFrame = -1;

    enum BurstKind
    {
        Muzzle,
        Impact,
        Trail,
    }

    public static bool Supports(WeaponType type) => WeaponTemplates.EffectsOf(type) == WeaponEffectFamily.Ballistic;

    public static void Volley(IReadOnlyList<Bullet> bullets, WeaponBase weapon)
    {
        var type = weapon.currentWeaponType;
        if (!Supports(type) || bullets.Count == 0)
            return;

        ProjectileMarker.ShowAll<BallisticProjectileVfx>(bullets);
        if (HasTracers(type))
            Get().Emit(type, bullets[0].Position, bullets[0].moveDir, impact: false, Clock.Time);
    }

    public static void Hit(WeaponType weapon, Vector2 point, Vector2 direction)
    {
        if (Supports(weapon))
            Get().Emit(weapon, point, direction, impact: true, Clock.Time);
    }

    public static void Register(BallisticProjectileVfx shot) => Get().shots.Add(shot);

    /// <summary>A bullet has left play; its tracer stays where it was and fades.</summary>
    public static void Unregister(BallisticProjectileVfx shot)
    {
        if (!instance.Exists() || !instance.shots.Remove(shot))
            return;
        if (Clock.Frame == instance.suppressTrailsFrame || !shot.bullet.Exists() || !HasTracers(shot.type))
            return;

        var now = Clock.Time;
        instance.EmitTrail(shot.type, shot.Position, shot.bullet.moveDir, now - shot.born, shot.bullet.moveSpeed, now);
    }

    /// <summary>Starts an impact, or else a muzzle flash.</summary>
    public void Emit(WeaponType weapon, Vector2 point, Vector2 direction, bool impact, float now) =>
        bursts.Write(new(impact ? BurstKind.Impact : BurstKind.Muzzle, weapon, point, EffectMaths.UnitDirection(direction)), now);

    public void EmitTrail(WeaponType weapon, Vector2 point, Vector2 direction, float shotAge, float speed, float now) =>
        bursts.Write(
            new(BurstKind.Trail, weapon, point, EffectMaths.UnitDirection(direction), MathF.Max(shotAge, 0), speed), now);

    protected override void Keep(float now)
    {
        keptShots.Clear();
        foreach (var shot in shots)
        {
            if (!shot.IsInFlight || !HasTracers(shot.type))
                continue;

            var direction = EffectMaths.UnitDirection(shot.bullet.moveDir, shot.Owner.Right);
            keptShots.Add(new(shot.type, shot.DrawPosition, direction, MathF.Max(now - shot.born, 0), shot.bullet.moveSpeed));
        }

        bursts.Keep();
    }

    protected override void Build(float now)
    {
        foreach (var shot in keptShots)
            Projectile(shot.Weapon, shot.Point, shot.Direction, shot.Age, shot.Speed);

        foreach (var (burst, age, slot) in bursts.Kept(now, LongestBurstSeconds))
            DrawBurst(burst, age, slot);
    }

    protected override void Forget()
    {
        suppressTrailsFrame = Clock.Frame;
        shots.Clear();
        bursts.Clear();
    }

    protected override void ForgetKept() => keptShots.Clear();

    /// <summary>The shotgun's blast is a drawn animation, so only its impacts appear here.</summary>
    static bool HasTracers(WeaponType type) => LookOf(type).tracers;

    void DrawBurst(in Burst burst, float age, int slot)
    {
        var look = LookOf(burst.Weapon);
        var life = burst.Kind switch
        {
            BurstKind.Impact => ImpactSeconds,
            BurstKind.Trail => look.afterimageSeconds,
            _ => MuzzleSeconds,
        };
        if (age >= life)
            return;

        var fade = MathF.Pow(1 - age / life, 0.8f);
        if (burst.Kind == BurstKind.Trail)
            DrawTail(look, burst.Point, burst.Direction, burst.ShotAge * burst.Speed, fade);
        else if (burst.Kind == BurstKind.Impact)
            DrawImpact(look, burst.Point, age, fade, slot);
        else
            DrawMuzzleFlash(look, burst.Point, burst.Direction, fade);
    }

    /// <summary>A bullet in flight, as the frame shows it.</summary>
    readonly record struct Shot(WeaponType Weapon, Vector2 Point, Vector2 Direction, float Age, float Speed);

    /// <param name="ShotAge">For a trail: how long its bullet had flown.</param>
    readonly record struct Burst(
        BurstKind Kind, WeaponType Weapon, Vector2 Point, Vector2 Direction, float ShotAge = 0, float Speed = 0);
}
