/*
 * Carries one planet's authored settings as plain public fields, most of them read elsewhere, and
 * adds the little logic that works on them. GetRandomDropOreType makes a weighted draw from
 * oreWithChanceList. GetLevelDesc builds the planet's text on top of GetDisplayName, and both
 * switch to fixed endless-sector strings when endlessLevel is set. Nothing here changes the
 * fields, so calls may come in any order.
 */
namespace Keldmark4.Core;

/// <summary>A planet: its place on the chart, its waves and ores, and the rules that it bends.</summary>
public sealed partial class LevelDataSO : DataAsset
{
    public const string Folder = "levelDataSOs";

    public int levelIndex;
    public Sprite? levelImage;
    public Sprite? levelIcon;
    public string levelNameKey = "";
    public string levelName = "";
    public int levelDifficult;
    public int wavesCount;

    /// <summary>In minutes.</summary>
    public float averageGameTime;
    public string desc = "";
    public float resourcesMultiplier = 1;
    public List<MiningDeviceDataSO> miningDeviceDataSOs = [];
    public List<LevelDataSO> unlockLevelDataSOList = [];
    public List<OreWithChance> oreWithChanceList = [];
    public int weaponCountMultiplier = 1;
    public float weaponFireSpeedMultiplier = 1;
    public float weaponDamageMultiplier = 1;
    public float monsterCountMultiplier = 1;
    public float monsterLifeMultiplier = 1;
    public float goldOreCountMultiplier = 1;
    public bool beginWithFightning;
    public int minerRobotCountMultiplier = 1;
    public float miningRobotMoveSpeedMultiplier = 1;
    public float miningRobotMiningSpeedMultiplier = 1;
    public bool noMeteorShower;
    public bool hideInLevelChoosePanel;
    public bool fightOverSetChoosedLevel;
    public int fightOverSetChoosedLevelIndex;
    public bool noBaseUpgrade;
    public bool noMiningDeviceUpgrade;
    public float baseLifeMultiplier = 1;
    public bool useCustomWeaponWaveIndexList;
    public List<int> customWeaponWaveIndexList = [];
    public bool useCustomRelicWaveIndexList;
    public List<int> customRelicWaveIndexList = [];
    public bool useCustomPlanetBGSprite;
    public int customPlanetBGSpriteIndex;
    public bool monsterDontDropOre;
    public bool leavePlanetWithBaseDestroyedStoryAnimation;
    public List<WeaponDataSO> customUnlockWeaponDataSOList = [];
    public PlanetWavesDataSO? currentPlanetWavesDataSO;
    public int additionalWeaponLevelAdd;
    public bool endlessLevel;
    public bool noLabAddition;
    public float endlessHealthGrowthPerStage = 1.9f;
    public List<MonsterLifeMultiplierAfterWaveIndex> monsterLifeMultiplierAfterWaveIndexList = [];

    /// <summary>
    /// The chances are relative weights and need not add up to 100. With weights 5, 3 and 2 the
    /// total is 10; a draw of 6 fails against 5 but is below 5 + 3, so the second ore is returned.
    /// </summary>
    public OreDataSO.OreType GetRandomDropOreType()
    {
        var draw = Rng.Value * oreWithChanceList.Sum(ore => ore.chance);
        var sum = 0;
        foreach (var ore in oreWithChanceList)
        {
            sum += ore.chance;
            // The strict comparison keeps an ore of weight 0 from being picked, even by a draw of
            // exactly 0.
            if (draw < sum)
                return ore.oreDataSO.thisOreType;
        }

        // Reached when the list is empty or its weights are all zero.
        return OreDataSO.OreType.Diamond;
    }

    public string GetDisplayName() => LocalizationManager.Instance.Get(endlessLevel ? "endlessSectorName" : levelNameKey);

    public string GetLevelDesc()
    {
        var strings = LocalizationManager.Instance;
        // An endless sector shows its rules in place of the difficulty, wave count and time.
        if (endlessLevel)
            return $"{GetDisplayName()}\n\n{strings.Get("endlessSectorRules")}";

        // The wave count comes from the linked waves asset, not from wavesCount, and reads 0 when
        // no asset is linked.
        return $"{GetDisplayName()}\n\n"
            + $"{strings.Get("difficulty")}: {levelDifficult}\n"
            + $"{strings.Get("waves")}: {currentPlanetWavesDataSO?.waveDatas.Count ?? 0}\n"
            + $"{strings.Get("estimatedTime")}: {averageGameTime.ToText()} min";
    }
}
