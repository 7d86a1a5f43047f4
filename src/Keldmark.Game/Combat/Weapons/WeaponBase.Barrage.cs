using Keldmark4.Core;

namespace Keldmark4.Combat;

// Missiles leave one after another instead of as a volley.
public partial class WeaponBase
{
    public const float MissileLaunchInterval = 0.14f;

    /// <summary>One entry for each missile still to launch: whether it belongs to the mirrored shot.</summary>
    readonly Queue<bool> missileMirrorQueue = new();
    int pendingMissiles;
    float missileLaunchDelay;

    bool IsBarrageUnderWay => pendingMissiles > 0 || missileLaunchDelay > 0;

    public void ClearMissileBarrage()
    {
        missileMirrorQueue.Clear();
        pendingMissiles = 0;
        missileLaunchDelay = 0;
    }

    void StepMissileBarrage()
    {
        if (!Battlefield.IsFightingPhase && !(Battlefield.IsMiningPhase && alwaysFire))
        {
            ClearMissileBarrage();
            return;
        }

        missileLaunchDelay = MathF.Max(0, missileLaunchDelay - Clock.Delta);
        LaunchMissileIfDue();
    }

    internal void QueueBarrage()
    {
        for (var count = TakeProjectileCount(); count > 0; count--)
            missileMirrorQueue.Enqueue(mirroredFire);
        pendingMissiles = missileMirrorQueue.Count;
        LaunchMissileIfDue();
    }

    void LaunchMissileIfDue()
    {
        if (pendingMissiles > 0 && missileLaunchDelay <= 0)
            LaunchNextMissile();
    }

    void LaunchNextMissile()
    {
        (bulletName, firedProjectile) = (Projectile.Name, Projectile);
        if (!Bullet.CanAimAt(targetMonster))
            GetTargetMonster();

        var (wasMirrored, target) = (mirroredFire, targetMonster);
        mirroredFire = missileMirrorQueue.TryDequeue(out var mirrored) && mirrored;
        if (mirroredFire)
            targetMonster = MirrorTarget(Position, mirrorDirection);
        if (NewBullet() is { } missile)
            InitBullet(missile);

        (mirroredFire, targetMonster) = (wasMirrored, target);
        pendingMissiles--;
        missileLaunchDelay = MissileLaunchInterval;
    }
}
