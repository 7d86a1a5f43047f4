/*
 * Moves a monster's shot one physics step at a time until it strikes a decoy, is stopped by the
 * energy barrier, reaches the base or strays too far. A shot aimed at a decoy first turns towards
 * it, and may strike, before the common movement runs. Damage to the base passes through a relic
 * event first.
 */
using Keldmark4.Relics;

namespace Keldmark4.Combat;

/// <summary>A shooter's slow shot. It flies straight at the base, or follows the decoy at which it was aimed.</summary>
public sealed class BulletFromMonster : Component
{
    public const string TemplatePath = "Prefab/bulletFromMonster/bulletFromMonster";

    const float DecoyReach = 0.35f;
    const float BaseReachSquared = 0.5f;
    const float LostDistance = 40;

    /// <summary>
    /// Sets the step's length as well as its direction, so it needs length 1 for flySpeed to hold.
    /// The template leaves it zero.
    /// </summary>
    public Vector2 moveDir;
    public ScarecrowDecoy? decoyTarget;
    public bool aimedAtDecoy;
    public float flySpeed;
    public float damageValue;

    public void HitBase()
    {
        var context = RelicContext.Capture();
        context.damage = damageValue;
        context.hitPosition = Position;
        // Listeners get the context by reference and may change the damage, so it is read back
        // before the base is hit.
        GameEvents.Raise(RelicEventType.BeforeBaseRangedHit, ref context);
        damageValue = context.damage;
        TheBase.instance.Hitted(damageValue);
    }

    protected override void OnFirstFrame() => Owner.Angle = moveDir.Heading();

    protected override void OnPhysicsStep()
    {
        // True means that the shot is already destroyed, so it must not move on.
        if (aimedAtDecoy && FollowDecoy())
            return;

        var next = Position + moveDir * (Clock.Delta * flySpeed);
        // The whole step is tested before moving, so a fast shot cannot skip over the barrier.
        if (EnergyBarrier.Intercept(Position, next, damageValue))
        {
            Owner.SetActive(false);
            Owner.Destroy();
            return;
        }

        Position = next;
        // While the decoy stands, the shot passes the base without hitting it.
        if (!decoyTarget.Exists())
            EndAtBaseOrFarAway();
    }

    [Template(TemplatePath)]
    static SceneObject BuildTemplate()
    {
        var shot = new SceneObject("bulletFromMonster");
        shot.AddProp("sprite", "projectiles/monsterShot", Props.DropOrder);
        return shot.Add(new BulletFromMonster { flySpeed = 2.5f }).Owner;
    }

    /// <summary>Steers at the decoy, or at the base once it is gone. True when the shot has struck the decoy.</summary>
    bool FollowDecoy()
    {
        var aim = decoyTarget.Exists() ? decoyTarget.Position + Vector2.UnitY : TheBase.instance.Position;
        moveDir = (aim - Position).Normalized();
        Owner.Angle = moveDir.Heading();
        // The reach grows to a full step for fast shots, which would otherwise overshoot: at 0.02
        // seconds a step, that begins above a speed of 17.5.
        if (!decoyTarget.Exists() || Vector2.Distance(aim, Position) > MathF.Max(flySpeed * Clock.Delta, DecoyReach))
            return false;

        decoyTarget.Hit(damageValue);
        Owner.Destroy();
        return true;
    }

    void EndAtBaseOrFarAway()
    {
        var distanceSquared = Vector2.DistanceSquared(Position, TheBase.instance.Position);
        // Squares are compared, so the base is reached within about 0.71 units.
        if (distanceSquared < BaseReachSquared)
        {
            Owner.Destroy();
            HitBase();
        }
        else if (distanceSquared > LostDistance * LostDistance)
        {
            Owner.Destroy();
        }
    }
}
