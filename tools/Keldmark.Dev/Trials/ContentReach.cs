using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Lab;
using static Keldmark4.Core.LabUpgradaDataSO;

namespace Keldmark.Dev;

/// <summary>
/// When things first come within reach of a new save that plays the planets in order, counted in victories. A planet can
/// be played from the victory that unlocks it, and an ore can be had once a playable planet yields it. A research node is
/// on sale once its prerequisite is paid for, and can be paid for from then on, as soon as each of its ores can be had.
/// </summary>
sealed class ContentReach
{
    public const int Never = int.MaxValue;

    /// <summary>Each victory hands out trophies, and a shop line at its last level a medal, already in the first run.</summary>
    const int VictoriesBeforeTrophies = 1, VictoriesBeforeMedals = 0;

    /// <summary>Each node with the prerequisite that its card in the lab asks for, as the lab lays them out.</summary>
    readonly IReadOnlyDictionary<LabUpgradaDataSO, LabUpgradaDataSO?> research;
    readonly Dictionary<LabUpgradaDataSO, int> payable = [];
    readonly HashSet<LabUpgradaDataSO> following = [];
    Dictionary<LevelDataSO, int> planets = [];
    Dictionary<OreDataSO, OreSource> ores = [];

    public ContentReach(IReadOnlyDictionary<LabUpgradaDataSO, LabUpgradaDataSO?> research)
    {
        this.research = research;

        // The endless planet opens through research, which may ask for the ores of planets that it opens itself.
        for (var settled = false; !settled;)
        {
            payable.Clear();
            var reached = FindPlanets();
            settled = reached.Count == planets.Count
                && reached.All(planet => planets.GetValueOrDefault(planet.Key, Never) == planet.Value);
            planets = reached;
            ores = FindOres();
        }
    }

    public IReadOnlyDictionary<LevelDataSO, int> Planets => planets;

    public IReadOnlyCollection<LabUpgradaDataSO> Research => [.. research.Keys];

    public static IReadOnlyList<LevelDataSO> AllPlanets => Content.LoadAll<LevelDataSO>(LevelDataSO.Folder);

    /// <summary>The first playable planet that yields the ore, or another source; null when there is none.</summary>
    public OreSource? SourceOf(OreDataSO ore) => ores.GetValueOrDefault(ore);

    public int OreAfter(OreDataSO ore) => SourceOf(ore)?.After ?? Never;

    public LabUpgradaDataSO? PrerequisiteOf(LabUpgradaDataSO node) => research.GetValueOrDefault(node);

    public int OnSale(LabUpgradaDataSO node)
    {
        if (!research.ContainsKey(node) || node.ban || LabUpgradeAvailability.IsBlocked(node))
            return Never;

        return PrerequisiteOf(node) is { } prerequisite ? Payable(prerequisite) : 0;
    }

    public int Payable(LabUpgradaDataSO node)
    {
        if (payable.TryGetValue(node, out var known))
            return known;
        if (!following.Add(node))
            return Never;

        var after = node.orePriceList.Select(price => OreAfter(price.oreDataSO)).Aggregate(OnSale(node), Math.Max);
        following.Remove(node);
        return payable[node] = after;
    }

    /// <summary>When a title screen function opens: at the start, or once the research that unlocks it is paid for.</summary>
    public int FunctionOpens(FunctionDataSO function) =>
        new GameFile().unlockedFunctionList.Contains(function.Name)
            ? 0
            : research.Keys.Where(node => node.functionDataSO == function).Select(Payable).DefaultIfEmpty(Never).Min();

    public static string PlanetName(LevelDataSO planet) =>
        planet.endlessLevel ? $"{planet.levelIndex} endless" : $"{planet.levelIndex} {planet.levelName}";

    public static string Victories(int count) => count == Never ? "never" : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>The opening planet, index 0, comes first; then the chain that the new save's planets unlock.</summary>
    Dictionary<LevelDataSO, int> FindPlanets()
    {
        var all = AllPlanets;
        var reached = all.Where(planet => planet.levelIndex == 0).ToDictionary(planet => planet, _ => 0);
        var next = new Queue<LevelDataSO>(all.Where(planet => new GameFile().unlockedLevelList.Contains(planet.Name)));
        foreach (var planet in next)
            reached[planet] = 0;

        while (next.TryDequeue(out var planet))
        {
            foreach (var unlocked in planet.unlockLevelDataSOList.Where(unlocked => !reached.ContainsKey(unlocked)))
            {
                reached[unlocked] = reached[planet] + 1;
                next.Enqueue(unlocked);
            }
        }

        foreach (var node in research.Keys.Where(node => node.thisTreeDataType == TreeDataType.LevelData))
        {
            if (node.levelDataSO is { } planet && Payable(node) < reached.GetValueOrDefault(planet, Never))
                reached[planet] = Payable(node);
        }

        return reached;
    }

    Dictionary<OreDataSO, OreSource> FindOres()
    {
        Dictionary<OreDataSO, OreSource> found = [];
        foreach (var (planet, after) in planets.OrderBy(planet => planet.Value).ThenBy(planet => planet.Key.levelIndex))
        {
            foreach (var drop in planet.oreWithChanceList.Where(drop => drop.chance > 0))
                found.TryAdd(drop.oreDataSO, new(after, PlanetName(planet)));
        }

        if (OreDataSO.OfKind(OreDataSO.OreType.Cup) is { } trophy)
            found.TryAdd(trophy, new(VictoriesBeforeTrophies, "any victory"));
        if (OreDataSO.OfKind(OreDataSO.OreType.Medal) is { } medal)
            found.TryAdd(medal, new(VictoriesBeforeMedals, "a shop line at its last level"));
        return found;
    }
}
