/*
 * Slides sideways with each physics step while a repeating call damages and poisons the monsters
 * in a box below it, until the time from BaseRetrofit.DotDuration runs out.
 */
using Keldmark4.Lab;

namespace Keldmark4.Combat;

/// <summary>A cloud that drifts away from the base and poisons everything beneath it.</summary>
public sealed class BulletAcidRain : Bullet
{
    const float CloudY = -1;
    const float RainHeight = 3;
    const float PulseInterval = 0.5f;

    public bool movingRight;

    public override void FixRotation() { }

    protected override void OnFirstFrame()
    {
        JumpTo(Position.WithY(CloudY));
        movingRight = moveDir.X > 0;
        CallEvery(PulseInterval, 0, DealDamage);
        Owner.DestroyAfter(BaseRetrofit.DotDuration(fromWeapon.lastTime, fromWeapon));
    }

    protected override void OnPhysicsStep() => Advance(movingRight ? Vector2.UnitX : -Vector2.UnitX);

    void DealDamage()
    {
        // The box hangs from the cloud: at a height of -1 its centre is at -2.5, and it covers -4
        // to -1.
        var center = Position - new Vector2(0, RainHeight / 2);
        foreach (var monster in DamageTargetsInBox(center, new(fromWeapon.bulletWidth, RainHeight), 0))
        {
            DealDamageToMonster(monster);
            monster.Poisoned(fromWeapon);
        }
    }
}
