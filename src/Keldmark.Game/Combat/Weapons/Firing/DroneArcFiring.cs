/*
 * Keeps the weapon's drones in its list, drops lost ones before counting, and gives all of them
 * new places whenever one joins, since each place depends on how many there are.
 */
using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>Launches a drone that waits with the others in an arc above the base, spread evenly across it.</summary>
public sealed class DroneArcFiring : WeaponFiring
{
    public float arcRadius = 3;
    public float arcLift = 0.5f;

    public override bool IsFull(WeaponBase weapon)
    {
        weapon.ForgetLostDrones();
        return weapon.bulletExplosiveDroneList.Count >= weapon.bulletMaxCount;
    }

    public override void Fire(WeaponBase weapon, ProjectileData projectile)
    {
        if (weapon.SpawnNewBullet(projectile) is not BulletExplosiveDrone drone)
            return;

        weapon.ForgetLostDrones();
        var drones = weapon.bulletExplosiveDroneList;
        drones.Add(drone);

        var arcCenter = TheBase.instance.Position + new Vector2(0, arcLift);
        // Dividing by one more than the count keeps drones off the ends of the half circle: one
        // sits at 90 degrees, three at 45, 90 and 135.
        for (var i = 0; i < drones.Count; i++)
            drones[i].SetFloatingPos(arcCenter + arcRadius * Calc.Direction(180f * (i + 1) / (drones.Count + 1)));
    }
}
