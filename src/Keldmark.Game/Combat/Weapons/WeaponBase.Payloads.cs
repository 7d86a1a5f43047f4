using Keldmark4.Core;

namespace Keldmark4.Combat;

// What the weapon fires, and how, as its data says.
public partial class WeaponBase
{
    /// <summary>The data of the weapon's type; none for a type that is not a mounted weapon.</summary>
    public WeaponTemplateData? Data => WeaponTemplates.Of(currentWeaponType);

    internal bool IsMirroredFire => mirroredFire;

    /// <summary>Runs the fire operation that the data of <see cref="currentWeaponType"/> names.</summary>
    public void FirePayload() => Data?.Fire(this);

    public void DroneDestroyed(BulletExplosiveDrone drone) => bulletExplosiveDroneList.Remove(drone);

    /// <summary>The projectiles that relics added to the shot come to nothing.</summary>
    internal void ForgetExtraProjectiles() => relicExtraProjectiles = 0;

    bool HasAllDrones() => WeaponTemplates.Of(weaponDataSO.thisWeaponType)?.firing.IsFull(this) == true;

    /// <summary>The firing range clears projectiles without telling their weapon.</summary>
    internal void ForgetLostDrones() => bulletExplosiveDroneList.RemoveAll(drone => !drone.Exists());
}
