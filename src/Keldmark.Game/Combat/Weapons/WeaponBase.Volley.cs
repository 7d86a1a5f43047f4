using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

// Making, aiming and spreading the projectiles of one shot.
public partial class WeaponBase
{
    const float VolleySpacing = 0.25f;
    const float ShurikenFan = 0.15f;

    /// <summary>Fires one volley of a projectile kind and returns its first projectile; none when the pool is empty.</summary>
    public Bullet? SpawnNewBullet(string kind) => SpawnVolley(kind, TakeProjectileCount());

    public Bullet? NewBullet() => PoolOf(bulletName) is { } pool
        ? GetFromPool(pool)
        : Templates.Spawn<Bullet>(ProjectileTemplates.Folder + bulletName, Owner);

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

    static GameObjectPool? PoolOf(string kind)
    {
        var pools = GameObjectPoolManager.instance;
        return kind switch
        {
            "bullet" => pools.bulletPool,
            "bulletAntiAirConnon" => pools.antiAirBulletPool,
            "bulletPlasmaGun" => pools.plasmaBulletPool,
            "bulletGear" => pools.gearBulletPool,
            "bulletFlyingDagger" => pools.flyingDaggerBulletPool,
            "bulletBoomerang" => pools.boomerangBulletPool,
            "bulletNitroFist" => pools.nitroFistBulletPool,
            "bulletNuclearWaste" => pools.nuclearWasteBulletPool,
            "bulletMissile" => pools.missileBulletPool,
            "bulletMiniGun" => pools.miniGunBulletPool,
            "bulletCuttingLaser" => pools.cuttingLaserBulletPool,
            "bulletShuriken" => pools.shurikenBulletPool,
            "bulletSludge" => pools.sludgeBulletPool,
            _ => null,
        };
    }

    /// <summary>The size of this payload, which uses up the projectiles that relics added to the shot.</summary>
    int TakeProjectileCount()
    {
        var count = Calc.CeilToInt(attackCount + relicExtraProjectiles);
        relicExtraProjectiles = 0;
        return Math.Max(0, count);
    }

    /// <summary>Gives a projectile the weapon's damage and counters, as relics adjust them.</summary>
    void ArmBullet(Bullet bullet)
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

    Bullet? SpawnVolley(string kind, int count)
    {
        bulletName = kind;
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
        AimVolley(volley);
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

    static float PlaceFromMiddle(int index, int count) => index - (count - 1) / 2f;

    void AimVolley(List<Bullet> volley)
    {
        switch (weaponDataSO.thisWeaponType)
        {
            case WeaponType.Shuriken:
                for (var i = 0; i < volley.Count; i++)
                    volley[i].FixAngle(ShurikenFan * PlaceFromMiddle(i, volley.Count));
                break;
            case WeaponType.CuttingLaser:
                AimCuts(volley);
                break;
            case WeaponType.Sludge:
                AimSludge(volley);
                break;
        }
    }

    void AimCuts(List<Bullet> volley)
    {
        var inRange = MonstersInRange();
        if (inRange.Count > 0)
        {
            foreach (var cut in volley)
                cut.targetMonster = PickVolleyTarget(inRange);
        }

        if (targetMonster.Exists())
            volley[0].targetMonster = targetMonster;
    }

    void AimSludge(List<Bullet> volley)
    {
        var inRange = MonstersInRange();
        if (inRange.Count == 0)
            return;

        foreach (var glob in volley)
        {
            glob.targetMonster = PickVolleyTarget(inRange);
            if (glob.targetMonster.Exists())
                glob.moveDir = glob.DirectionTo(glob.targetMonster);
        }
    }

    List<Monster> MonstersInRange() => MonsterManager.instance.GetMonstersInCircle(Position, attackRange);

    Monster? PickVolleyTarget(List<Monster> inRange) => mirroredFire ? targetMonster : Rng.Pick(inRange);

    void ShowVolley(List<Bullet> volley)
    {
        if (weaponDataSO.thisBulletType == Bullet.BulletType.BioChamical)
        {
            foreach (var bullet in volley)
                bullet.HideRangeSprites();
        }

        BallisticVfx.Volley(volley, this);
        MechanicalVfx.Volley(volley, this);
        BioWeaponVfx.Volley(volley, this);
        ExplosiveWeaponVfx.Volley(volley, this);
    }
}
