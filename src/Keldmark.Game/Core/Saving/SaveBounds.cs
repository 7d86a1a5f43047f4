using Keldmark4.Title;

namespace Keldmark4.Core;

/// <summary>
/// Refuses a save that holds more entries than the content can ever give: each list below gains an entry only for an
/// asset that it does not name yet. Such a save is damaged, and reading it on would cost minutes and gigabytes.
/// </summary>
static class SaveBounds
{
    public static GameFile Check(GameFile save)
    {
        int relics = Count<RelicDataSO>(RelicDataSO.Folder), weapons = Count<WeaponDataSO>(WeaponDataSO.Folder);
        int planets = Count<LevelDataSO>(LevelDataSO.Folder), bases = Count<BaseDataSO>(BaseDataSO.Folder);
        var functions = Count<FunctionDataSO>(FunctionDataSO.Folder);
        (string Name, int Count, int Most)[] lists =
        [
            (nameof(save.relicLevelDataList), save.relicLevelDataList.Count, relics),
            (nameof(save.unlockedRelicList), save.unlockedRelicList.Count, relics),
            (nameof(save.remindUnlockedRelics), save.remindUnlockedRelics.Count, relics),
            (nameof(save.neverUsedRelicList), save.neverUsedRelicList.Count, relics),
            (nameof(save.banRelicList), save.banRelicList.Count, relics),
            (nameof(save.unlockedWeaponList), save.unlockedWeaponList.Count, weapons),
            (nameof(save.remindUnlockedWeapons), save.remindUnlockedWeapons.Count, weapons),
            (nameof(save.unlockedLevelList), save.unlockedLevelList.Count, planets),
            (nameof(save.remindUnlockedLevels), save.remindUnlockedLevels.Count, planets),
            (nameof(save.unlockedLevelDifficultyDataList), save.unlockedLevelDifficultyDataList.Count, planets),
            (nameof(save.unlockedBaseList), save.unlockedBaseList.Count, bases),
            (nameof(save.remindUnlockedBases), save.remindUnlockedBases.Count, bases),
            (nameof(save.unlockedFunctionList), save.unlockedFunctionList.Count, functions),
            (nameof(save.remindUnlockedFunctions), save.remindUnlockedFunctions.Count, Enum.GetValues<FunctionType>().Length),
            (nameof(save.upgradeDataList), save.upgradeDataList.Count, Count<LabUpgradaDataSO>(LabUpgradaDataSO.Folder)),
            ("the difficulty tiers of a planet", MostTiers(save), DifficultyTier.All.Count),
        ];

        foreach (var (name, count, most) in lists)
        {
            if (count > most)
                throw new InvalidDataException($"The save holds {count} entries in {name}, and the game has only {most}.");
        }

        return save;
    }

    static int MostTiers(GameFile save) =>
        save.unlockedLevelDifficultyDataList.Select(planet => planet is null
            ? 0
            : Math.Max(planet.unlockedLevelDifficultyList?.Count ?? 0, planet.passedLevelDifficultyList?.Count ?? 0))
        .DefaultIfEmpty().Max();

    static int Count<T>(string folder) where T : Asset => Content.LoadAll<T>(folder).Count;
}
