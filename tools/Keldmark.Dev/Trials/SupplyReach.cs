using Keldmark4.Core;
using Keldmark4.Waves;
using static Keldmark4.Core.LabUpgradaDataSO;

namespace Keldmark.Dev;

/// <summary>
/// The fewest weapons that each scheduled weapon supply of a planet can offer, with no extra pick in the run. The weapons
/// counted are the new save's, the planet's own and, where research adds supplies, those that the research on the way
/// to them unlocks, for every choice of the supplies researched.
/// </summary>
/// <param name="Fewest">For each supply in order, the fewest weapons of its tier that are left to offer.</param>
sealed record SupplyReach(LevelDataSO Planet, IReadOnlyList<int> Tiers, IReadOnlyList<int> Fewest)
{
    static readonly UpgradeDataType[] ExtraSupplies =
        [UpgradeDataType.secondWeapon, UpgradeDataType.thirdWeapon, UpgradeDataType.fourthWeapon, UpgradeDataType.fivethWeapon];

    public bool OpensEmpty => Fewest.Contains(0);

    /// <summary>Changes the research of the running game's save; run it last.</summary>
    public static IEnumerable<SupplyReach> Of(ContentReach reach)
    {
        var slots = reach.Research.Where(node => ExtraSupplies.Contains(node.thisUpgradeDataType)).ToList();
        var planets = reach.Planets.OrderBy(planet => planet.Value).ThenBy(planet => planet.Key.levelIndex);
        foreach (var planet in planets.Select(planet => planet.Key))
        {
            var researched = planet is { endlessLevel: false, useCustomWeaponWaveIndexList: false };
            IEnumerable<List<LabUpgradaDataSO>> choices = researched ? Subsets(slots) : [[]];
            var schedules = choices.Select(bought => Plan(reach, planet, bought)).ToList();
            var longest = schedules.MaxBy(schedule => schedule.Count)!;
            var fewest = longest.Tiers.Select((_, supply) =>
                schedules.Where(schedule => schedule.Count > supply).Min(schedule => schedule.Offers[supply])).ToList();
            yield return new(planet, longest.Tiers, fewest);
        }
    }

    static IEnumerable<List<LabUpgradaDataSO>> Subsets(List<LabUpgradaDataSO> slots) =>
        Enumerable.Range(0, 1 << slots.Count).Select(mask => slots.Where((_, index) => (mask >> index & 1) == 1).ToList());

    static Schedule Plan(ContentReach reach, LevelDataSO planet, List<LabUpgradaDataSO> bought)
    {
        var chain = bought.SelectMany(node => Chain(reach, node)).Distinct().ToList();
        var files = GameFileManager.instance;
        files.currentGameFile.upgradeDataList =
            [.. chain.Select(node => new UpgradeTreeData { upgradeTreeName = node.Name, upgradeTreeLevel = node.levelMax })];
        files.SetData();

        var unlocked = new GameFile().unlockedWeaponList.ToHashSet();
        unlocked.UnionWith(chain.SelectMany(UnlockedBy).Select(weapon => weapon.Name));
        var count = TempDataManager.WeaponSupplyWaves(planet, files).Count;
        var tiers = Enumerable.Range(0, count).Select(gained => WeaponChoosePanel.OfferedTier(planet, gained)).ToList();
        var offers = tiers.Select((tier, supply) => Candidates(planet, unlocked, tier) - tiers.Take(supply).Count(tier.Equals));
        return new(tiers, [.. offers]);
    }

    public static IEnumerable<WeaponDataSO> UnlockedBy(LabUpgradaDataSO node) =>
        node.weaponDataSO is { } weapon ? node.unlockWeaponDataSOs.Prepend(weapon) : node.unlockWeaponDataSOs;

    static int Candidates(LevelDataSO planet, HashSet<string> unlocked, int tier) =>
        Content.LoadAll<WeaponDataSO>(WeaponDataSO.Folder)
            .Where(weapon => weapon.weaponLevel == tier)
            .Where(weapon => planet.endlessLevel || unlocked.Contains(weapon.Name))
            .Concat(planet.customUnlockWeaponDataSOList.Where(weapon => weapon.weaponLevel == tier))
            .DistinctBy(weapon => weapon.thisWeaponType)
            .Count();

    static IEnumerable<LabUpgradaDataSO> Chain(ContentReach reach, LabUpgradaDataSO node)
    {
        for (LabUpgradaDataSO? step = node; step is not null; step = reach.PrerequisiteOf(step))
            yield return step;
    }

    sealed record Schedule(IReadOnlyList<int> Tiers, IReadOnlyList<int> Offers)
    {
        public int Count => Tiers.Count;
    }
}
