/*
 * Builds 21 object pools once, on the component's first frame, and hands out their objects through
 * GetFromPool. Until then each field holds a pool made with no template or count. OnFirstFrame
 * replaces it, mostly through Fill, which looks up a template and calls InitPool to create a root
 * object and the pool beneath it. Code elsewhere reaches the pools through the static instance,
 * which OnCreate sets.
 */
using Keldmark4.Hud;

namespace Keldmark4.Core;

/// <summary>Makes everything that a wave needs by the hundred when the scene starts, so
/// that nothing is created during play.</summary>
public sealed class GameObjectPoolManager : Component
{
    /// <summary>
    /// Used for three pools, the text, hit and dead body piece effects: 3 x 200 = 600 objects.
    /// </summary>
    const int SmallPool = 200;
    /// <summary>
    /// Used for the other 18 pools, so 18 x 500 = 9,000 objects. Raising it by 100 adds 1,800 to
    /// what is made at scene start.
    /// </summary>
    const int LargePool = 500;

    /// <summary>
    /// Null until OnCreate has run, despite the non-nullable type; a manager created later takes
    /// its place.
    /// </summary>
    public static GameObjectPoolManager instance = null!;

    /// <summary>
    /// Read the pool fields at the time of use: a reference kept from before OnFirstFrame still
    /// points to the pool that was replaced.
    /// </summary>
    public GameObjectPool textEffectPool = new();
    public GameObjectPool hitEffectPool = new();
    public GameObjectPool bulletPool = new();
    public GameObjectPool antiAirBulletPool = new();
    public GameObjectPool plasmaBulletPool = new();
    public GameObjectPool gearBulletPool = new();
    public GameObjectPool flyingDaggerBulletPool = new();
    public GameObjectPool boomerangBulletPool = new();
    public GameObjectPool nitroFistBulletPool = new();
    public GameObjectPool nuclearWasteBulletPool = new();
    public GameObjectPool missileBulletPool = new();
    public GameObjectPool miniGunBulletPool = new();
    public GameObjectPool cuttingLaserBulletPool = new();
    public GameObjectPool shurikenBulletPool = new();
    public GameObjectPool sludgeBulletPool = new();
    public GameObjectPool hitMonsterAudioPool = new();
    public GameObjectPool lineEffectPool = new();
    public GameObjectPool coinFlyEffectPool = new();
    public GameObjectPool goldAudioPool = new();
    public GameObjectPool oreAudioPool = new();
    public GameObjectPool monsterDeadBodyPieceEffectPool = new();

    /// <summary>Activates and returns a pool's first idle object; null when all are in use.</summary>
    public SceneObject? GetFromPool(GameObjectPool pool) => pool.Take();

    /// <summary>
    /// Each call makes a new root object, even for a name already used.
    /// </summary>
    public GameObjectPool InitPool(SceneObject template, int count, string parentName) =>
        InitPool(template, count, new SceneObject(parentName, Owner));

    /// <summary>
    /// For a parent that already exists; no root is created here.
    /// </summary>
    public GameObjectPool InitPool(SceneObject template, int count, SceneObject parent) => new(template, count, parent);

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// EffectCanvas.instance and its coin root must be set before this runs, since the coin pool
    /// needs them.
    /// </summary>
    protected override void OnFirstFrame()
    {
        textEffectPool = Fill("Prefab/textEffect", SmallPool, "textEffectRoot");
        hitEffectPool = Fill("Prefab/effect/hitEffect", SmallPool, "hitEffectRoot");
        bulletPool = Fill("Prefab/bullet/bullet", LargePool, nameof(bulletPool));
        antiAirBulletPool = Fill("Prefab/bullet/bulletAntiAirConnon", LargePool, nameof(antiAirBulletPool));
        plasmaBulletPool = Fill("Prefab/bullet/bulletPlasmaGun", LargePool, nameof(plasmaBulletPool));
        gearBulletPool = Fill("Prefab/bullet/bulletGear", LargePool, nameof(gearBulletPool));
        flyingDaggerBulletPool = Fill("Prefab/bullet/bulletFlyingDagger", LargePool, nameof(flyingDaggerBulletPool));
        boomerangBulletPool = Fill("Prefab/bullet/bulletBoomerang", LargePool, nameof(boomerangBulletPool));
        nitroFistBulletPool = Fill("Prefab/bullet/bulletNitroFist", LargePool, nameof(nitroFistBulletPool));
        nuclearWasteBulletPool = Fill("Prefab/bullet/bulletNuclearWaste", LargePool, nameof(nuclearWasteBulletPool));
        missileBulletPool = Fill("Prefab/bullet/bulletMissile", LargePool, nameof(missileBulletPool));
        miniGunBulletPool = Fill("Prefab/bullet/bulletMiniGun", LargePool, nameof(miniGunBulletPool));
        cuttingLaserBulletPool = Fill("Prefab/bullet/bulletCuttingLaser", LargePool, nameof(cuttingLaserBulletPool));
        shurikenBulletPool = Fill("Prefab/bullet/bulletShuriken", LargePool, nameof(shurikenBulletPool));
        sludgeBulletPool = Fill("Prefab/bullet/bulletSludge", LargePool, nameof(sludgeBulletPool));
        hitMonsterAudioPool = Fill("Prefab/audio/hitMonsterAudio", LargePool, nameof(hitMonsterAudioPool));
        lineEffectPool = Fill("Prefab/effect/lineEffect", LargePool, nameof(lineEffectPool));
        // Coins skip Fill because their parent is a root on the effect canvas, not a new object
        // made from this manager's Owner.
        var coin = Templates.Require("Prefab/ui/stuff/coinFlyEffect");
        coinFlyEffectPool = InitPool(coin, LargePool, EffectCanvas.instance.coinFlyEffectRoot);
        goldAudioPool = Fill("Prefab/audio/goldAudio", LargePool, nameof(goldAudioPool));
        oreAudioPool = Fill("Prefab/audio/oreAudio", LargePool, nameof(oreAudioPool));
        // The root's name differs from the field's, so a search by nameof would miss it.
        monsterDeadBodyPieceEffectPool = Fill("Prefab/monsterDeadBodyEffect", SmallPool, "monsterDeadBodyEffectPool");
    }

    /// <summary>
    /// The template is looked up before InitPool runs, so a lookup that throws leaves no empty root
    /// behind.
    /// </summary>
    GameObjectPool Fill(string templatePath, int count, string parentName) =>
        InitPool(Templates.Require(templatePath), count, parentName);
}
