using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>A slash at a random angle through its target, a moment after the shot.</summary>
public sealed class BulletCuttingLaser : Bullet
{
    const float CutDelay = 0.1f;

    protected override void OnEnable()
    {
        base.OnEnable();
        EnergyWeaponVfx.HideLegacy(this);
        CallAfter(CutDelay, DealDamage);
    }

    // A single delayed call survives deactivation, and would cut for whichever shot takes this object next.
    protected override void OnDisable() => CancelCalls(nameof(DealDamage));

    protected override void OnPhysicsStep() { }

    void DealDamage()
    {
        if (!targetMonster.Exists())
            return;

        moveDir = Calc.Lerp(Vector2.UnitX, -Vector2.UnitX, Rng.Value);
        JumpTo(targetMonster.MonsterCenterPos());
        Owner.Angle = Rng.Range(0, 360);

        var size = new Vector2(fromWeapon.bulletWidth, fromWeapon.bulletLength);
        HitEach(DamageTargetsInBox(Position, size, Owner.Angle));
        EnergyWeaponVfx.Flash(EnergyWeaponVfx.Shape.Cut, Position, Owner.Angle, 1, size.X, size.Y);
    }
}
