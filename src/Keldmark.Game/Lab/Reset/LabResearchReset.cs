using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Title;
using static Keldmark4.Core.LabUpgradaDataSO;
using CostMap = System.Collections.Generic.OrderedDictionary<Keldmark4.Core.OreDataSO.OreType, int>;

namespace Keldmark4.Lab;

/// <summary>Keeps the receipts of research, and takes all research back for exactly what was paid.</summary>
public static class LabResearchReset
{
    const int StartingPlanetIndex = 1;

    static GameFile Save => GameFileManager.instance.currentGameFile;

    public static void Add(CostMap costs, OreDataSO.OreType kind, long count)
    {
        if (kind == OreDataSO.OreType.Gold || count < 0)
            throw new InvalidOperationException("Invalid research currency.");

        costs[kind] = checked((int)(costs.GetValueOrDefault(kind) + count));
    }

    /// <summary>What a record's levels cost: its receipts or, for a record from before receipts, today's prices.</summary>
    public static CostMap Costs(UpgradeTreeData record, LabUpgradaDataSO research)
    {
        var costs = new CostMap();
        if (record.refundTracked)
        {
            foreach (var receipt in record.paidResearchCosts ?? [])
                Add(costs, receipt.oreType, receipt.count);
            return costs;
        }

        // Level k costs k times the list.
        var listsPaid = record.upgradeTreeLevel * (record.upgradeTreeLevel + 1L) / 2;
        foreach (var price in research.orePriceList)
        {
            var ore = price.oreDataSO ?? throw new InvalidOperationException("Missing research currency.");
            Add(costs, ore.thisOreType, checked(listsPaid * price.oreCount));
        }

        return costs;
    }

    public static List<LabResearchCost> Receipts(CostMap costs) =>
        [.. costs.Select(cost => new LabResearchCost { oreType = cost.Key, count = cost.Value })];

    /// <summary>Notes a payment. Call it before the level rises; it does not save.</summary>
    public static void RecordPurchase(LabUpgradaDataSO research, List<OreWithCount> payment)
    {
        if (GameFileManager.instance.ResearchRecord(research.Name) is not { } record)
            Save.upgradeDataList.Add(record = new UpgradeTreeData { upgradeTreeName = research.Name });

        var costs = Costs(record, research);
        foreach (var paid in payment)
            Add(costs, paid.oreDataSO.thisOreType, paid.oreCount);
        record.paidResearchCosts = Receipts(costs);
        record.refundTracked = true;
        SettleExperience(record);
    }

    /// <summary>True, once, when a node stands higher than it ever did. It does not save.</summary>
    public static bool ClaimNewLevelExperience(string researchName)
    {
        var record = GameFileManager.instance.ResearchRecord(researchName);
        if (record is null || record.experienceHighWaterLevel >= record.upgradeTreeLevel)
            return false;

        SettleExperience(record);
        return true;
    }

    public static void RelockWeapon(GameFile save, GameFile defaults, WeaponDataSO? weapon)
    {
        if (weapon is null || defaults.unlockedWeaponList.Contains(weapon.Name))
            return;

        save.unlockedWeaponList.Remove(weapon.Name);
        save.remindUnlockedWeapons.Remove(weapon.Name);
    }

    /// <summary>Works the reset out on a copy of the save. Nothing live changes.</summary>
    public static Plan Prepare()
    {
        var plan = new Plan { result = RecordJson.Copy(Save) };
        var defaults = new GameFile();
        var researchByName = Content.LoadAll<LabUpgradaDataSO>(Folder).ToDictionary(research => research.Name);
        foreach (var record in plan.result.upgradeDataList.Where(record => record.upgradeTreeLevel >= 1))
        {
            var research = researchByName.GetValueOrDefault(record.upgradeTreeName)
                ?? throw new InvalidOperationException("Missing research: " + record.upgradeTreeName);
            TakeBack(plan, record, research);
            Relock(plan.result, defaults, research);
        }

        foreach (var (kind, count) in plan.refund)
        {
            if (!SavedOres.Kinds.Contains(kind))
                throw new InvalidOperationException("Missing wallet: " + kind);
            plan.result.OreCount(kind) = checked(MoneyManager.instance.GetOreCount(kind) + count);
        }

        return plan;
    }

    /// <summary>Carries the reset out. When it throws, the save, the wallet and the screens are as they were.</summary>
    public static void Apply()
    {
        if (TrainingRange.IsActive)
            throw new InvalidOperationException("Cannot reset research during practice.");

        var plan = Prepare();
        if (plan.levels == 0)
            return;

        Preferences.SetString(DebugManager.useLocalSaveFile ? "labResetBackupLocal" : "labResetBackup", RecordJson.Write(Save));
        Preferences.SaveOrThrow();
        ReplaceSave(plan.result);
        foreach (var (kind, count) in plan.refund)
            MoneyManager.instance.AddOre(kind, count);
        GameFileManager.instance.SetData();

        RefreshLab(plan.result);
        TitleCanvas.instance.OrNull()?.RefreshMenuReminders();
        RefreshStarChart(plan.result);
    }

    static void SettleExperience(UpgradeTreeData record) =>
        record.experienceHighWaterLevel = Math.Max(record.experienceHighWaterLevel, record.upgradeTreeLevel);

    static void TakeBack(Plan plan, UpgradeTreeData record, LabUpgradaDataSO research)
    {
        plan.legacyPrices |= !record.refundTracked;
        foreach (var (kind, count) in Costs(record, research))
            Add(plan.refund, kind, count);
        plan.levels = checked(plan.levels + record.upgradeTreeLevel);

        SettleExperience(record);
        record.refundTracked = true;
        record.upgradeTreeLevel = 0;
        record.paidResearchCosts = [];
    }

    /// <summary>Locks what a node unlocked, except what a new game owns.</summary>
    static void Relock(GameFile save, GameFile defaults, LabUpgradaDataSO research)
    {
        research.unlockWeaponDataSOs.ForEach(weapon => RelockWeapon(save, defaults, weapon));
        switch (research)
        {
            case { thisTreeDataType: TreeDataType.WeaponData }:
                RelockWeapon(save, defaults, research.weaponDataSO);
                break;

            case { thisTreeDataType: TreeDataType.FunctionData, functionDataSO: { } function }
                when !defaults.unlockedFunctionList.Contains(function.Name):
                save.unlockedFunctionList.Remove(function.Name);
                save.remindUnlockedFunctions.Remove(function.thisFunctionType.ToString());
                break;

            case { thisTreeDataType: TreeDataType.LevelData, levelDataSO: { } planet }
                when !defaults.unlockedLevelList.Contains(planet.Name):
                save.unlockedLevelList.Remove(planet.Name);
                save.remindUnlockedLevels.Remove(planet.Name);
                if (save.currentChooseLevelIndex == planet.levelIndex)
                    save.currentChooseLevelIndex = StartingPlanetIndex;
                break;
        }
    }

    static void ReplaceSave(GameFile replacement)
    {
        var saves = GameFileManager.instance;
        var before = saves.currentGameFile;
        saves.currentGameFile = replacement;
        try
        {
            saves.SaveOrThrow();
        }
        catch
        {
            saves.currentGameFile = before;
            saves.SaveGameFile();
            throw;
        }
    }

    static void RefreshLab(GameFile save)
    {
        if (LabPanel.instance.OrNull() is not { } lab)
            return;

        lab.HideUpgradeBuyPanel();

        // A card hides by its prerequisite's stored level, so every level must be down before any card is drawn.
        foreach (var node in lab.Owner.AllBelow<LabUpgradeContainer>(includeInactive: true))
            node.level = LabUpgradeAvailability.SavedLevel(node.labUpgradeDataSO);
        lab.ShowPanel();
        lab.diamondCount = save.diamondCount;
    }

    static void RefreshStarChart(GameFile save)
    {
        if (LevelChoosePanel.instance.OrNull() is not { } chart)
            return;

        if (GameManager.instance.currentPlanetIndex != save.currentChooseLevelIndex)
            GameManager.instance.SetPlanetIndex(save.currentChooseLevelIndex);
        chart.RedrawPlanets();
        chart.ShowLevelDetail();
    }

    /// <summary>What a reset would do.</summary>
    public sealed class Plan
    {
        /// <summary>The save that replaces the current one.</summary>
        public required GameFile result;
        public CostMap refund = [];

        /// <summary>The number of levels taken back; with 0 there is nothing to reset.</summary>
        public int levels;

        /// <summary>Some record had no receipts and was priced at today's prices.</summary>
        public bool legacyPrices;
    }
}
