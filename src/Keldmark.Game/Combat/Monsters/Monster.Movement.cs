using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Effects;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

// The way to the base, and the attacks.
public partial class Monster
{
    public const string AttackingFlag = "attacking";
    public const string AttackingSpeed = "attackingSpeed";

    /// <summary>Monsters farther from the base ignore status effects and are not seen by area queries.</summary>
    public const float ActiveRange = 10;

    const float SinkSpeed = 1;
    const float LiftPerStep = 0.1f;
    const float BombFireballRadius = 0.8f;

    // The yaw that the last step gave the body root, which nothing else turns, so that a step finds it without reading
    // the root. Unknown until then, also in a template, whose value a clone and a monster taken up again start with.
    float rootYaw = float.NaN;

    // The pace that its status component gives, handed over by the component at every change of it: 1 without one,
    // also in a template, whose value a clone and a monster taken up again start with.
    internal float statusPace = 1;

    // Whether its status component holds it still (stunned or frozen), handed over with the pace: false without one.
    internal bool statusParalysed;

    /// <summary>False while a relic holds the monster in the air, and once the run is lost.</summary>
    protected bool CanAttack => !relicLevitating && !Battlefield.IsLost;

    /// <summary>One attack; the attack animation calls it.</summary>
    public virtual void AttackPoint()
    {
        if (CanAttack)
            MeleeAttackPoint();
    }

    public virtual void MovingLogic()
    {
        WalkingToPos(IsFlyer ? TheBase.instance.Center : TheBase.instance.Position);
        CheckEnterAttacnRange();
    }

    public virtual void CheckEnterAttacnRange()
    {
        var home = TheBase.instance;
        var way = IsFlyer ? home.Center - Position : new Vector2(home.Position.X - Position.X, 0);
        if (way.LengthSquared() >= attackRange * attackRange)
            return;

        thisMonsterState = MonsterState.Attacking;
        animator.SetFlag(AttackingFlag, true);
        animator.SetFloat(AttackingSpeed, attackSpeed);
    }

    /// <summary>The body root's yaw: 180 while the picture is mirrored.</summary>
    internal float RootYaw => float.IsNaN(rootYaw) ? monsterRoot.Yaw : rootYaw;

    public bool InRange() => IsInRange(Position, TheBase.instance.Position);

    /// <summary>Whether a monster at a point is near enough to the base to take part.</summary>
    public static bool IsInRange(Vector2 position, Vector2 home) =>
        Vector2.DistanceSquared(position, home) < ActiveRange * ActiveRange;

    public void SetMonsterLogicSpeed()
    {
        monsterLogicSpeed = statusPace;
        animator.Speed = monsterLogicSpeed;
    }

    public void CheckIfUnderGround()
    {
        if (IsFlyer)
            return;

        var position = Position;
        onGround = position.Y <= Battlefield.GroundY;

        // It must not sink past the line, or the lift out of the ground would keep it hopping for ever.
        if (position.Y != Battlefield.GroundY)
            Position = position.WithY(MathF.Max(position.Y - SinkSpeed * Clock.Delta, Battlefield.GroundY));
    }

    public void CheckUnderGround()
    {
        if (Position.Y < Battlefield.GroundY)
            Position += new Vector2(0, LiftPerStep);
    }

    /// <summary>Faces a point and moves one step towards it.</summary>
    public void WalkingToPos(Vector2 target)
    {
        var position = Position;
        var isToTheRight = target.X > position.X;
        var yaw = isToTheRight == spriteLookRight ? 180 : 0;
        if (rootYaw != yaw)
        {
            if (monsterRoot.Yaw != yaw)
                monsterRoot.Yaw = yaw;
            rootYaw = yaw;
        }

        var direction = IsFlyer ? flyingMotion.Direction(this, target, Clock.Delta) : new Vector2(isToTheRight ? 1 : -1, 0);
        Position = position + direction * (Clock.Delta * walkingSpeed * monsterLogicSpeed);
    }

    public void MeleeAttackPoint()
    {
        if (AttackNut())
            return;

        TheBase.instance.Hitted(attackDamage);
        var context = RelicContext.Capture();
        context.targetMonster = this;
        context.targetMaxHealth = lifeMax;
        GameEvents.Raise(RelicEventType.AfterBaseMeleeHit, ref context);

        if (TheBase.ChosenIndex == TheBase.FrostBunkerIndex)
            Slowed();
        var slowDownChance = GameFileManager.instance.slowDownChance;
        if (slowDownChance > 0 && Rng.Value < slowDownChance)
            Slowed();
    }

    /// <summary>Strikes the barrier, decoy or wall that holds this monster. True when the base is spared the attack.</summary>
    public bool AttackNut()
    {
        if (relicLevitating)
            return true;

        if (attackingEnergyBarrier)
        {
            if (energyBarrierTarget.Exists() && energyBarrierTarget.Available)
                energyBarrierTarget.Hit(attackDamage);
        }
        else if (attackingScarecrow)
        {
            scarecrowTarget.OrNull()?.Hit(attackDamage);
        }
        else if (attackingNut)
        {
            nutTarget.OrNull()?.Hit(attackDamage);
        }
        else
        {
            return false;
        }

        return true;
    }

    public void BombDamage()
    {
        if (AttackNut())
            return;

        var context = RelicContext.Capture();
        context.damage = attackDamage;
        GameEvents.Raise(RelicEventType.BeforeBaseExplosionDamage, ref context);
        TheBase.instance.Hitted(context.damage);
    }

    public void ShootBullet(SceneObject template)
    {
        if (relicLevitating)
            return;

        var shot = template.CloneAt(MonsterCenterPos()).Require<BulletFromMonster>();
        shot.decoyTarget = scarecrowTarget;
        shot.aimedAtDecoy = scarecrowTarget.Exists();
        shot.moveDir = attackingEnergyBarrier && energyBarrierTarget.Exists()
            ? (energyBarrierTarget.SurfaceFor(this) - shot.Position).Normalized()
            : (TheBase.instance.Position - Position).Normalized();
        shot.damageValue = attackDamage;
    }

    public void Pushed(Vector2 direction, float force)
    {
        if (!relicLevitating)
            Position += direction * force;
    }

    public void DragedTo(Vector2 direction, float force) => Pushed(direction, force);

    /// <summary>A bomb's attack. It is no kill, so it leaves neither corpse nor ore.</summary>
    protected void BlowUp()
    {
        if (dead || !CanAttack)
            return;

        ExplosiveEffect.ShowFireball(MonsterCenterPos(), BombFireballRadius);

        // The blast comes first: leaving the list may end the wave, which a destroyed base must not have survived.
        BombDamage();
        dead = true;
        MonsterManager.instance.MonsterDead(this);
        Owner.Destroy();
    }

    protected override void OnPhysicsStep()
    {
        if (relicLevitating || TrainingRange.IsActive)
            return;

        if (InRange())
        {
            if (Battlefield.IsLost)
                return;

            SetMonsterLogicSpeed();
            CheckIfUnderGround();
            CheckUnderGround();
        }

        if (EnergyBarrier.Handle(this) || ScarecrowDecoy.Handle(this) || NutWall.HandleGroundMonster(this))
            return;
        if (thisMonsterState == MonsterState.Walking)
            MovingLogic();
    }
}
