using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Lab;

namespace Keldmark4.Combat;

/// <summary>Rolls along the ground and bursts into a burning slick on the first monster.</summary>
public sealed class BulletOilBarrel : Bullet
{
    const float SpinPerStep = 50;
    const float BurnSeconds = 5;
    const float BurnInterval = 0.5f;
    const float LostDistance = 40;

    // Above the ground line. The muzzle is higher than either, and would leave the barrel and its fire in the air.
    const float RollingHeight = 0.25f;
    const float SlickHeight = 0.05f;

    public bool burning;

    public override void HitTarget()
    {
        if (burning)
            return;

        burning = true;
        DealDamageToMonster(targetMonster);
        Owner.DestroyAfter(BaseRetrofit.DotDuration(BurnSeconds, fromWeapon));
        CallEvery(BurnInterval, 0, BurnDamage);
        Owner.Angle = 0;
        JumpTo(Position.WithY(Battlefield.GroundY + SlickHeight));
        Owner.Get<BioProjectileVfx>()?.Ignite();
    }

    protected override void OnFirstFrame()
    {
        moveDir = moveDir.WithY(0).Normalized();
        JumpTo(Position.WithY(Battlefield.GroundY + RollingHeight));
    }

    protected override void OnPhysicsStep()
    {
        if (burning)
            return;

        base.OnPhysicsStep();
        if (burning)
            return;

        Owner.Angle = (Owner.Angle + SpinPerStep) % 360;

        // A barrel has no lifetime, so one that misses would roll for ever.
        if (Vector2.Distance(Position, TheBase.instance.Position) > LostDistance)
            Owner.Destroy();
    }

    void BurnDamage() => HitEach(DamageTargetsInBox(Position, new(fromWeapon.bulletWidth, fromWeapon.bulletLength), 0));
}
