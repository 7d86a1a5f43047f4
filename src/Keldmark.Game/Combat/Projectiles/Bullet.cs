using System.Diagnostics.CodeAnalysis;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

/// <summary>The base of every player projectile. This part holds its flight, its contacts and its end.</summary>
public partial class Bullet : Component
{
    /// <summary>Well below the surface, so that level shots at walkers do not count as landed.</summary>
    const float LandedY = -4.2f;
    const float DefaultContactRadius = 0.3f;
    const float LongestRebound = 3;

    public Vector2 moveDir;
    public float moveSpeed = 10;
    /// <summary>Let go once its monster has been taken up again as another.</summary>
    public Monster? targetMonster
    {
        get => heldTarget.Item;
        set => heldTarget = value;
    }

    public float attackDamage;
    public float radius;
    public float length;
    public float width;
    public float critChance;
    public int reboundTime;
    public int penetrateTime;
    public bool infinitePenetration;
    public BulletType thisBulletType;

    /// <summary>Monsters already hit in this flight; contacts and rebounds pass them over.</summary>
    [NotCloned] public readonly HeldSet<Monster> hittedMonsters = Spares<HeldSet<Monster>>.Take();

    /// <summary>Set before the first step. A pooled projectile can outlive it, and then still reads its stats.</summary>
    public WeaponBase fromWeapon = null!;
    public bool canMovingOnGround;
    public SpriteVisual? circleDamageRangeSpriteRenderer;
    public SpriteVisual? boxDamageRangeSpriteRenderer;
    public Vector2 dropVelocity;
    public bool drop;
    public float gravity = 1;
    public PoolObject? poolObject;

    [NotCloned] readonly List<CircleCollider> hitCandidates = [];
    Held<Monster> heldTarget;
    bool firstTargetConsumed;

    /// <summary>What the latest contact test found.</summary>
    Monster? inTouch;

    /// <summary>The damage family of a projectile or a weapon.</summary>
    public enum BulletType
    {
        Bullet,
        Energy,
        Mechanical,
        BioChamical,
        Explosive,
    }

    public virtual float MonsterContactRadius => fromWeapon.bulletSize;

    public static bool CanAimAt([NotNullWhen(true)] Monster? monster) =>
        monster.Exists() && !monster.dead && monster.Owner.IsActive;

    /// <summary>Takes over the parts that a kind of projectile has beyond the common ones, while its template is built.</summary>
    public virtual void Equip(ProjectileData data, SpriteVisual? sprite) { }

    /// <summary>Moves the projectile without its being drawn on the way.</summary>
    public void JumpTo(Vector2 position)
    {
        Position = position;
        Owner.SkipInterpolation();
    }

    public Vector2 DirectionTo(Monster monster) => (monster.MonsterCenterPos() - Position).Normalized();

    public virtual void FixRotation() => Owner.Angle = moveDir.Heading();

    /// <summary>Bends the flight clockwise by the arc tangent of <paramref name="angle"/>.</summary>
    public void FixAngle(float angle) => moveDir = (moveDir - angle * moveDir.Perpendicular()).Normalized();

    /// <summary>The nearest living monster in touch that was not hit yet. It becomes the target.</summary>
    public Monster? TouchedMonster(float radius = DefaultContactRadius)
    {
        var position = Position;
        if (fromWeapon.Exists() && attackDamage > 0)
            ExplodableCorpse.HitArea(position, radius);

        Colliders.InCircle(position, MathF.Max(0, radius), hitCandidates);
        Monster? nearest = null;
        var nearestDistance = float.PositiveInfinity;

        // A shot that has hit nothing yet has nothing to look up, and a set emptied for its next flight keeps its buckets,
        // which a look-up would wait for only to find them empty.
        var hitAlready = hittedMonsters.Count > 0;
        foreach (var collider in hitCandidates)
        {
            var monster = collider.Owner.GetAbove<Monster>();
            if (!IsAlive(monster) || (hitAlready && hittedMonsters.Contains(monster)))
                continue;

            var distance = Vector2.DistanceSquared(monster.MonsterCenterPos(), position);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (monster, distance);
        }

        targetMonster = nearest ?? targetMonster;
        return inTouch = nearest;
    }

    /// <summary>The projectile has touched <see cref="targetMonster"/>.</summary>
    public virtual void HitTarget()
    {
        if (infinitePenetration)
        {
            DealDamageToMonster(targetMonster);
        }
        else if (reboundTime > 0)
        {
            Rebound();
        }
        else
        {
            if (penetrateTime > 0)
                penetrateTime--;
            else
                Disappear();
            DealDamageToMonster(targetMonster);
        }
    }

    /// <summary>Turns towards the nearest monster that was not hit yet.</summary>
    public void RefindMonster()
    {
        targetMonster = MonsterManager.instance.GetCloestMonsterSubMonsters(Position, hittedMonsters);
        if (!targetMonster.Exists())
            return;

        moveDir = DirectionTo(targetMonster);
        FixRotation();
    }

    public void CheckHitGround()
    {
        if (Position.Y >= LandedY)
            return;

        if (canMovingOnGround)
            moveDir = moveDir.WithY(0).Normalized() * moveDir.Length();
        else
            HitGroundDestroy();
    }

    public virtual void HitGroundDestroy()
    {
        var context = CaptureContext();
        context.hitPosition = Position;
        GameEvents.Raise(RelicEventType.ProjectileGroundHit, ref context);
        if (context.bounceProjectile)
        {
            moveDir.Y = MathF.Abs(moveDir.Y);
            return;
        }

        Disappear();
        GameEvents.Raise(RelicEventType.ProjectileGroundDestroyed, ref context);
    }

    public void Disappear()
    {
        if (poolObject.Exists())
            poolObject.BackToPool();
        else
            Owner.Destroy();
    }

    public void HideRangeSprites()
    {
        circleDamageRangeSpriteRenderer?.Enabled = false;
        boxDamageRangeSpriteRenderer?.Enabled = false;
    }

    public void FixCircleDamageRange(float radius)
    {
        circleDamageRangeSpriteRenderer?.Enabled = false;
        DamageRangeDisplayer.Attach(Owner, "Circle damage boundary", Vector2.Zero).ShowCircle(radius);
    }

    public void FixBoxDamageRange(Vector2 size)
    {
        boxDamageRangeSpriteRenderer?.Enabled = false;
        DamageRangeDisplayer.Attach(Owner, "Box damage boundary", new(size.X / 2, 0)).ShowBox(size);
    }

    protected override void OnEnable()
    {
        infinitePenetration = false;
        firstTargetConsumed = false;
        inTouch = null;
        hittedMonsters.Clear();
        dropVelocity = Vector2.Zero;
        VisualPreferences.TrackWeapon(Owner);
        FixRotation();
    }

    protected override void OnFirstFrame()
    {
        poolObject = Owner.Get<PoolObject>();
        if (!poolObject.Exists())
            Owner.DestroyAfter(fromWeapon.currentWeaponDataContext.lastTime);
        FixRotation();
    }

    protected override void OnDestroy()
    {
        hittedMonsters.Clear();
        Spares<HeldSet<Monster>>.Return(hittedMonsters);
    }

    protected override void OnPhysicsStep()
    {
        Advance(moveDir);
        if (TouchedMonster(MonsterContactRadius).Exists())
            HitTarget();
        CheckHitGround();
        if (!drop)
            return;

        dropVelocity.Y -= Clock.Delta * gravity;
        Position += dropVelocity * Clock.Delta;
    }

    /// <summary>One step's flight at the projectile's speed.</summary>
    protected void Advance(Vector2 direction)
    {
        // Beams, mines and fields stand still, and moving them would dirty their visuals for nothing.
        if (moveSpeed != 0)
            Position += direction * Clock.Delta * moveSpeed;
    }

    void Rebound()
    {
        reboundTime--;
        DealDamageToMonster(targetMonster);
        if (targetMonster is not null)
            hittedMonsters.Add(targetMonster);

        RefindMonster();
        if (targetMonster.Exists() && Vector2.Distance(Position, targetMonster.Position) > LongestRebound)
            targetMonster = null;
        if (!targetMonster.Exists())
            Disappear();
    }
}
