/*
 * Works in two states told apart by flying. While it is set, each physics step homes on a monster
 * and tests for contact; the first touch clears it, which stops the movement and lets the timed
 * DealDamage through.
 */
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>Homes on a monster, anchors where it touches it and then grinds everything in its radius.</summary>
public sealed class BulletDistortionField : Bullet
{
    const float PulseInterval = 0.3f;
    const float FirstPulseDelay = 0.5f;
    const float DriftSpeed = 0.1f;

    public bool flying;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        EnergyWeaponVfx.HideLegacy(this);
        EnergyWeaponVfx.Attach(this, EnergyWeaponVfx.Shape.Field);
        flying = true;
        CallEvery(PulseInterval, FirstPulseDelay, DealDamage);
    }

    protected override void OnPhysicsStep()
    {
        if (!flying)
            return;

        if (!targetMonster.Exists())
            targetMonster = MonsterManager.instance.GetCloestMonster(Position);
        // With no monster to be found, the field keeps its last heading.
        moveDir = targetMonster.Exists() ? DirectionTo(targetMonster) : moveDir.Normalized();
        Advance(moveDir);
        flying = !TouchedMonster().Exists();
    }

    void DealDamage()
    {
        if (flying)
            return;

        var targets = LendTargetsInCircle(Position, fromWeapon.radius);
        // The shift points away from the field's centre. The targets were chosen before it, so one
        // pushed over the edge still takes this pulse's damage.
        foreach (var monster in targets)
            monster.Position += DirectionTo(monster) * DriftSpeed * Clock.Delta;
        DealDamageToMonsters(targets);
        GiveBack(targets);
    }
}
