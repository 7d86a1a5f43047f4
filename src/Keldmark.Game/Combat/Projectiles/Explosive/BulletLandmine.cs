/*
 * Looks for monsters every quarter of a second once armed, and explodes when one is near enough.
 * Enabled mines also keep themselves in a shared static list, open to readers through Laid.
 */
using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>Lies on the ground until a monster comes well inside its blast.</summary>
public sealed class BulletLandmine : Bullet
{
    const float CheckInterval = 0.25f;
    const float ArmingSeconds = 0.5f;
    const float TriggerShareOfBlast = 0.8f;

    static readonly List<BulletLandmine> laid = [];

    /// <summary>Every mine in the scene, whichever weapon laid it.</summary>
    public static IReadOnlyList<BulletLandmine> Laid => laid;

    public override void FixRotation() { }

    public void DealDamage() => ExplodeAndDestroy();

    protected override void OnEnable()
    {
        base.OnEnable();
        laid.Add(this);
    }

    protected override void OnDisable() => laid.Remove(this);

    protected override void OnFirstFrame()
    {
        // The base's first frame is not called, so the weapon's lastTime sets no end to the mine.
        radius = fromWeapon.radius;
        CallEvery(CheckInterval, ArmingSeconds, CheckEnemy);
    }

    /// <summary>
    /// Static, so the list would otherwise carry entries over from an earlier run.
    /// </summary>
    [BeforeFirstScene]
    static void ForgetMines() => laid.Clear();

    void CheckEnemy()
    {
        // With a blast radius of 2 the trigger is 1.6, so a monster 1.9 away does not set it off.
        if (MonsterManager.instance.GetMonstersInCircle(Position, TriggerShareOfBlast * fromWeapon.radius).Count > 0)
            DealDamage();
    }
}
