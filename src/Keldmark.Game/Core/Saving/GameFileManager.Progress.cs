using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Core;

// Unlocks, bans, the diary and victories. Each change is saved at once.
public sealed partial class GameFileManager
{
    const int HighestDifficultyTier = 2;

    public void UnlockedWeapon(WeaponDataSO weapon) =>
        Unlock(currentGameFile.unlockedWeaponList, weapon.Name, currentGameFile.remindUnlockedWeapons, weapon.Name);

    public void UnlockNewLevel(LevelDataSO planet) =>
        Unlock(currentGameFile.unlockedLevelList, planet.Name, currentGameFile.remindUnlockedLevels, planet.Name);

    public void UnlockBase(BaseDataSO home) =>
        Unlock(currentGameFile.unlockedBaseList, home.Name, currentGameFile.remindUnlockedBases, home.Name);

    public void UnlockNewFunction(FunctionDataSO function) => Unlock(
        currentGameFile.unlockedFunctionList, function.Name,
        currentGameFile.remindUnlockedFunctions, function.thisFunctionType.ToString());

    public void UnlockedRelic(RelicDataSO relic)
    {
        var file = currentGameFile;
        if (file.unlockedRelicList.Contains(relic.Name))
            return;

        // A relic can be levelled before it is unlocked; a second record would hide that level.
        if (!file.relicLevelDataList.Exists(record => record.relicName == relic.relicName))
            file.relicLevelDataList.Add(new RelicLevelData { relicName = relic.relicName });
        file.neverUsedRelicList.Add(relic.Name);
        Unlock(file.unlockedRelicList, relic.Name, file.remindUnlockedRelics, relic.Name);
    }

    /// <summary>Records a victory on the current planet, which opens its next difficulty tier.</summary>
    public void LevelWin()
    {
        var run = GameManager.instance;
        var tiers = DifficultyRecord(run.currentPlanetDataSO.levelNameKey);

        // Not the tier chosen on the chart: a continued run keeps the tier that it started with.
        var tier = run.levelDifficultyIndex;
        var changed = currentGameFile.reachLevel <= run.currentPlanetIndex;
        if (changed)
            currentGameFile.reachLevel = run.currentPlanetIndex + 1;
        if (tier < HighestDifficultyTier)
            changed |= AddOnce(tiers.unlockedLevelDifficultyList, tier + 1);
        changed |= AddOnce(tiers.passedLevelDifficultyList, tier);

        if (changed)
            SaveGameFile();
    }

    /// <summary>Wins and losses are not counted; the save only keeps room for them.</summary>
    public void AddLevelRecord(int levelIndex, bool win)
    {
    }

    public void AddDiamond(int value)
    {
        currentGameFile.diamondCount += value;
        SaveGameFile();
    }

    public void AddLog(GameRoundLogData entry)
    {
        currentGameFile.logDataList.Add(entry);
        SaveGameFile();
    }

    /// <summary>Adds a round's reward to the saved ores. Only the first six kinds count.</summary>
    public void CollectOre(List<OreWithCount> ores)
    {
        foreach (var ore in ores.Where(ore => ore.oreDataSO.thisOreType is >= OreType.Diamond and <= OreType.Pink))
        {
            ref var saved = ref currentGameFile.OreCount(ore.oreDataSO.thisOreType);
            saved = MoneyManager.ClampResourceAmount((double)saved + ore.oreCount);
        }

        SaveGameFile();
        MoneyManager.instance.LoadData();
    }

    public void TryBanRelic(string relicName)
    {
        if (AddOnce(currentGameFile.banRelicList, relicName))
            SaveGameFile();
    }

    public void TryCancelBanRelic(string relicName)
    {
        if (currentGameFile.banRelicList.Remove(relicName))
            SaveGameFile();
    }

    void Unlock(List<string> unlocked, string assetName, List<string> reminders, string reminder)
    {
        if (!AddOnce(unlocked, assetName))
            return;

        reminders.Add(reminder);
        SaveGameFile();
    }

    LevelDifficultyData DifficultyRecord(string levelName)
    {
        var records = currentGameFile.unlockedLevelDifficultyDataList;
        if (records.FindLast(record => record.levelName == levelName) is { } found)
            return found;

        records.Add(new LevelDifficultyData { levelName = levelName, unlockedLevelDifficultyList = [0] });
        return records[^1];
    }

    static bool AddOnce<T>(List<T> list, T item)
    {
        if (list.Contains(item))
            return false;

        list.Add(item);
        return true;
    }
}
