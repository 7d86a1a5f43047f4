/*
 * Captures the numbers and flags of an event record at one moment, so that they can be held
 * against the same record later. RelicRuntime.RunEffect builds one just before an effect executes,
 * then passes it with the altered record to RelicSynergy.FeedbackChanged, which asks DifferFrom.
 * The fields, the constructor and the four comparison groups must stay in step: a result missing
 * from the groups would change unnoticed.
 */
namespace Keldmark4.Relics;

/// <summary>
/// The results in a record, taken before an effect runs: to tell whether the effect changed any that a player can
/// see, and how far it raised the damage. A few of the record's fields and no references, so taking them for every
/// effect of every hit costs less than copying the record.
/// </summary>
public readonly struct RelicResults
{
    /// <summary>
    /// Readable from outside because RelicRuntime.Amplify needs the old values themselves, to work
    /// out how much an effect added to each of these three.
    /// </summary>
    public readonly float damage;
    public readonly float hitMultiplier;
    public readonly float critMultiplier;
    readonly float critChance;
    readonly float attackSpeed;
    readonly float cooldownProgress;
    readonly float radius;
    readonly float duration;
    readonly int ricochets;
    readonly int extraProjectiles;
    readonly int hitCount;
    readonly float bulletLength;
    readonly float poisonSpeed;
    readonly bool preventFire;
    readonly bool bounceProjectile;
    readonly float moveSpeed;
    readonly int robotCount;
    readonly int oreAmount;
    readonly float settlementOreBonus;
    readonly bool allowCombatMining;
    readonly float baseHealth;
    readonly float baseMaxHealth;
    readonly float repairAmount;
    readonly int freeRefreshes;
    readonly int paidRefreshes;
    readonly int refreshPrice;
    readonly float upgradePriceMultiplier;
    readonly bool upgradeAllWeapons;

    /// <summary>
    /// The values are copied out, so later writes to the record leave the snapshot as it was. A
    /// field left out here would stay at its default and count as changed whenever the record holds
    /// anything else.
    /// </summary>
    public RelicResults(in RelicContext context)
    {
        damage = context.damage;
        hitMultiplier = context.hitMultiplier;
        critMultiplier = context.critMultiplier;
        critChance = context.critChance;
        attackSpeed = context.attackSpeed;
        cooldownProgress = context.cooldownProgress;
        radius = context.radius;
        duration = context.duration;
        ricochets = context.ricochets;
        extraProjectiles = context.extraProjectiles;
        hitCount = context.hitCount;
        bulletLength = context.bulletLength;
        poisonSpeed = context.poisonSpeed;
        preventFire = context.preventFire;
        bounceProjectile = context.bounceProjectile;
        moveSpeed = context.moveSpeed;
        robotCount = context.robotCount;
        oreAmount = context.oreAmount;
        settlementOreBonus = context.settlementOreBonus;
        allowCombatMining = context.allowCombatMining;
        baseHealth = context.baseHealth;
        baseMaxHealth = context.baseMaxHealth;
        repairAmount = context.repairAmount;
        freeRefreshes = context.freeRefreshes;
        paidRefreshes = context.paidRefreshes;
        refreshPrice = context.refreshPrice;
        upgradePriceMultiplier = context.upgradePriceMultiplier;
        upgradeAllWeapons = context.upgradeAllWeapons;
    }

    // Compared as numbers, so that a result that is not a number counts as changed every time.
    public bool DifferFrom(in RelicContext b) =>
        WeaponResultsDiffer(b) || MiningResultsDiffer(b) || BaseResultsDiffer(b) || SupplyResultsDiffer(b);

    /// <summary>
    /// Compared exactly, without a tolerance, and only by the values before and after: damage going
    /// from 10 to 10.5 counts, while doubling a damage of 0 does not.
    /// </summary>
    bool WeaponResultsDiffer(in RelicContext b) =>
        damage != b.damage || hitMultiplier != b.hitMultiplier || critMultiplier != b.critMultiplier
        || critChance != b.critChance || attackSpeed != b.attackSpeed || cooldownProgress != b.cooldownProgress
        || radius != b.radius || duration != b.duration || ricochets != b.ricochets
        || extraProjectiles != b.extraProjectiles || hitCount != b.hitCount || bulletLength != b.bulletLength
        || poisonSpeed != b.poisonSpeed || preventFire != b.preventFire || bounceProjectile != b.bounceProjectile;

    /// <summary>
    /// Reached only when no weapon result differed, as DifferFrom stops at the first group that
    /// does. The order of the groups affects the cost, not the answer.
    /// </summary>
    bool MiningResultsDiffer(in RelicContext b) =>
        moveSpeed != b.moveSpeed || robotCount != b.robotCount || oreAmount != b.oreAmount
        || settlementOreBonus != b.settlementOreBonus || allowCombatMining != b.allowCombatMining;

    bool BaseResultsDiffer(in RelicContext b) =>
        baseHealth != b.baseHealth || baseMaxHealth != b.baseMaxHealth || repairAmount != b.repairAmount;

    /// <summary>
    /// Flags count in both directions: switching upgradeAllWeapons off is as much a change as
    /// switching it on.
    /// </summary>
    bool SupplyResultsDiffer(in RelicContext b) =>
        freeRefreshes != b.freeRefreshes || paidRefreshes != b.paidRefreshes || refreshPrice != b.refreshPrice
        || upgradePriceMultiplier != b.upgradePriceMultiplier || upgradeAllWeapons != b.upgradeAllWeapons;
}
