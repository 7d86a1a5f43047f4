namespace Keldmark4.Combat;

/// <summary>Queues the projectiles of the shot, which leave one after another; see <see cref="WeaponBase.MissileLaunchInterval"/>.</summary>
public sealed class BarrageFiring : WeaponFiring
{
    public override void Fire(WeaponBase weapon) => weapon.QueueBarrage();
}
