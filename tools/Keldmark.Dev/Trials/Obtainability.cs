/*
 * Checks the game's economy by playing its title screen and lab without a window of its own, and
 * by calculating from the content. The constructor does the work that changes the game, in a fixed
 * order: it reads the research tree, buys the research, and then raises the commander level. The
 * table methods and RelicPoolLine only read the results, but they also add what they find to the
 * shared list of failures. A caller therefore asks for them before it reads Failures, and asks
 * once, since a second call adds the same failures again.
 */
using Keldmark4.Core;
using Keldmark4.Lab;
using Keldmark4.Relics;

namespace Keldmark.Dev;

/// <summary>
/// Whether everything that the content sells or hands out can be had without a debug switch, and from when: every price
/// with its ores, every weapon, function, research node and relic, and what the scheduled supplies can offer. It reads the
/// research tree from the real lab, buys all of it there with a full wallet, and raises the commander level by its own rule.
/// </summary>
sealed class Obtainability : IDisposable
{
    /// <summary>
    /// Put into the save for the wallet at the start, so that price is no hindrance and only the
    /// lab's own rules can stop a purchase.
    /// </summary>
    const int OreForEverything = 10_000_000;

    /// <summary>More than the relic catalogue could ever need at four relics a level.</summary>
    const int HighestCommanderLevel = 100;
    /// <summary>
    /// Length of the single steps that let a panel open or close.
    /// </summary>
    const float FrameSeconds = 0.1f;

    readonly GameDriver game;
    /// <summary>
    /// Filled by BuyAllResearch and by the table and line methods, in the order in which they run.
    /// </summary>
    readonly List<string> failures = [];
    /// <summary>
    /// The lowest commander level that brings each relic, with 0 for those a new save already has.
    /// A relic without an entry has not been reached.
    /// </summary>
    readonly Dictionary<RelicDataSO, int> relicLevels = [];

    /// <summary>
    /// The order matters. The new save's relics are noted before anything is bought, Reach needs
    /// the tree from the lab, BuyAllResearch compares the lab with Reach, and the research level is
    /// noted before the level-ups are replayed from zero.
    /// </summary>
    public Obtainability()
    {
        game = GameDriver.AtTitle(new() { Save = save => save.FillWallet(OreForEverything) });
        foreach (var relic in RelicManager.AllRelics.Where(relic => Save.unlockedRelicList.Contains(relic.Name)))
            relicLevels[relic] = 0;

        Reach = new(ReadTree());
        ResearchLine = BuyAllResearch();
        ResearchCommanderLevel = Save.commanderLevel;
        RaiseCommanderUntilEveryRelic();
        Supplies = [.. SupplyReach.Of(Reach)];
    }

    public ContentReach Reach { get; }

    /// <summary>The commander level that buying all research brings; the levels above come from endless runs.</summary>
    public int ResearchCommanderLevel { get; }

    public IReadOnlyList<SupplyReach> Supplies { get; }

    /// <summary>What the lab sold, in a sentence.</summary>
    public string ResearchLine { get; }

    public IReadOnlyList<string> Failures => failures;

    /// <summary>
    /// Reads the current file through the manager at each use, so it is valid only once the game
    /// has been started.
    /// </summary>
    static GameFile Save => GameFileManager.instance.currentGameFile;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Lists each ore that some price asks for, with the earliest source and the earliest price. An
    /// ore without a source is a failure.
    /// </summary>
    public MarkdownTable OreTable()
    {
        var table = new MarkdownTable(
            "ore", "first yielded by", "after victories", "first asked by", "on sale after", "payable after");
        foreach (var ore in AskedOres())
        {
            var source = Reach.SourceOf(ore);
            // The price that can be paid first, and among equals the one that is on sale first.
            // There is one for every ore here, since AskedOres collects the ores from the same
            // prices.
            var first = Prices().Where(price => price.Ores.Contains(ore)).MinBy(price => (Payable(price), price.OnSale))!;
            table.Add(ore.Name, source?.Where ?? "nothing", ContentReach.Victories(Reach.OreAfter(ore)), first.Name,
                ContentReach.Victories(first.OnSale), ContentReach.Victories(Payable(first)));
            if (source is null)
                failures.Add($"No planet or reward yields {ore.Name}, which {first.Name} asks for.");
        }

        return table;
    }

    /// <summary>
    /// Lists the prices by when they can be paid, and records as failures those that never can be.
    /// </summary>
    public MarkdownTable PriceTable()
    {
        var table = new MarkdownTable("price", "of", "on sale after", "payable after", "waits for");
        var prices = Prices().OrderBy(Payable).ThenBy(price => price.OnSale).ThenBy(price => price.Name, StringComparer.Ordinal);
        foreach (var price in prices)
        {
            // The ore that comes last, or null for a price without ores.
            var last = price.Ores.MaxBy(Reach.OreAfter);
            // An ore is named only if it delays the price. On sale after 2 victories with ores
            // from 1 and 4, the price waits for the second ore; if both came by 2, the cell stays
            // empty.
            var waits = last is not null && Reach.OreAfter(last) > price.OnSale
                ? $"{last.Name} ({Reach.SourceOf(last)?.Where ?? "nowhere"})"
                : "";
            table.Add(
                price.Name, price.Kind, ContentReach.Victories(price.OnSale), ContentReach.Victories(Payable(price)), waits);
            if (Payable(price) == ContentReach.Never)
                failures.Add($"The {price.Kind} price {price.Name} can never be paid.");
        }

        return table;
    }

    /// <summary>
    /// Lists the weapons by tier, with the earliest way to each and the later ones beside it.
    /// </summary>
    public MarkdownTable WeaponTable()
    {
        var table = new MarkdownTable("weapon", "tier", "first had", "after victories", "also");
        var weapons = Content.LoadAll<WeaponDataSO>(WeaponDataSO.Folder)
            .OrderBy(weapon => weapon.weaponLevel)
            .ThenBy(weapon => weapon.Name, StringComparer.Ordinal);
        foreach (var weapon in weapons)
        {
            var ways = WaysTo(weapon).OrderBy(way => way.After).ToList();
            // The ways are sorted, so the first decides. The pattern also catches an empty list,
            // where the first way is null.
            if (ways.FirstOrDefault() is not { After: < ContentReach.Never } first)
            {
                failures.Add($"The weapon {weapon.Name} can never be had.");
                table.Add(weapon.Name, weapon.weaponLevel, "never", "never", "");
                continue;
            }

            // Further ways are shown with their victories, and those that never open are left out.
            var also = ways.Skip(1).Where(way => way.After < ContentReach.Never).Select(way => $"{way.How} ({way.After})");
            table.Add(weapon.Name, weapon.weaponLevel, first.How, first.After, string.Join(", ", also));
        }

        return table;
    }

    public MarkdownTable FunctionTable()
    {
        var table = new MarkdownTable("function", "after victories");
        foreach (var function in Content.LoadAll<FunctionDataSO>(FunctionDataSO.Folder))
        {
            var opens = Reach.FunctionOpens(function);
            table.Add(function.Name, ContentReach.Victories(opens));
            if (opens == ContentReach.Never)
                failures.Add($"The function {function.Name} never opens.");
        }

        return table;
    }

    /// <summary>
    /// Groups the relics by the level that unlocks them. Relics that no level brought, or that
    /// allow no copy, become failures.
    /// </summary>
    public MarkdownTable RelicTable()
    {
        var table = new MarkdownTable("commander level", "earned by", "relics unlocked");
        foreach (var level in relicLevels.GroupBy(relic => relic.Value).OrderBy(level => level.Key))
        {
            // Levels up to the one that research reached count as research, and the levels above
            // it as endless runs.
            var earnedBy = level.Key == 0 ? "a new save" : level.Key <= ResearchCommanderLevel ? "research" : "endless runs";
            table.Add(level.Key, earnedBy, string.Join(", ", level.Select(relic => relic.Key.relicName)));
        }

        foreach (var relic in RelicManager.AllRelics.Where(relic => !relicLevels.ContainsKey(relic)))
            failures.Add($"No commander level unlocks the relic {relic.relicName}.");
        foreach (var relic in RelicManager.AllRelics.Where(relic => relic.maxCount < 1))
            failures.Add($"The relic {relic.relicName} has no room for a single copy.");
        return table;
    }

    public MarkdownTable SupplyTable()
    {
        var table = new MarkdownTable(
            "planet", "after victories", "weapon supplies: tiers", "fewest weapons on offer", "mining devices");
        foreach (var supplies in Supplies)
        {
            var planet = supplies.Planet;
            var devices = planet.miningDeviceDataSOs.Count;
            // A planet without devices also gets a row, and is recorded as a failure below.
            var choice = devices == 1 ? "1, no choice" : $"a choice of {devices}";
            table.Add(ContentReach.PlanetName(planet), ContentReach.Victories(Reach.Planets[planet]),
                string.Join(", ", supplies.Tiers), string.Join(", ", supplies.Fewest), choice);
            if (supplies.OpensEmpty)
                failures.Add($"A weapon supply on {ContentReach.PlanetName(planet)} can open empty.");
            if (devices == 0)
                failures.Add($"The mining device choice on {ContentReach.PlanetName(planet)} opens empty.");
        }

        return table;
    }

    /// <summary>
    /// A relic supply runs dry only once every relic on offer is owned as often as it may be. A planet brings at most one
    /// relic supply a wave and one at the landing, so a new save's relics must hold more copies than that.
    /// </summary>
    public string RelicPoolLine()
    {
        // The default of -1 keeps relics that were never reached apart from those of level 0,
        // which a new save has.
        var pool = RelicManager.AllRelics.Where(relic => relicLevels.GetValueOrDefault(relic, -1) == 0).ToList();
        var copies = pool.Sum(relic => relic.maxCount);
        var planets = ContentReach.AllPlanets.Where(planet => !planet.endlessLevel);
        // The extra one is the supply at the landing, so a longest planet of 20 waves counts 21. A
        // planet without wave data counts as having no waves.
        var most = planets.Max(planet => planet.currentPlanetWavesDataSO?.waveDatas.Count ?? 0) + 1;
        if (copies < most)
            failures.Add($"A new save's relics hold {copies} copies, fewer than the {most} relic supplies of a planet.");
        return $"A new save can be offered {pool.Count} relics with {copies} copies in all, "
            + $"against at most {most} relic supplies on the longest planet.";
    }

    /// <summary>
    /// Each ore once, in the game's own order, however many prices ask for it.
    /// </summary>
    IEnumerable<OreDataSO> AskedOres() =>
        Prices().SelectMany(price => price.Ores).Distinct().OrderBy(ore => ore.oreIndex);

    /// <summary>
    /// The latest of the sale and all the ores: on sale after 2 with ores from 1 and 4 gives 4.
    /// Never is the largest int, so one ore that cannot be had makes the whole price Never, while a
    /// price without ores is payable when it goes on sale.
    /// </summary>
    int Payable(Price price) => price.Ores.Select(Reach.OreAfter).Aggregate(price.OnSale, Math.Max);

    /// <summary>Research, the black market's trades and the library's levels; the blocked retrofits are not for sale.</summary>
    IEnumerable<Price> Prices()
    {
        var research = LabSteps.AllResearch.Where(node => !LabUpgradeAvailability.IsBlocked(node));
        foreach (var node in research)
            yield return new(node.Name, "research", Reach.OnSale(node), [.. node.orePriceList.Select(price => price.oreDataSO)]);

        var functions = Content.LoadAll<FunctionDataSO>(FunctionDataSO.Folder);
        // Single throws unless exactly one function has this type, and the library below relies on
        // the same.
        var market = functions.Single(function => function.thisFunctionType == FunctionType.blackMarket);
        // Each trade goes on sale when the market opens, and asks for one kind of ore.
        foreach (var trade in Content.LoadAll<OreTradeDataSO>(OreTradeDataSO.Folder))
            yield return new(trade.Name, "black market", Reach.FunctionOpens(market), [trade.needOreWithCount.oreDataSO]);

        var library = functions.Single(function => function.thisFunctionType == FunctionType.relicLibrary);
        if (OreDataSO.OfKind(OreDataSO.OreType.Cup) is { } trophy)
            yield return new("a relic's next level", "relic library", Reach.FunctionOpens(library), [trophy]);
    }

    /// <summary>
    /// Yields the ways unsorted, some of them possibly Never; WeaponTable sorts and filters them.
    /// </summary>
    IEnumerable<Way> WaysTo(WeaponDataSO weapon)
    {
        if (new GameFile().unlockedWeaponList.Contains(weapon.Name))
            yield return new("a new save", 0);
        // A weapon comes with its research, so it is had when that node can be paid for.
        foreach (var node in Reach.Research.Where(node => SupplyReach.UnlockedBy(node).Contains(weapon)))
            yield return new($"research {node.Name}", Reach.Payable(node));
        // A weapon chosen in a supply stays unlocked; the endless planet offers every weapon.
        foreach (var (planet, after) in Reach.Planets)
        {
            if (planet.endlessLevel || planet.customUnlockWeaponDataSOList.Contains(weapon))
                yield return new($"a supply on {ContentReach.PlanetName(planet)}", after);
        }
    }

    /// <summary>Each card in the lab, with the card whose research it waits for.</summary>
    Dictionary<LabUpgradaDataSO, LabUpgradaDataSO?> ReadTree()
    {
        // Opens the lab through the title canvas, reads the cards while they exist, and returns to
        // the title, so that the purchases that follow start from there.
        var title = GameManager.instance.titleCanvas;
        title.LabButtonClick();
        game.WaitFor<LabPanel>(settleSeconds: FrameSeconds);
        var cards = World.FindAll<LabUpgradeContainer>().Where(card => card.labUpgradeDataSO is not null);
        // If several cards show the same node, the first decides. A card without a root gets null,
        // which means that the node has no prerequisite.
        var tree = cards.GroupBy(card => card.labUpgradeDataSO)
            .ToDictionary(node => node.Key, node => node.First().rootContainer.OrNull()?.labUpgradeDataSO);
        title.BackButtonClick();
        game.Run(0.5f);
        return tree;
    }

    /// <summary>Buys all that the lab sells to a full wallet, through its own purchase rule, and says what it sold.</summary>
    string BuyAllResearch()
    {
        // The purchases happen here; everything below compares the outcome with the content.
        LabVisit.SpendOre(game);
        var nodes = LabSteps.AllResearch;
        var blocked = nodes.Where(LabUpgradeAvailability.IsBlocked).ToList();
        var open = nodes.Except(blocked).ToList();
        // A node that is for sale by the content but missing from the tree could not be bought by
        // a player.
        foreach (var node in open.Where(node => !Reach.Research.Contains(node)))
            failures.Add($"The research {node.Name} has no card in the lab.");
        var files = GameFileManager.instance;
        // A level below the maximum after the purchases shows that the lab refused one, although
        // the wallet was full.
        foreach (var node in open.Where(node => files.GetUpgradeTreeLevel(node.Name) < LabUpgradeAvailability.MaxLevel(node)))
            failures.Add($"The lab does not sell every level of {node.Name}.");
        foreach (var planet in ContentReach.AllPlanets.Where(planet => planet.endlessLevel))
        {
            // The save was changed by the purchases, so it shows whether research alone opened the
            // endless planet.
            if (!Save.unlockedLevelList.Contains(planet.Name))
                failures.Add($"All research does not open {planet.Name}.");
        }

        return $"The lab sells all {open.Count} research nodes to a full wallet, every level of each; the {blocked.Count} "
            + $"base retrofit nodes are blocked. All research brings the commander to level {Save.commanderLevel}.";
    }

    /// <summary>Replays the level-ups from the first, so that each relic is known by the level that unlocks it.</summary>
    void RaiseCommanderUntilEveryRelic()
    {
        var commander = CommanderLevelManager.instance;
        // Starts again from zero, although research has already raised the level, because the
        // relics of the early levels would otherwise be missed.
        commander.commanderLevel = 0;
        // Ends when every relic is known, or at the highest level, so that a relic that no level
        // unlocks cannot keep the loop running. RelicTable then reports it.
        while (relicLevels.Count < RelicManager.AllRelics.Count && commander.commanderLevel < HighestCommanderLevel)
        {
            commander.LevelUp();
            // TryAdd keeps the first entry, so a relic that comes up again at a later level, or
            // that the new save already had, keeps its lower level.
            foreach (var relic in commander.unlockRelicDataSOList)
                relicLevels.TryAdd(relic, commander.commanderLevel);
            // Each confirmation is followed by one step, in which the panel can close or show its
            // next reward; the next level-up waits until it is gone.
            while (CommanderLevelUpRewardPanel.instance.Exists())
            {
                CommanderLevelUpRewardPanel.instance.ConfirmButtonClick();
                game.Step(1, FrameSeconds);
            }
        }
    }

    /// <summary>
    /// OnSale counts victories until the price is offered, without regard to its ores; Payable adds
    /// those.
    /// </summary>
    sealed record Price(string Name, string Kind, int OnSale, IReadOnlyList<OreDataSO> Ores);

    /// <summary>
    /// After counts victories, and is Never for a way that does not open.
    /// </summary>
    sealed record Way(string How, int After);
}
