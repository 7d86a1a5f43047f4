/*
 * Runs a weapon's missile barrage. QueueBarrage fills it and tries a first launch at once;
 * StepMissileBarrage, called from the physics step, passes on the elapsed time and launches the
 * next missile when it is due. While a barrage is under way, Fire and CanSharedAttack refuse new
 * shots.
 */
using Keldmark4.Core;

namespace Keldmark4.Combat;

// Missiles leave one after another instead of as a volley.
public partial class WeaponBase
{
    public const float MissileLaunchInterval = MissileBarrage.LaunchInterval;

    // Passing state, which a copy of the weapon starts without.
    [NotCloned] readonly MissileBarrage missileBarrage = new();

    bool IsBarrageUnderWay => missileBarrage.IsUnderWay;

    public void ClearMissileBarrage() => missileBarrage.Clear();

    void StepMissileBarrage()
    {
        if (!Battlefield.IsFightingPhase && !(Battlefield.IsMiningPhase && alwaysFire))
        {
            ClearMissileBarrage();
            return;
        }

        missileBarrage.Wait(Clock.Delta);
        LaunchMissileIfDue();
    }

    internal void QueueBarrage(ProjectileData missile)
    {
        // TakeProjectileCount also zeroes the relic projectiles, so it is called once for the
        // payload.
        missileBarrage.Queue(missile, TakeProjectileCount(), mirroredFire);
        LaunchMissileIfDue();
    }

    void LaunchMissileIfDue()
    {
        if (missileBarrage.IsLaunchDue)
            LaunchNextMissile();
    }

    void LaunchNextMissile()
    {
        var kind = missileBarrage.Missile!;
        (bulletName, firedProjectile) = (kind.Name, kind);
        if (!Bullet.CanAimAt(targetMonster))
            GetTargetMonster();

        // Saved after the retargeting above, so a newly found target is kept while the mirror flag
        // and mirror target are undone after the launch.
        var (wasMirrored, target) = (mirroredFire, targetMonster);
        mirroredFire = missileBarrage.TakeNext();
        if (mirroredFire)
            targetMonster = MirrorTarget(Position, mirrorDirection);
        if (NewBullet() is { } missile)
            InitBullet(missile);

        (mirroredFire, targetMonster) = (wasMirrored, target);
        missileBarrage.Launched();
    }
}
