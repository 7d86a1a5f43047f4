using Keldmark4.Combat;
using Keldmark4.Relics;

namespace Keldmark4.Core;

/// <summary>A relic: its rules, and its value at each library level.</summary>
public sealed partial class RelicDataSO : DataAsset
{
    public const string Folder = "RelicDataSOs";

    public const int Unlimited = 999;

    public List<RelicTriggerData> triggers = [];
    public bool unlockedByDefault;

    /// <summary>The name that rules, level records and string keys use. Unlocks and bans use the asset name instead.</summary>
    public string relicName = "";
    public string relicNameCH = "";
    public string relicDesc = "";
    public Sprite? relicIcon;
    public int appearTimeInGame;
    public List<float> valueList = [];
    public bool percentMode;
    public List<Bullet.BulletType> affectedBulletTypeList = [];
    public bool affectAllWeapon;
    public int maxCount = Unlimited;
    public StuffRarity thisStuffRarity;
    public int maxLevel = Unlimited;

    // These two relics grow without bound, so endless planets give them gentler numbers.
    public bool UsesEndlessIronBlockRules => relicName == "ironBlock" && GameManager.OnEndlessPlanet;

    public bool UsesEndlessGoldenSandpaperRules => relicName == "goldenSandpaper" && GameManager.OnEndlessPlanet;

    public int GetRelicLevel()
    {
        if (maxLevel <= 0)
            return 0;

        // Asked on every hit, hence a plain loop. Of several records the last one counts.
        var records = RelicManager.instance.relicLevelDataList;
        for (var i = records.Count - 1; i >= 0; i--)
        {
            if (records[i].relicName == relicName)
                return records[i].relicLevel;
        }

        return 0;
    }

    public float GetValueWithLevel(int level)
    {
        if (UsesEndlessGoldenSandpaperRules)
            return 0.0001f + 0.00002f * Calc.Clamp(level, 0, maxLevel);
        if (UsesEndlessIronBlockRules)
            return 0.01f + 0.002f * Calc.Clamp(level, 0, maxLevel);

        return LevelLists.Continued(valueList, level);
    }

    public float GetValue() => valueList.Count == 0 ? 0 : GetValueWithLevel(GetRelicLevel());

    public float GetNextLevelValue() => valueList.Count == 0 ? 0 : GetValueWithLevel(GetRelicLevel() + 1);

    /// <summary>The trophies that the next library level costs.</summary>
    public int GetTrophyUpgradePrice()
    {
        var rarityFactor = Enum.IsDefined(thisStuffRarity) ? (int)thisStuffRarity + 1 : 1;
        return rarityFactor * (GetRelicLevel() + 1);
    }
}
