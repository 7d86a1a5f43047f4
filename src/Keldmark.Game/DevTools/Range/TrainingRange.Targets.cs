using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.DevTools;

// The row of standing targets, and the shots that are on their way to it.
public sealed partial class TrainingRange
{
    const string MonsterFolder = "Prefab/monster";
    const int SingleMode = 0;
    const int GroupMode = 1;
    const int FlyingMode = 2;
    const int MidDistance = 1;

    /// <summary>At the middle distance the row begins within this share of the shortest weapon range.</summary>
    const float ShareOfRange = 0.7f;
    const float MeleeReach = 1.5f;
    const float SlotSpacing = 0.32f;
    const float FlyingHeight = 1.3f;
    const float FlyingStagger = 0.55f;

    static readonly float[] TargetLives = [100, 1000, 10000];
    static readonly float[] Distances = [1.5f, 4, 6];

    readonly Dictionary<Monster, int> targetSlots = [];
    Monster? walker;
    Monster? flyer;
    Monster? boss;
    int targetMode;
    int toughness;
    int distanceMode = MidDistance;
    int kills;

    static List<Monster> Monsters => MonsterManager.instance.monsterList;

    int SlotCount => targetMode switch
    {
        SingleMode => 1,
        GroupMode => 8,
        FlyingMode => 4,
        _ => 6,
    };

    /// <summary>Makes a monster that has just loaded its stats stand still and harmless, with the chosen life.</summary>
    public static void ConfigureTarget(Monster monster)
    {
        if (!Instance.Exists())
            return;

        monster.walkingSpeed = 0;
        monster.attackDamage = 0;
        monster.splitCount = 0;
        monster.lifeCurrent = monster.lifeMax = TargetLives[Instance.toughness];
    }

    public static void TargetDefeated(Monster monster)
    {
        if (!Instance.Exists())
            return;

        Instance.kills++;
        Instance.targetSlots.Remove(monster);
        MonsterManager.instance.MonsterDead(monster);
        monster.Owner.Destroy();
    }

    /// <summary>Removes every projectile and weapon effect in flight.</summary>
    public static void ClearProjectiles()
    {
        foreach (var weapon in Mounted)
            weapon.OrNull()?.ClearMissileBarrage();

        BallisticVfx.Clear();
        MechanicalVfx.Clear();
        BioWeaponVfx.Clear();
        ExplosiveWeaponVfx.Clear();
        EnergyWeaponVfx.ClearFlashes();
        HandDrawChainLightningVfx.Clear();

        foreach (var bullet in World.FindAll<Bullet>())
        {
            if (bullet.Owner.Get<PoolObject>() is { } pooled)
                pooled.BackToPool();
            else
                Discard(bullet.Owner);
        }

        DiscardAll(World.FindAll<TeslaArcVfx>());
        DiscardAll(World.FindAll<MissileVfx>());
    }

    /// <summary>Puts a target into every free slot.</summary>
    public void Refill()
    {
        if (!Ready)
            return;

        DropFallenTargets();
        var rowStart = TheBase.instance.Position + new Vector2(RowDistance(), 0);
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (!targetSlots.ContainsValue(slot))
                SpawnTarget(slot, rowStart);
        }
    }

    public void ResetTargets()
    {
        ClearProjectiles();
        DiscardAll(Monsters);
        targetSlots.Clear();
        kills = 0;
        Refill();
        foreach (var weapon in Mounted)
            weapon.damageThisWave = weapon.damageTotal = 0;
    }

    // Destruction waits for the end of the frame, and until then the object must neither act nor be found.
    static void Discard(SceneObject doomed) => doomed.Inactive().Destroy();

    static void DiscardAll<T>(List<T> doomed) where T : Component
    {
        foreach (var component in doomed.FindAll(component => component.Exists()))
            Discard(component.Owner);
        doomed.Clear();
    }

    static bool HasFallen(Monster monster) => !monster.Exists() || monster.dead;

    static Monster? TargetTemplate(string name) => Templates.Load($"{MonsterFolder}/{name}")?.Get<Monster>();

    static Monster? FirstPlainTemplate(Monster.MonsterType type) => Templates.LoadAll(MonsterFolder)
        .Select(template => template.Get<Monster>())
        .FirstOrDefault(monster => monster is { levelDatas.Count: > 0, splitCount: 0 } && monster.thisMonsterType == type);

    void LoadTargetTemplates()
    {
        walker = TargetTemplate("zombie") ?? FirstPlainTemplate(Monster.MonsterType.Walker);
        flyer = TargetTemplate("wing") ?? FirstPlainTemplate(Monster.MonsterType.Flying);
        boss = TargetTemplate("boss");
    }

    void DropFallenTargets()
    {
        Monsters.RemoveAll(HasFallen);
        foreach (var (target, _) in targetSlots)
        {
            if (HasFallen(target))
                targetSlots.Remove(target);
        }
    }

    /// <summary>How far from the base the row begins: the chosen distance, or less where a weapon would not reach.</summary>
    float RowDistance()
    {
        var distance = Distances[distanceMode];
        if (distanceMode == MidDistance)
        {
            foreach (var weapon in Mounted)
                distance = MathF.Min(distance, ShareOfRange * weapon.attackRange);
        }

        var melee = Equipped.Exists(weapon => weapon.thisWeaponType is WeaponType.Spikes or WeaponType.ElectricRing);
        return melee ? MathF.Min(distance, MeleeReach) : distance;
    }

    void SpawnTarget(int slot, Vector2 rowStart)
    {
        var flies = targetMode switch
        {
            SingleMode or GroupMode => false,
            FlyingMode => true,
            _ => slot % 2 == 1,
        };
        var special = flies ? flyer : targetMode == SingleMode ? boss : null;
        if ((special ?? walker) is not { } template)
            return;

        var height = flies ? FlyingHeight + FlyingStagger * (slot % 2) : 0;
        var target = template.CloneAt(rowStart + new Vector2(SlotSpacing * slot, height), MonsterManager.instance.Owner);
        target.monsterPrefab = template;
        target.splitCount = 0;
        target.level = 0;
        MonsterManager.instance.MonsterSpawn(target);
        targetSlots[target] = slot;
    }
}
