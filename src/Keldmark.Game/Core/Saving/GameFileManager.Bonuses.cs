/*
 * Holds the research results that the game reads as plain fields, while the bought levels stay in
 * the save. SetData fills them by reflection: for each UpgradeDataType it finds the field of that
 * name and stores the summed worth of the matching nodes. A name without a field is skipped
 * silently and reads as 0, so a field and its kind must be renamed together. On endless planets
 * and those with noLabAddition, SetData writes 0 everywhere; GetSavedUpgradeTypeValue still gives
 * the bought worth there.
 */
namespace Keldmark4.Core;

// One value for each kind of research. Run snapshots store every public float of this class by name, in this order.
public sealed partial class GameFileManager
{
    public float baseAdditionalLifeMax;
    public float baseLifeRestore;
    public float baseHitDropGold;
    public float goldPercentInterestDiamond;
    public float baseAdditionalReduceDamage;
    public float slowDownChance;
    public float upgradeGetDiamondCount;

    /// <summary>
    /// A sum over nodes of base value times level, so it is 0 and not 1 when nothing is bought.
    /// Nodes worth 0.1 at level 3 and 0.2 at level 1 give 0.5.
    /// </summary>
    public float allTypeDamageMultiplier;
    public float bulletTypeDamageMultiplier;
    public float energyTypeDamageMultiplier;
    public float mechanicalTypeDamageMultiplier;
    public float biochamicalTypeDamageMultiplier;
    public float explosiveTypeDamageMultiplier;

    public float miningRobotAdditionalMoveSpeed;
    public float miningRobotAdditionalMiningSpeed;
    public float beginGoldCount;
    public float goldCountAdditionalMultiplier;
    public float goldRushAdditionalSpeed;
    public float missileMiningAdditionalSpeed;

    /// <summary>
    /// A switch: above 0, the researched relic waves are scheduled.
    /// </summary>
    public float relicSupplyActive;
    /// <summary>
    /// Whole waves taken off the interval of 5, which stays at least 1. A value of 2 gives waves 1,
    /// 4, 7, 10 and 13, stored as 0, 3, 6, 9 and 12.
    /// </summary>
    public float relicSupplyWaveReduce;
    public float relicSupplyRefreshTime;
    public float relicSupplyAdditionalChooseCount;

    public float allWeaponAdditionalAttackSpeed;
    /// <summary>
    /// Of these four slots, the schedule counts how many are above 0, not which ones; each adds one
    /// weapon supply after the first.
    /// </summary>
    public float secondWeapon;
    public float thirdWeapon;
    public float fourthWeapon;
    public float fivethWeapon;
    /// <summary>
    /// The fraction is dropped, so 1.9 shortens the step between weapon supplies from 5 waves to 4.
    /// </summary>
    public float weaponSupplyReduceWave;

    public float goldRushDeviceActive;
    public float missileMiningDeviceActive;
    public float miningRobotSpeedUpInFirstWave;
    public float monsterDropOreChanceAdditionalMultiplier;
    public float miningRobotAdditionalCount;

    public float diamondCountAdditionalMultiplier;
    public float diamondAutoSpawner;
    public float diamondAutoSpawnerSpeed;
    public float redOreCountAdditionalMultiplier;
    public float redOreAutoSpawner;
    public float redOreAutoSpawnerSpeed;
    public float yellowOreCountAdditionalMultiplier;
    public float yellowOreAutoSpawner;
    public float yellowOreAutoSpawnerSpeed;
    public float greenOreCountAdditionalMultiplier;
    public float greenOreAutoSpawner;
    public float greenOreAutoSpawnerSpeed;
    public float purpleOreCountAdditionalMultiplier;
    public float purpleOreAutoSpawner;
    public float purpleOreAutoSpawnerSpeed;
    /// <summary>
    /// BonusFieldName links this spelling to its kind; without that link the lookup would find no
    /// field and the bonus would stay 0.
    /// </summary>
    public float pinkOreCountAdditionalMulriplier;
    public float starOreCountAdditionalMultiplier;
    public float meatOreCountAdditionalMultiplier;
    public float earOreCountAdditionalMultiplier;
    public float pyramindOreCountAdditionalMultiplier;
    public float pinkOreAutoSpawner;
    public float pinkOreAutoSpawnerSpeed;

    public float relicDisplayFunction;
    public float weaponDisplayFunction;

    public float miningRobotCollectOtherOreChance;
    public float miningRobotCollectOtherOrePercent;
    public float oreRainSpawnSpeedAdditionalMultiplier;
    public float oreRainOreCountAdditionalMultiplier;
    public float oreRainAutoPick;
    public float battleOverGoldTurnToOtherOrePercent;
    public float monsterDropAdditionalOreCountMultiplier;

    public float miningDeviceBeginLevel;
    public float weaponBeginLevel;
    public float levelUpReducePricePercent;
    public float additionalMaxLevel;
    public float levelUpAddAdditionalLevelCount;

    public float normalWeaponAdditionalDamageMultiplier;
    public float rareWeaponAdditionalDamageMultiplier;
    public float advancedWeaponAdditionalDamageMultiplier;
    public float topWeaponAdditionalDamageMultiplier;
    public float mythWeaponAdditionalDamageMultiplier;

    /// <summary>
    /// A new bonus needs a public float and a kind of the same name, or an arm in BonusFieldName. A
    /// public float added for another purpose would enter the snapshots too.
    /// </summary>
    public float allOreSpawnerAdditionalSpeedMultiplier;
    public float robotAccelerateAdditionalSpeedMultiplier;
    public float baseRepairAdditionalValue;
    public float speedForDamageTime;
    public float goldForDamageTime;
}
