using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

// Making, aiming and spreading the projectiles of one shot.
public partial class WeaponBase
{
    const float VolleySpacing = 0.25f;

    /// <summary>The projectile that <see cref="bulletName"/> last named, so that a shot looks nothing up.</summary>
    [NotCloned] ProjectileData? firedProjectile;

    /// <summary>Fires one volley of a projectile kind and returns its first projectile; none when the pool is empty.</summary>
    public Bullet? SpawnNewBullet(string kind) => SpawnNewBullet(ProjectileData.Named(kind));

    public Bullet? SpawnNewBullet(ProjectileData projectile) => SpawnVolley(projectile, TakeProjectileCount());

    /// <summary>One projectile of the kind <see cref="bulletName"/> names, from its pool if it has one.</summary>
    public Bullet? NewBullet()
    {
        if (firedProjectile?.Name != bulletName)
            firedProjectile = ProjectileData.Named(bulletName);

        return firedProjectile.PoolIn(GameObjectPoolManager.instance) is { } pool
            ? GetFromPool(pool)
            : Templates.Spawn<Bullet>(firedProjectile.TemplatePath, Owner);
    }

    public static Bullet? GetFromPool(GameObjectPool pool) => GameObjectPoolManager.instance.GetFromPool(pool)?.Get<Bullet>();

    public void InitBullet(Bullet bullet)
    {
        bullet.JumpTo(Position);
        bullet.fromWeapon = this;
        bullet.targetMonster = null;
        if (mirroredFire)
            bullet.moveDir = NeverDownward(mirrorDirection);

        ArmBullet(bullet);
        if (!targetMonster.Exists())
            return;

        bullet.targetMonster = targetMonster;
        bullet.moveDir = NeverDownward(targetMonster.MonsterCenterPos() - Position);
        bullet.FixRotation();
    }

    static Vector2 NeverDownward(Vector2 way) => way.WithY(MathF.Max(way.Y, 0)).Normalized();

    /// <summary>The size of this payload, which uses up the projectiles that relics added to the shot.</summary>
    int TakeProjectileCount()
    {
        var count = Calc.CeilToInt(attackCount + relicExtraProjectiles);
        relicExtraProjectiles = 0;
        return Math.Max(0, count);
    }

    /// <summary>Gives a projectile the weapon's damage and counters, as relics adjust them.</summary>
    internal void ArmBullet(Bullet bullet)
    {
        var context = CaptureContext();
        context.ricochets = rebound;
        context.critChance = critChance;
        context.damage = attackDamage;
        GameEvents.Raise(RelicEventType.ProjectileInitialized, ref context);

        bullet.reboundTime = context.ricochets;
        bullet.attackDamage = context.damage;
        bullet.infinitePenetration = context.infinitePenetration;
        bullet.penetrateTime = penetrateTime + context.extraPenetration;
        bullet.critChance = context.critChance;
    }

    internal Bullet? SpawnVolley(ProjectileData projectile, int count)
    {
        (bulletName, firedProjectile) = (projectile.Name, projectile);
        var volley = new List<Bullet>(count);
        for (var i = 0; i < count; i++)
        {
            if (NewBullet() is not { } bullet)
                continue;

            InitBullet(bullet);
            volley.Add(bullet);
        }

        if (volley.Count == 0)
            return null;

        Spread(volley);
        Data?.firing.Aim(this, volley);
        ShowVolley(volley);
        return volley[0];
    }

    /// <summary>Lines the projectiles up across the line of fire, centred on the weapon.</summary>
    static void Spread(List<Bullet> volley)
    {
        var across = -volley[0].moveDir.Perpendicular();
        for (var i = 0; i < volley.Count; i++)
            volley[i].Position += across * VolleySpacing * PlaceFromMiddle(i, volley.Count);
    }

    internal static float PlaceFromMiddle(int index, int count) => index - (count - 1) / 2f;

    internal List<Monster> MonstersInRange() => MonsterManager.instance.GetMonstersInCircle(Position, attackRange);

    internal Monster? PickVolleyTarget(List<Monster> inRange) => mirroredFire ? targetMonster : Rng.Pick(inRange);

    void ShowVolley(List<Bullet> volley)
    {
        if (weaponDataSO.thisBulletType == Bullet.BulletType.BioChamical)
        {
            foreach (var bullet in volley)
                bullet.HideRangeSprites();
        }

        switch (Data?.effects)
        {
            case WeaponEffectFamily.Ballistic:
                BallisticVfx.Volley(volley, this);
                break;
            case WeaponEffectFamily.Mechanical:
                MechanicalVfx.Volley(volley, this);
                break;
            case WeaponEffectFamily.Biochemical:
                BioWeaponVfx.Volley(volley, this);
                break;
            case WeaponEffectFamily.Explosive:
                ExplosiveWeaponVfx.Volley(volley, this);
                break;
        }
    }
}
