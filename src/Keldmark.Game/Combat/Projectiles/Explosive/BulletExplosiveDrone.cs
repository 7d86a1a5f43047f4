/*
 * Switches between two states by floating. Hover drifts to floatingPos at half speed until a
 * target is within the weapon's attack range; Dive then chases it at full speed and explodes on
 * touch, or goes back to hovering when no target is left. Both ask FindTarget, which keeps the
 * held monster for as long as it exists.
 */
namespace Keldmark4.Combat;

/// <summary>Hovers over the base until a monster comes near, then dives on it and explodes.</summary>
public sealed class BulletExplosiveDrone : Bullet
{
    const float HoverTolerance = 0.2f;
    const float HoverSpeedShare = 0.5f;

    public Vector2 floatingPos;
    public bool floating;

    public void SetFloatingPos(Vector2 position) => floatingPos = position;

    public Vector2 FloatingPosFixed() => floatingPos;

    /// <summary>
    /// The base's first frame is left out, and with it the lifetime it would take from the weapon.
    /// </summary>
    protected override void OnFirstFrame() => floating = true;

    protected override void OnPhysicsStep()
    {
        if (floating)
            Hover();
        else
            Dive();
    }

    void Hover()
    {
        var way = floatingPos - Position;
        // The tolerance keeps the drone from stepping over its place and back again at every step.
        if (way.Length() > HoverTolerance)
            Advance(way.Normalized() * HoverSpeedShare);

        if (FindTarget() is { } target && Vector2.Distance(target.MonsterCenterPos(), Position) < fromWeapon.attackRange)
            floating = false;

        // Last, because finding a target turns the drone towards it.
        Owner.Angle = 0;
    }

    void Dive()
    {
        if (FindTarget() is not { } target)
        {
            floating = true;
            return;
        }

        Advance(DirectionTo(target));
        if (!TouchedMonster(fromWeapon.bulletSize).Exists())
            return;

        fromWeapon.DroneDestroyed(this);
        ExplodeAndDestroy();
    }

    Monster? FindTarget()
    {
        if (!targetMonster.Exists())
            RefindMonster();
        return targetMonster.OrNull();
    }
}
