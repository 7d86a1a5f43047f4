namespace Keldmark4.Combat;

/// <summary>
/// Queues the projectiles of the shot, which leave one at a time, <see cref="WeaponBase.MissileLaunchInterval"/> apart.
/// </summary>
public sealed class BarrageFiring : WeaponFiring
{
    public override void Fire(WeaponBase weapon, ProjectileData projectile) => weapon.QueueBarrage(projectile);
}
