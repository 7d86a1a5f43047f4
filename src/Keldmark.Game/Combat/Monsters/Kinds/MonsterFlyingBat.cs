/*
 * Replaces the straight approach with a one-second cycle: the timer's wrap picks a target, the
 * first half moves towards it, the second half rests.
 */
namespace Keldmark4.Combat;

/// <summary>Flits towards the base in hops, each 45 degrees to one side, and rests between them.</summary>
public sealed class MonsterFlyingBat : Monster
{
    const float HopPeriod = 1;
    const float HopSeconds = 0.5f;
    const float HopLength = 1.5f;

    public float movingTimer;
    public Vector2 movingTargetPos;

    public override void MovingLogic()
    {
        movingTimer += Clock.Delta;
        if (movingTimer >= HopPeriod)
        {
            movingTimer = 0;
            movingTargetPos = NextHopTarget();
        }

        if (movingTimer < HopSeconds)
            WalkingToPos(movingTargetPos);
        // Runs during the rest too, so a bat pausing within range starts its attack.
        CheckEnterAttacnRange();
    }

    Vector2 NextHopTarget()
    {
        var forward = (TheBase.instance.Position - MonsterCenterPos()).Normalized();
        var side = -forward.Perpendicular() * (Rng.Value > 0.5f ? 1 : -1);
        var target = Position + (forward + side).Normalized() * HopLength;
        // A target below the ground line is raised by one whole unit.
        return target.Y < Battlefield.GroundY ? target + Vector2.UnitY : target;
    }
}
