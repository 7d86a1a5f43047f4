/*
 * Damages the monsters within the weapon's radius once, on the first frame, and flashes a ring of
 * the same radius to show the reach.
 */
using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>One shock wave around the weapon.</summary>
public sealed class BulletElectricRing : Bullet
{
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var targets = LendTargetsInCircle(Position, fromWeapon.radius);
        DealDamageToMonsters(targets);
        GiveBack(targets);
        EnergyWeaponVfx.HideLegacy(this);
        EnergyLooks.FlashRing(Position, fromWeapon.radius);
    }
}
