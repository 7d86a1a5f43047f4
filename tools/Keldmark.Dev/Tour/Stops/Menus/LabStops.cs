/*
 * Shoots the research lab early and late in a campaign. FirstResearch buys by clicks, so its steps
 * build on each other and their order matters. GrownTree writes the research into the save through
 * ResearchTheTrunk before the lab opens, then moves the zoom and focus of one open tree from shot
 * to shot.
 */
using Keldmark4.Core;
using Keldmark4.Lab;
using static Keldmark4.Core.LabUpgradaDataSO;

namespace Keldmark.Dev;

static class LabStops
{
    [TourStop]
    static void FirstResearch(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        var lab = game.OpenLab();
        tour.Shoot(game, "lab-new");

        game.OpenResearch("01 iron");
        tour.Shoot(game, "lab-buy");

        game.ClickBuy();
        // The burst is about a quarter of a second old when shot: 0.1 seconds here, with the buy
        // panel still open, and 0.15 after it is hidden.
        game.Run(0.1f);
        game.ClickButton(nameof(LabPanel.HideUpgradeBuyPanel));
        tour.Shoot(game, "lab-burst", settleSeconds: 0.15f);

        game.OpenResearch("weapon c 00 gear");
        game.ClickBuy();
        game.ClickButton(nameof(LabPanel.HideUpgradeBuyPanel));
        tour.Shoot(game, "lab-burst-complete", settleSeconds: 0.25f);

        game.OpenResearch("relic supply");
        tour.Shoot(game, "lab-buy-unaffordable");

        GameFileManager.instance.currentGameFile.unlockedBaseList.AddRange(["00 dome", "01 crawler", "03 keep"]);
        // The bases were unlocked while the lab was already open, so each card is given its own
        // data again to take up the change.
        lab.baseChooseContainerList.ForEach(card => card.SetBaseDataSO(card.baseDataSO!));
        lab.basePageMark.Owner.SetActive(true);
        lab.PageMarkButtonClick((int)LabPanel.PageType.Base);
        tour.Shoot(game, "lab-bases");
    }

    [TourStop]
    static void GrownTree(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch with { Save = save => save.FillWallet(150) });
        ResearchTheTrunk(GameFileManager.instance.currentGameFile);
        var tree = game.OpenLab().techTree!;
        tree.SetZoom(0.5f);
        // One frame lets the new zoom take effect before the pointer is placed over a node.
        game.Step();
        game.Hover(game.Research("supply 2"));
        tour.Shoot(game, "lab-grown");

        tree.SetZoom(0);
        tour.Shoot(game, "lab-whole-tree");

        tree.SetZoom(0.78f);
        tree.Focus(game.Research(BaseRetrofitResearch.NodeName(BaseRetrofit.Mechanical)));
        tour.Shoot(game, "lab-retrofits");

        game.OpenResearch(BaseRetrofitResearch.Feature);
        tour.Shoot(game, "lab-buy-retrofit");

        tree.Focus(game.Research("04 meat ore count additional count meat"));
        tour.Shoot(game, "lab-late-ores");

        tree.Focus(game.Research("Endless mode unlock"));
        tour.Shoot(game, "lab-endless");

        game.OpenResearch("Endless mode unlock");
        tour.Shoot(game, "lab-buy-endless");

        game.OpenResearch("weapon e 04 nuke");
        tour.Shoot(game, "lab-buy-weapon");
    }

    /// <summary>A level of every node that leads on to another.</summary>
    static void ResearchTheTrunk(GameFile save)
    {
        // Research without a prerequisite adds a null to the set, which matches no node in the
        // loop below.
        var prerequisites = LabSteps.AllResearch.Select(research => research.prerequisite).ToHashSet();
        foreach (var research in LabSteps.AllResearch)
        {
            // The range covers each enum value from the star entry to the ear entry, so the order
            // of UpgradeDataType decides what is included. These nodes are granted even if no
            // other research names them as its prerequisite.
            var leadsToLateResearch = research.Name == "05 wooden" || research.thisUpgradeDataType
                is >= UpgradeDataType.starOreCountAdditionalMultiplier and <= UpgradeDataType.earOreCountAdditionalMultiplier;
            // Grants two levels at most: a node with a maximum of 5 gets 2, one with a maximum of
            // 1 gets 1.
            if (leadsToLateResearch || prerequisites.Contains(research))
                save.Grant(research.Name, Math.Min(research.levelMax, 2));
        }
    }
}
