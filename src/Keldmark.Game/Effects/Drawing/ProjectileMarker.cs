using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Rides on a projectile that a batch draws. It stays on a pooled one for good, and each volley shows it anew.</summary>
public abstract class ProjectileMarker : Component
{
    public Bullet bullet = null!;
    public WeaponType type;

    /// <summary>The game time of the volley.</summary>
    public float born;

    /// <summary>Where the projectile is drawn in this frame, between its physics steps.</summary>
    public Vector2 DrawPosition => Owner.DrawPosition;

    public bool IsInFlight => IsLive && bullet.Exists();

    /// <summary>In flight, and its weapon, whose sizes the drawing reads, is still mounted.</summary>
    public bool IsInFlightWithWeapon => IsInFlight && bullet.fromWeapon.Exists();

    /// <summary>Marks every projectile of a volley.</summary>
    public static void ShowAll<T>(IReadOnlyList<Bullet> bullets) where T : ProjectileMarker, new()
    {
        for (var i = 0; i < bullets.Count; i++)
            bullets[i].Owner.GetOrAdd<T>().Show(bullets[i]);
    }

    /// <summary>Begins a new flight. A family goes on to reset its own state and to join its batch.</summary>
    public virtual void Show(Bullet source)
    {
        bullet = source;
        type = source.fromWeapon.currentWeaponType;
        born = Clock.Time;
    }
}
