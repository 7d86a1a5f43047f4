/*
 * Damages on a repeating timer rather than by touch: the first frame starts it, and each tick hits
 * the targets within the weapon's radius. The physics step keeps the base flight and adds the
 * turning of the sprite.
 */
namespace Keldmark4.Combat;

/// <summary>A slow saw blade that passes through monsters and keeps cutting those around it.</summary>
public sealed class BulletSpinningBlade : Bullet
{
    const float CutInterval = 0.15f;
    const float SpinPerStep = 55;

    public SpriteVisual blade = null!;

    public override void Equip(ProjectileData data, SpriteVisual? sprite) => blade = sprite!;

    public override void HitTarget() { }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        CallEvery(CutInterval, 0, DealDamage);
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        blade.Owner.LocalAngle = (blade.Owner.LocalAngle + SpinPerStep) % 360;
    }

    void DealDamage()
    {
        // The list is on loan, so it goes back once the hits are done.
        var targets = LendTargetsInCircle(Position, fromWeapon.radius);
        HitEach(targets);
        GiveBack(targets);
    }
}
