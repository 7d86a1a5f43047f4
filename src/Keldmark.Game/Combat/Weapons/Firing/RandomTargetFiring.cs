using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>A volley whose first projectile is handed a monster in range at random.</summary>
public sealed class RandomTargetFiring : WeaponFiring
{
    public override void Fire(WeaponBase weapon, ProjectileData projectile)
    {
        var first = weapon.SpawnNewBullet(projectile);
        var inRange = weapon.MonstersInRange();
        if (first is not null && inRange.Count > 0)
            first.targetMonster = Rng.Pick(inRange);
    }
}
