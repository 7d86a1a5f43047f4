/*
 * Chooses a weapon's target and carries one shot from the refusal check to the cooldown. Fire
 * resets the timer, lets relics add projectiles, fires the payload, fires a second one at a
 * mirrored target if the roll says so, and ends in FinishShot, where relics may move the timer and
 * a round is spent. The fields relicExtraProjectiles, mirroredFire and targetMonster carry the
 * shot's state to the code that makes the projectiles.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

// Choosing a target, and the course of one shot.
public partial class WeaponBase
{
    int relicExtraProjectiles;
    bool mirroredFire;
    Vector2 mirrorDirection;

    bool IsTargetInRange => targetMonster.Exists() && Vector2.Distance(targetMonster.Position, Position) <= attackRange;

    public void GetTargetMonster()
    {
        var monsters = MonsterManager.instance;
        var flyer = Data?.prefersFlyers == true ? monsters.GetCloestFlyingMonster(Position) : null;
        // Range plays no part in the choice; callers test IsTargetInRange afterwards.
        targetMonster = flyer.OrNull() ?? monsters.GetCloestMonster(Position);
    }

    /// <summary>Whether the shared cooldown may be spent on this weapon now.</summary>
    public bool CanSharedAttack()
    {
        if (!IsLive || reloading || weaponDataSO is null || EffectiveAttackSpeed() <= 0)
            return false;
        if (HasAllDrones() || IsBarrageUnderWay)
            return false;
        // Mining fire needs no target, so the answer comes before the search for one.
        if (Battlefield.IsMiningPhase)
            return alwaysFire;

        GetTargetMonster();
        return IsTargetInRange;
    }

    /// <summary>One shot, unless shared ammo, a running barrage, a relic or a full drone formation refuses it.</summary>
    public void Fire()
    {
        if (IsShotRefused())
            return;

        timer = 0;
        AttackSerial++;
        attackTimeInThisRound++;

        var started = CaptureContext();
        GameEvents.Raise(RelicEventType.WeaponAttackStarted, ref started);
        relicExtraProjectiles = started.extraProjectiles;

        var mirrored = RelicSpecialEffect.RollMirror(Rng.Value);
        // Without a target the aim is (1, 0), so the mirror points left; an aim of (3, 4) is
        // mirrored to (-3, 4). The result stays in a field because barrage missiles may read it
        // after this shot has ended.
        var aim = targetMonster.Exists() ? targetMonster.MonsterCenterPos() - Position : Vector2.UnitX;
        mirrorDirection = aim.WithX(-aim.X);

        FirePayload();
        if (mirrored)
            FireMirroredPayload(started.extraProjectiles);

        FinishShot();
    }

    /// <summary>The living monster nearest to <paramref name="origin"/> + <paramref name="direction"/>, on that side.</summary>
    public static Monster? MirrorTarget(Vector2 origin, Vector2 direction)
    {
        if (!MonsterManager.instance.Exists())
            return null;

        Monster? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var monster in MonsterManager.instance.monsterList)
        {
            if (!Bullet.CanAimAt(monster))
                continue;

            var center = monster.MonsterCenterPos();
            // Nearness is measured from the mirrored point, squared since the order alone matters.
            // With origin (0, 0) and direction (-3, 4), a monster at (-2, 4) scores 1, while one
            // at (2, 4) is left out because -3 * 2 is below 0.
            var distance = Vector2.DistanceSquared(center, origin + direction);
            if (direction.X * (center.X - origin.X) >= 0 && distance < nearestDistance)
                (nearest, nearestDistance) = (monster, distance);
        }

        return nearest;
    }

    bool IsShotRefused()
    {
        // Tested before the event below, so relics do not hear of a shot that is out of turn.
        var isOutOfTurn = WeaponManager.IsSharedAmmoActive && WeaponManager.instance.OrNull()?.SharedAmmoFiringWeapon != this;
        if (isOutOfTurn || IsBarrageUnderWay)
            return true;

        var context = CaptureContext();
        GameEvents.Raise(RelicEventType.BeforeWeaponFire, ref context);
        return context.preventFire || HasAllDrones();
    }

    void FireMirroredPayload(int extraProjectiles)
    {
        var target = targetMonster;
        // The finally block restores the target and flag even if the payload throws; otherwise
        // later shots would stay mirrored.
        try
        {
            targetMonster = MirrorTarget(Position, mirrorDirection);
            mirroredFire = true;
            // The first payload may have used up the extras, so the same number is handed over
            // again.
            relicExtraProjectiles = extraProjectiles;
            FirePayload();
        }
        finally
        {
            mirroredFire = false;
            targetMonster = target;
            relicExtraProjectiles = 0;
        }
    }

    void FinishShot()
    {
        var context = CaptureContext();
        // Relics get the timer that Fire set to 0 and may return another: 0.5 leaves half the
        // cooldown to wait.
        context.cooldownProgress = timer;
        GameEvents.Raise(RelicEventType.AfterWeaponFire, ref context);
        timer = context.cooldownProgress;

        if (RelicManager.instance.lubricant > 0)
            BuffsPanel.instance.CheckBuffs();
        PlayFireSound();
        if (needReloading)
            SpendRound();
    }

    void PlayFireSound()
    {
        // A long firing sound ends with the weapon's effect, also at a higher run speed.
        if (fireClips.Count > 0 && AudioManager.instance.PlayClip(Rng.Pick(fireClips)) is { } sound)
            sound.CallAfter(lastTime, sound.Stop);
    }

    void SpendRound()
    {
        // A magazine of 3 counts down 2, 1, 0, and the third shot starts the reload.
        bulletCountInMag--;
        if (bulletCountInMag > 0)
            return;

        reloading = true;
        reloadingTimer = 0;
    }
}
