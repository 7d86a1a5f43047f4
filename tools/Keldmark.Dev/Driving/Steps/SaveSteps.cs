using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark.Dev;

/// <summary>Saves of players who have come far. They are made from the content, so a game must have been launched.</summary>
public static class SaveSteps
{
    const int HighestRelicLevel = 3;

    /// <summary>Opens every planet, tier, page, weapon, base and relic, and buys all research.</summary>
    public static void UnlockEverything(this GameFile save, Random random)
    {
        var planets = Content.LoadAll<LevelDataSO>(LevelDataSO.Folder);
        save.reachLevel = planets.Count(planet => !planet.endlessLevel);
        save.unlockedLevelList = Names<LevelDataSO>(LevelDataSO.Folder);
        save.unlockedFunctionList = Names<FunctionDataSO>(FunctionDataSO.Folder);
        save.unlockedWeaponList = Names<WeaponDataSO>(WeaponDataSO.Folder);
        save.unlockedBaseList = Names<BaseDataSO>(BaseDataSO.Folder);
        save.unlockedRelicList = Names<RelicDataSO>(RelicDataSO.Folder);
        save.unlockedLevelDifficultyDataList = [.. planets.Select(planet =>
            new LevelDifficultyData { levelName = planet.levelNameKey, unlockedLevelDifficultyList = [0, 1, 2] })];
        save.relicLevelDataList = [.. RelicManager.AllRelics.Select(relic =>
            new RelicLevelData { relicName = relic.relicName, relicLevel = random.Next(HighestRelicLevel + 1) })];

        save.upgradeDataList.Clear();
        foreach (var research in LabSteps.AllResearch)
            save.Grant(research.Name, research.levelMax);
    }

    static List<string> Names<T>(string folder) where T : Asset => [.. Content.LoadAll<T>(folder).Select(asset => asset.Name)];
}
