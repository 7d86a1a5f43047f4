namespace Keldmark4.Combat;

/// <summary>A volley whose projectiles each pick a monster in range, the first keeping the weapon's own target.</summary>
public sealed class ScatteredVolleyFiring : VolleyFiring
{
    public override void Aim(WeaponBase weapon, List<Bullet> volley)
    {
        var inRange = weapon.MonstersInRange();
        if (inRange.Count > 0)
        {
            foreach (var projectile in volley)
                projectile.targetMonster = weapon.PickVolleyTarget(inRange);
        }

        if (weapon.targetMonster.Exists())
            volley[0].targetMonster = weapon.targetMonster;
    }
}
