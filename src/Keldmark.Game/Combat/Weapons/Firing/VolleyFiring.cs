namespace Keldmark4.Combat;

/// <summary>A volley of the weapon's projectile at its target, one for each projectile of the shot.</summary>
public class VolleyFiring : WeaponFiring
{
    public override void Fire(WeaponBase weapon, ProjectileData projectile) => weapon.SpawnNewBullet(projectile);
}
