/*
 * Plays campaigns and single runs without a player and checks their outcomes, then checks the lab
 * and relic tables for gaps. Campaign chains runs with visits that buy upgrades, Simulator.Play
 * makes one run from a plan and a seed, and SimulatedRun.PlayOn takes over a game that the test
 * has already altered.
 */
using Keldmark4.Core;
using Keldmark4.Lab;
using Keldmark4.Relics;

namespace Keldmark4.Tests.Balance;

/// <summary>The real content, played by auto-play. The full measurements are in docs/balance.md.</summary>
public sealed class CampaignTests
{
    [Fact]
    public void ANewPlayerLosesTheOpeningAndSoonWinsTheFirstPlanet()
    {
        using var campaign = new Campaign(seed: 1);

        campaign.Play(lastPlanet: 1);

        Assert.Empty(campaign.Errors);
        Assert.Equal(RunOutcome.Defeat, campaign.Runs[0].Report.Outcome);
        Assert.InRange(campaign.Runs[0].Report.GameSeconds, 30, 130);
        Assert.Equal(1, campaign.PlanetsWon);
        Assert.InRange(campaign.Runs.Count(run => run.Goal == 1), 1, 3);
        // This includes the lost opening, so even a defeat has to leave enough to buy something.
        Assert.All(campaign.Runs, run => Assert.NotEmpty(run.Visit.Bought));
    }

    [Fact]
    public void ARunDependsOnItsSeedAndNothingElse()
    {
        var plan = new RunPlan(2) { WaveLimit = 2 };

        // The run with seed 2 lies between the two equal ones, so state that it left behind would
        // show as a changed digest.
        var (first, other, again) = (Simulator.Play(plan, 1), Simulator.Play(plan, 2), Simulator.Play(plan, 1));

        Assert.Equal((RunOutcome.Limit, 2), (first.Outcome, first.Wave));
        Assert.Equal(first.Digest, again.Digest);
        Assert.NotEqual(first.Digest, other.Digest);
    }

    [Fact]
    public void ASimulationReportsAnEmptySupplyAndAStall()
    {
        using var game = GameDriver.AtTitle();
        GameFileManager.instance.currentGameFile.unlockedWeaponList.Clear();
        game.CollectFaults();
        game.StartRun(1);
        DebugManager.instance.justMining = true;

        var report = SimulatedRun.PlayOn(game, new(1));

        Assert.Equal(RunOutcome.Limit, report.Outcome);
        // Collection wants exactly these two errors, in this order; a third one fails.
        Assert.Collection(
            report.Errors,
            error => Assert.Contains("nothing to offer", error),
            error => Assert.Contains("without progress", error));
    }

    [Fact]
    public void TheLabSellsEveryWeaponFunctionAndNodeForOreThatThePlanetsYield()
    {
        using var game = GameDriver.AtTitle(Simulator.Launch(1, Simulator.FullyResearchedSave));
        var files = GameFileManager.instance;
        var save = files.currentGameFile;
        // Blocked nodes are dropped here, so neither the level check nor the ore check covers
        // them.
        var research = LabSteps.AllResearch.Where(node => !LabUpgradeAvailability.IsBlocked(node)).ToList();

        Assert.DoesNotContain(research, node => files.GetUpgradeTreeLevel(node.Name) < LabUpgradeAvailability.MaxLevel(node));
        // Except leaves the names that the save lacks; extra names in the save would pass.
        Assert.Empty(Arena.AllWeapons.Select(weapon => weapon.Name).Except(save.unlockedWeaponList));
        var functions = Content.LoadAll<FunctionDataSO>(FunctionDataSO.Folder);
        Assert.Empty(functions.Select(function => function.Name).Except(save.unlockedFunctionList));
        Assert.Contains(Campaign.Planets.Single(planet => planet.endlessLevel).Name, save.unlockedLevelList);

        // The endless planet is left out because it has to be unlocked itself: an ore that only it
        // yields would count as missing below.
        var ores = Campaign.Planets.Where(planet => !planet.endlessLevel).SelectMany(planet => planet.oreWithChanceList);
        var asked = research.SelectMany(node => node.orePriceList).Select(price => price.oreDataSO);
        Assert.Empty(asked.Except(ores.Select(ore => ore.oreDataSO)));
    }

    [Fact]
    public void EveryRelicHasOnePromiseOnTrial()
    {
        using var game = GameDriver.AtTitle();

        // Sorted sequences are compared, so a missing, surplus or doubled name fails on either
        // side.
        Assert.Equal(RelicManager.AllRelics.Select(relic => relic.relicName).Order(), RelicPromises.Names.Order());
    }
}
