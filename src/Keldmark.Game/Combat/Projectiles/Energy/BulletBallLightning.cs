/*
 * Strikes on a timer, not on contact: the base's step still moves the ball and finds touched
 * monsters, but the empty HitTarget makes a touch harmless, while Lightning damages what lies
 * within the radius read on the first frame.
 */
using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>A slow ball that drifts through monsters and keeps striking those around it.</summary>
public sealed class BulletBallLightning : Bullet
{
    const float StrikeInterval = 0.25f;
    const float FirstStrikeDelay = 0.1f;

    BallLightningVfx electricBall = null!;

    public override void HitTarget() { }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        radius = fromWeapon.radius;
        CallEvery(StrikeInterval, FirstStrikeDelay, Lightning);
        electricBall = Owner.AddChild("Ball lightning electric shell").Add<BallLightningVfx>(shell => shell.Radius = radius);
    }

    void Lightning()
    {
        // A borrowed list, given back only after the arcs and the damage have both read it.
        var targets = LendTargetsInCircle(Position, radius);
        electricBall.Pulse();
        EnergyLooks.ArcToFirstFew(Position, targets);
        DealDamageToMonsters(targets);
        GiveBack(targets);
    }
}
