namespace Keldmark4.Combat;

/// <summary>A volley whose projectiles each pick a monster in range and head for it.</summary>
public sealed class SeekingVolleyFiring : VolleyFiring
{
    public override void Aim(WeaponBase weapon, List<Bullet> volley)
    {
        var inRange = weapon.MonstersInRange();
        if (inRange.Count == 0)
            return;

        foreach (var projectile in volley)
        {
            projectile.targetMonster = weapon.PickVolleyTarget(inRange);
            if (projectile.targetMonster.Exists())
                projectile.moveDir = projectile.DirectionTo(projectile.targetMonster);
        }
    }
}
