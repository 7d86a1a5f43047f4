using Keldmark4.Title;

namespace Keldmark4.Core;

/// <summary>
/// The most entries that each list of a save can hold: each gains an entry only for an asset that it does not name yet.
/// A save that holds more is damaged, and building its entries would cost minutes and gigabytes.
/// </summary>
static class SaveBounds
{
    public static ListLimits Limits()
    {
        int relics = Count<RelicDataSO>(RelicDataSO.Folder), weapons = Count<WeaponDataSO>(WeaponDataSO.Folder);
        int planets = Count<LevelDataSO>(LevelDataSO.Folder), bases = Count<BaseDataSO>(BaseDataSO.Folder);
        var tiers = DifficultyTier.All.Count;
        return new()
        {
            [nameof(GameFile.relicLevelDataList)] = relics,
            [nameof(GameFile.unlockedRelicList)] = relics,
            [nameof(GameFile.remindUnlockedRelics)] = relics,
            [nameof(GameFile.neverUsedRelicList)] = relics,
            [nameof(GameFile.banRelicList)] = relics,
            [nameof(GameFile.unlockedWeaponList)] = weapons,
            [nameof(GameFile.remindUnlockedWeapons)] = weapons,
            [nameof(GameFile.unlockedLevelList)] = planets,
            [nameof(GameFile.remindUnlockedLevels)] = planets,
            [nameof(GameFile.unlockedLevelDifficultyDataList)] = planets,
            [$"{nameof(GameFile.unlockedLevelDifficultyDataList)}.{nameof(LevelDifficultyData.unlockedLevelDifficultyList)}"] =
                tiers,
            [$"{nameof(GameFile.unlockedLevelDifficultyDataList)}.{nameof(LevelDifficultyData.passedLevelDifficultyList)}"] =
                tiers,
            [nameof(GameFile.unlockedBaseList)] = bases,
            [nameof(GameFile.remindUnlockedBases)] = bases,
            [nameof(GameFile.unlockedFunctionList)] = Count<FunctionDataSO>(FunctionDataSO.Folder),
            [nameof(GameFile.remindUnlockedFunctions)] = Enum.GetValues<FunctionType>().Length,
            [nameof(GameFile.upgradeDataList)] = Count<LabUpgradaDataSO>(LabUpgradaDataSO.Folder),
        };
    }

    static int Count<T>(string folder) where T : Asset => Content.LoadAll<T>(folder).Count;
}
