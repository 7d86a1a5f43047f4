using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>A volley whose first projectile is handed a monster in range at random.</summary>
public sealed class RandomTargetFiring : WeaponFiring
{
    public override void Fire(WeaponBase weapon)
    {
        var projectile = weapon.SpawnNewBullet(weapon.Projectile);
        var inRange = weapon.MonstersInRange();
        if (projectile is not null && inRange.Count > 0)
            projectile.targetMonster = Rng.Pick(inRange);
    }
}
