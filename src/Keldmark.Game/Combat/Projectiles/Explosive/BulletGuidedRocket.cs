/*
 * Flies in two phases, told apart by flightAge. During the launch FixRotation holds moveDir
 * upright; afterwards Steer turns it before the base's step moves the rocket and tests for
 * contacts. Detonate sets detonated, which stops all further steps until OnEnable clears it for
 * the next flight.
 */
using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>A rocket that climbs straight up, then homes on its target with a limited rate of turn.</summary>
public abstract class BulletGuidedRocket : Bullet
{
    public const float LaunchDuration = 0.35f;
    public const float TurnSpeed = 300;

    const float ArrivedDistanceSquared = 0.0001f;

    protected bool detonated;

    float flightAge;

    bool IsLaunching => flightAge < LaunchDuration;

    public override void FixRotation()
    {
        if (IsLaunching)
            moveDir = Vector2.UnitY;
        base.FixRotation();
    }

    protected override void OnEnable()
    {
        // Must precede the base call, whose FixRotation reads the age: with the last flight's age
        // a reused rocket would not point up.
        flightAge = 0;
        detonated = false;
        base.OnEnable();
    }

    protected override void OnPhysicsStep()
    {
        if (detonated || !fromWeapon.Exists())
            return;

        if (!IsLaunching)
            Steer();
        FixRotation();
        flightAge += Clock.StepSeconds;
        base.OnPhysicsStep();
    }

    /// <summary>Explodes and leaves, once for each flight.</summary>
    protected void Detonate()
    {
        if (detonated)
            return;

        // Set before the explosion, so that a call coming back here from within it ends at the
        // check above.
        detonated = true;
        Explode();
        Disappear();
    }

    void Steer()
    {
        // Dead and inactive targets are replaced too, not just missing ones. If none can be aimed
        // at, the rocket flies straight on.
        if (!CanAimAt(targetMonster) && MonsterManager.instance.Exists())
            targetMonster = MonsterManager.instance.GetCloestMonster(Position);
        if (!CanAimAt(targetMonster))
            return;

        var way = targetMonster.MonsterCenterPos() - Position;
        if (way.LengthSquared() <= ArrivedDistanceSquared)
            return;

        // A step of 0.02 seconds would allow 6 degrees: a target 90 degrees off is then neared by
        // 6, one 4 degrees off is faced exactly.
        const float sharpestTurn = Clock.StepSeconds * TurnSpeed;
        var turn = Calc.Clamp(Calc.DeltaAngle(moveDir.Heading(), way.Heading()), -sharpestTurn, sharpestTurn);
        moveDir = moveDir.Rotated(turn).Normalized();
    }
}
