using Keldmark4.Combat;
using Keldmark4.Core;
using static Keldmark4.DevTools.TrainingRange;

namespace Keldmark4.DevTools;

/// <summary>
/// The firing range's row of standing targets: which templates stand where, how far from the base the row begins, and
/// the kills since the last reset. A fallen target's slot is filled at the next refill.
/// </summary>
public sealed class RangeTargets(TrainingRange range)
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

    internal static readonly float[] TargetLives = [100, 1000, 10000];
    static readonly float[] Distances = [1.5f, 4, 6];

    readonly Dictionary<Monster, int> targetSlots = [];
    Monster? walker;
    Monster? flyer;
    Monster? boss;

    public int targetMode;
    public int toughness;
    public int distanceMode = MidDistance;
    public int kills;

    static List<Monster> Monsters => MonsterManager.instance.monsterList;

    int SlotCount => targetMode switch
    {
        SingleMode => 1,
        GroupMode => 8,
        FlyingMode => 4,
        _ => 6,
    };

    /// <summary>Makes a monster that has just loaded its stats stand still and harmless, with the chosen life.</summary>
    public void Configure(Monster monster)
    {
        monster.walkingSpeed = 0;
        monster.attackDamage = 0;
        monster.splitCount = 0;
        monster.lifeCurrent = monster.lifeMax = TargetLives[toughness];
        monster.LifeChanged();
    }

    public void Defeated(Monster monster)
    {
        kills++;
        targetSlots.Remove(monster);
        MonsterManager.instance.MonsterDead(monster);
        monster.Owner.Destroy();
    }

    /// <summary>Puts a target into every free slot.</summary>
    public void Refill()
    {
        DropFallenTargets();
        var rowStart = TheBase.instance.Position + new Vector2(RowDistance(), 0);
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (!targetSlots.ContainsValue(slot))
                SpawnTarget(slot, rowStart);
        }
    }

    /// <summary>Takes away every target and forgets the kills.</summary>
    public void Clear()
    {
        DiscardAll(Monsters);
        targetSlots.Clear();
        kills = 0;
    }

    public void LoadTemplates()
    {
        walker = TargetTemplate("zombie") ?? FirstPlainTemplate(Monster.MonsterType.Walker);
        flyer = TargetTemplate("wing") ?? FirstPlainTemplate(Monster.MonsterType.Flying);
        boss = TargetTemplate("boss");
    }

    static bool HasFallen(Monster monster) => !monster.Exists() || monster.dead;

    static Monster? TargetTemplate(string name) => Templates.Load($"{MonsterFolder}/{name}")?.Get<Monster>();

    static Monster? FirstPlainTemplate(Monster.MonsterType type) => Templates.LoadAll(MonsterFolder)
        .Select(template => template.Get<Monster>())
        .FirstOrDefault(monster => monster is { levelDatas.Count: > 0, splitCount: 0 } && monster.thisMonsterType == type);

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

        var melee = range.Equipped.Exists(weapon => weapon.thisWeaponType is WeaponType.Spikes or WeaponType.ElectricRing);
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
