using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>Stops at the first monster or at the ground, and shocks its surroundings for a second.</summary>
public sealed class BulletElectrifieldJavelin : Bullet
{
    const float PulseInterval = 0.25f;
    const float SecondsStuck = 1;

    public bool hitGround;

    bool landingFlashShown;

    public override void HitTarget()
    {
        if (!hitGround)
            HitGroundDestroy();
    }

    /// <summary>Below the ground line this runs at every step, and each time adds a further train of pulses.</summary>
    public override void HitGroundDestroy()
    {
        moveSpeed = 0;
        gravity = 0;
        moveDir = Vector2.Zero;
        dropVelocity = Vector2.Zero;
        hitGround = true;
        Owner.DestroyAfter(SecondsStuck);
        CallEvery(PulseInterval, 0, DealDamage);
        if (landingFlashShown)
            return;

        landingFlashShown = true;
        EnergyLooks.FlashRing(Position, fromWeapon.radius);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        EnergyWeaponVfx.HideLegacy(this);
        EnergyWeaponVfx.Attach(this, EnergyWeaponVfx.Shape.Javelin);
    }

    void DealDamage()
    {
        var targets = LendTargetsInCircle(Position, fromWeapon.radius);
        EnergyLooks.ArcToFirstFew(Position, targets);
        DealDamageToMonsters(targets);
        GiveBack(targets);
    }
}
