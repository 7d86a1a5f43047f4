/*
 * Decides whether a research can be bought, without needing a card for it. CanPurchase turns down
 * a missing, banned or blocked research first, then an unbought prerequisite, then a full level,
 * and compares prices last. SavedLevel feeds both the prerequisite test and the level test, so an
 * opened endless planet satisfies the one and counts as sold out in the other.
 */
using Keldmark4.Core;
using static Keldmark4.Core.LabUpgradaDataSO;

namespace Keldmark4.Lab;

/// <summary>The one purchase rule of the lab.</summary>
public static class LabUpgradeAvailability
{
    public static bool IgnoresPrerequisites => DebugManager.instance.OrNull()?.showAllLabUpgradeContainer ?? false;

    public static bool IsBlocked(LabUpgradaDataSO? research) =>
        research is { thisUpgradeDataType: UpgradeDataType.unlockBaseRetrofit } && !BaseRetrofit.ChannelEnabled;

    public static bool IsEndless(LabUpgradaDataSO? research) =>
        research is { thisTreeDataType: TreeDataType.LevelData, levelDataSO.endlessLevel: true };

    /// <summary>
    /// Only DataUpgrade research can have several levels; any other kind is full at level 1.
    /// </summary>
    public static int MaxLevel(LabUpgradaDataSO research) =>
        research.thisTreeDataType == TreeDataType.DataUpgrade ? research.levelMax : 1;

    /// <summary>The bought level. An endless planet counts as researched however it came to be unlocked.</summary>
    public static int SavedLevel(LabUpgradaDataSO? research)
    {
        var saves = GameFileManager.instance;
        if (research is null || !saves.Exists())
            return 0;

        var level = saves.GetUpgradeTreeLevel(research.Name);
        var planetIsOpen = IsEndless(research) && saves.currentGameFile.unlockedLevelList.Contains(research.levelDataSO!.Name);
        return planetIsOpen ? Math.Max(level, 1) : level;
    }

    public static bool CanPurchase(LabUpgradaDataSO? research, LabUpgradaDataSO? prerequisite)
    {
        var wallet = MoneyManager.instance;
        if (research is null || research.ban || IsBlocked(research) || !GameFileManager.instance.Exists() || !wallet.Exists())
            return false;

        if (research.thisUpgradeDataType == UpgradeDataType.unlockBaseRetrofit)
            prerequisite = BaseRetrofitResearch.PrerequisiteFor(research);
        if (prerequisite is not null && SavedLevel(prerequisite) == 0 && !IgnoresPrerequisites)
            return false;

        var level = SavedLevel(research);
        if (level >= MaxLevel(research) || level >= research.levelMax)
            return false;

        // The price grows with the level: going from level 2 to 3 at an oreCount of 50 takes 150.
        // The 1L does the sum in long, beyond the range of int. An empty price list passes.
        return research.orePriceList.TrueForAll(price =>
            price.oreDataSO is null || (level + 1L) * price.oreCount <= wallet.GetOreCount(price.oreDataSO));
    }
}
