namespace Keldmark4.Core;

/// <summary>
/// Takes out of a loaded record what no play can have put there: empty list entries, negative counts, and levels or
/// choices that do not exist. The rest is kept, since refusing the whole record could cost the player everything.
/// </summary>
sealed class SaveRepair
{
    /// <summary>Far above any level that can be reached, and far below where sums of levels overflow.</summary>
    const int AbsurdLevel = 100_000;

    int repairs;

    /// <param name="source">The copy that the save was read from, for the log.</param>
    public static void Mend(GameFile save, string source)
    {
        var repair = new SaveRepair();
        repair.DropEmptyEntries(save);
        repair.MendCounts(save);
        repair.MendLevels(save);
        if (repair.repairs > 0)
            Log.Warning(StoredFiles.About($"The save held {repair.repairs} impossible values, which were reset.", source));
    }

    public static void Mend(OptionsFile options)
    {
        static float Volume(float stored) => float.IsNaN(stored) ? 1 : Calc.Clamp01(stored);

        (options.bgmVolume, options.audioVolume) = (Volume(options.bgmVolume), Volume(options.audioVolume));
    }

    void DropEmptyEntries(object record)
    {
        var lists = record.GetType().GetFields().Select(field => field.GetValue(record)).OfType<System.Collections.IList>();
        foreach (var list in lists)
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] is null)
                {
                    list.RemoveAt(i);
                    repairs++;
                }
                else if (list[i] is not (string or ValueType))
                {
                    DropEmptyEntries(list[i]!);
                }
            }
        }
    }

    void MendCounts(GameFile save)
    {
        foreach (var kind in SavedOres.Kinds)
            Keep(ref save.OreCount(kind), int.MaxValue);
        foreach (var receipt in save.upgradeDataList.SelectMany(research => research.paidResearchCosts))
            Keep(ref receipt.count, int.MaxValue);
        Keep(ref save.commanderExperiencePoint, int.MaxValue);
    }

    void MendLevels(GameFile save)
    {
        Keep(ref save.reachLevel, AbsurdLevel);
        Keep(ref save.commanderLevel, AbsurdLevel);
        Keep(ref save.currentChooseBaseIndex, AbsurdLevel);
        save.upgradeDataList.ForEach(research => Keep(ref research.upgradeTreeLevel, AbsurdLevel));
        save.relicLevelDataList.ForEach(relic => Keep(ref relic.relicLevel, AbsurdLevel));
        save.unlockedLevelDifficultyDataList.ForEach(planet => Keep(ref planet.currentChooseDifficultyIndex, AbsurdLevel));

        if (Content.LoadAll<LevelDataSO>(LevelDataSO.Folder).All(planet => planet.levelIndex != save.currentChooseLevelIndex))
            Reset(ref save.currentChooseLevelIndex);
    }

    void Keep(ref int value, int highest)
    {
        if (value < 0 || value > highest)
            Reset(ref value);
    }

    void Reset(ref int value)
    {
        value = 0;
        repairs++;
    }
}
