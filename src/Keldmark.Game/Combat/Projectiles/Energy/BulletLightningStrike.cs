/*
 * Strikes once, on the first frame, and only if its target still exists; the monster gives just
 * the column's x, and the ground its foot.
 */
using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>A column of lightning from the sky to the ground, through its target.</summary>
public sealed class BulletLightningStrike : Bullet
{
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        moveDir = Vector2.UnitX;
        EnergyWeaponVfx.HideLegacy(this);
        if (!targetMonster.Exists())
            return;

        JumpTo(new(targetMonster.Position.X, Battlefield.GroundY));
        moveSpeed = 0;

        var size = new Vector2(fromWeapon.bulletWidth, fromWeapon.bulletLength);
        // The box is placed by its centre, so it is raised by half its height: a bulletLength of 6
        // reaches from the ground to 6 above it.
        HitEach(DamageTargetsInBox(Position + new Vector2(0, size.Y / 2), size, 0));
        EnergyWeaponVfx.Flash(EnergyWeaponVfx.Shape.Strike, Position, 0, 1, size.Y, size.X);
    }
}
