namespace Keldmark4.Combat;

/// <summary>
/// A weapon's way of firing, chosen by its data. Firings are shared by every weapon of a type, so all state of a shot
/// belongs to the weapon.
/// </summary>
public abstract class WeaponFiring : DataAsset
{
    /// <summary>Fires one payload of a projectile kind through the weapon; a mirrored shot fires a second.</summary>
    public abstract void Fire(WeaponBase weapon, ProjectileData projectile);

    /// <summary>Points the projectiles of a volley, once they are made and spread.</summary>
    public virtual void Aim(WeaponBase weapon, List<Bullet> volley) { }

    /// <summary>Whether the weapon has all that it may have out, and so refuses to fire.</summary>
    public virtual bool IsFull(WeaponBase weapon) => false;
}
