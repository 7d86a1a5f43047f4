/*
 * Tracks one relic's level and the experience its next level needs; a level-up rebuilds the
 * modular relics, then writes the save.
 */
using Keldmark4.Relics;

namespace Keldmark4.Core;

/// <summary>The library level of one relic, which is known by its <c>relicName</c>.</summary>
public sealed class RelicLevelData
{
    const int NeedPerLevel = 3;

    public string relicName = "";
    public int relicLevel;
    public int relicExperiencePoint;
    public int relicExperienceUpgradeNeedValue;

    public void Init() => GetUpgradeNeedValue();

    /// <summary>
    /// Must run after each change of relicLevel: level 0 needs 3, level 4 needs 15.
    /// </summary>
    public void GetUpgradeNeedValue() => relicExperienceUpgradeNeedValue = NeedPerLevel * (relicLevel + 1);

    public void LevelUp()
    {
        relicLevel++;
        GetUpgradeNeedValue();
        RelicManager.instance.RebuildModularRelics();
        GameFileManager.instance.currentGameFile.relicLevelDataList = RelicManager.instance.relicLevelDataList;
        GameFileManager.instance.SaveGameFile();
    }
}
