/*
 * Holds the settings and the lifetime of an energy visual. An attached one sits below its
 * projectile's object and is never ended by age, while a flash has an object of its own and
 * destroys it when its duration is over. Each late frame first follows the weapon's radius, then
 * either ends the flash or keeps the settings as one value for drawing. Flashes also pass through
 * a static queue, oldest first, which caps their number.
 */
using Keldmark4.Combat;

namespace Keldmark4.Effects;

/// <summary>The look of an energy projectile: attached to it for its whole life, or a flash that fades where it struck.</summary>
public sealed partial class EnergyWeaponVfx() : GlowMesh(sortingOrder: 8, vertices: 3000, indices: 10000)
{
    public const int MostFlashes = 32;

    /// <summary>A distortion field travels folded up, and opens where it stops.</summary>
    const float FlyingFieldRadius = 0.48f;

    static readonly Queue<EnergyWeaponVfx> flashes = [];

    public Shape shape;
    public float radius = 1;
    public float length = 5;
    public float width = 0.25f;
    public float duration = 0.6f;

    /// <summary>Never fades, and ends only with its projectile.</summary>
    public bool persistent;

    /// <summary>
    /// Null for a flash, whose radius therefore stays as it was set.
    /// </summary>
    Bullet? owner;

    /// <summary>What the frame shows.</summary>
    Look kept;

    public enum Shape { Beam, Cut, Ring, Field, Javelin, Strike }

    protected override int ExecutionOrder => 116;

    public static EnergyWeaponVfx Attach(Bullet bullet, Shape shape) =>
        bullet.Owner.AddChild($"Energy {shape}").Add(new EnergyWeaponVfx { shape = shape, persistent = true, owner = bullet });

    public static EnergyWeaponVfx Flash(Shape shape, Vector2 position, float angle, float size, float span, float thickness)
    {
        // Flashes that ran out by themselves remain queued until they reach the front. As
        // lifetimes differ, an ended cut can wait behind a live ring and still count towards the
        // cap.
        while (flashes.TryPeek(out var oldest) && !oldest.Exists())
            flashes.Dequeue();
        // Makes room before adding: at 32 one is dropped, and the new flash brings the count back
        // to 32.
        while (flashes.Count >= MostFlashes)
            DropOldestFlash();

        var flash = new EnergyWeaponVfx { shape = shape, radius = size, length = span, width = thickness };
        flash.duration = LifeOf(shape);
        flashes.Enqueue(flash);
        return new SceneObject($"Energy flash {shape}") { Position = position, Angle = angle }.Add(flash);
    }

    public static void ClearFlashes()
    {
        while (flashes.Count > 0)
            DropOldestFlash();
    }

    /// <summary>Switches off whatever a projectile shows by itself. Visuals that are added later stay on.</summary>
    public static void HideLegacy(Bullet bullet)
    {
        // Inactive visuals are included, so that one whose object is activated later stays hidden
        // too.
        foreach (var visual in bullet.Owner.AllBelow<Visual>(includeInactive: true))
        {
            (visual as ParticleVisual)?.Stop();
            visual.Enabled = false;
        }
    }

    protected override void OnLateFrame()
    {
        FollowWeaponRadius();
        if (!persistent && Age >= duration)
            Owner.Destroy();
        else
            KeepAt(Age);
    }

    protected override void Keep() => kept = new(shape, radius, length, width, duration, persistent);

    /// <summary>
    /// A static queue can outlive a scene. This only empties it and destroys nothing, unlike
    /// ClearFlashes.
    /// </summary>
    [BeforeFirstScene]
    static void ForgetFlashes() => flashes.Clear();

    static float LifeOf(Shape shape) => shape switch
    {
        Shape.Cut => 0.32f,
        Shape.Strike => 0.48f,
        _ => 0.65f,
    };

    static void DropOldestFlash()
    {
        var flash = flashes.Dequeue();
        if (!flash.Exists())
            return;

        flash.Owner.SetActive(false);
        flash.Owner.Destroy();
    }

    void FollowWeaponRadius()
    {
        // Once the projectile or its weapon is gone, the last radius stays in use.
        if (!owner.Exists() || !owner.fromWeapon.Exists())
            return;

        radius = owner.fromWeapon.radius;
        // With a weapon radius of 2, a field shows 0.48 in flight and 2 once it stops; a radius of
        // 0.3 stays 0.3 throughout.
        if (owner is BulletDistortionField { flying: true })
            radius = MathF.Min(radius, FlyingFieldRadius);
    }

    readonly record struct Look(Shape Shape, float Radius, float Length, float Width, float Duration, bool Persistent);
}
