namespace Keldmark4.Combat;

/// <summary>Raises the weapon's one row of spikes along the ground, laying it first if there is none.</summary>
public sealed class SpikeRowFiring : WeaponFiring
{
    public override void Fire(WeaponBase weapon, ProjectileData projectile)
    {
        // There is only ever one row of spikes, so extra projectiles come to nothing.
        weapon.ForgetExtraProjectiles();
        if (weapon.currentBulletSpikes.Exists())
        {
            weapon.ArmBullet(weapon.currentBulletSpikes);
        }
        else
        {
            weapon.currentBulletSpikes = weapon.SpawnVolley(projectile, 1) as BulletSpikes;
            weapon.currentBulletSpikes?.JumpTo(new(0, Battlefield.GroundY));
        }

        weapon.currentBulletSpikes?.SetBullet();
    }
}
