/*
 * Exercises the star chart: which planets and tiers can be chosen, where the map puts its nodes,
 * and what the go button hands to the run. Tests prepare the current save first, then call
 * OpenChart, which clicks through the title menu and returns the panel. They act on that panel by
 * clicks or direct calls and read the outcome from the panel, from Save or from the GameManager
 * behind Run.
 */
using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Title;
using static Keldmark4.Tests.Title.TitleSteps;

namespace Keldmark4.Tests.Title;

public sealed class StarChartTests
{
    static GameManager Run => GameManager.instance;

    /// <summary>
    /// Leaves planet 1 with tier 0 passed, tier 1 unlocked and tier 2 locked. It writes to the
    /// current save, so it needs a running driver, and the tests call it before the chart opens.
    /// </summary>
    static void WinFirstPlanet(int chosenTier = 0) => Save.unlockedLevelDifficultyDataList.Add(new()
    {
        levelName = Planet(1).levelNameKey,
        unlockedLevelDifficultyList = [0, 1],
        passedLevelDifficultyList = [0],
        currentChooseDifficultyIndex = chosenTier,
    });

    [Fact]
    public void ALockedPlanetCanBeNeitherStoredNorChosen()
    {
        // Planet 5 is locked in this save, so opening the chart must fall back to planet 1 and
        // store that.
        using var game = GameDriver.AtTitle(new() { Save = save => save.currentChooseLevelIndex = 5 });
        var panel = game.OpenChart();
        Assert.Equal(1, Save.currentChooseLevelIndex);

        game.Click(game.Node(2));
        // Calls the panel directly as well, so the refusal is shown not to rest on the node's
        // click handling alone.
        panel.ShowLevelDetail(Planet(2));

        Assert.Equal(Planet(1), panel.currentLevelData);
        Assert.Equal("02   /   LOCKED", panel.starChart!.captions[1].Text);
        Assert.Equal([true, false, false], panel.levelDifficultyContainerList.Select(tier => tier.unlocked));
    }

    [Fact]
    public void ChoosingANewPlanetShowsItAndClearsItsBadgeForGood()
    {
        using var game = GameDriver.AtTitle();
        WinFirstPlanet();
        Save.unlockedLevelList.Add(Planet(2).Name);
        Save.remindUnlockedLevels.Add(Planet(2).Name);
        var panel = game.OpenChart();
        Assert.EndsWith("CLEARED", panel.starChart!.captions[0].Text);
        Assert.True(game.Node(2).ShowsBadge());

        game.Click(game.Node(2));

        Assert.False(game.Node(2).ShowsBadge());
        Assert.Equal(Planet(2).levelImage, panel.planetBgImage.Sprite);
        // The rows show whole percentages, so rounding can move their sum a little off 100.
        Assert.InRange(
            panel.oreDropChanceContainerList.Sum(
                row => int.Parse(row.contentText.Text.TrimEnd('%'), CultureInfo.InvariantCulture)), 97, 103);
        // Read after a restart, so the choice and the cleared badge must have reached the save
        // file.
        game.Restart();
        Assert.Equal(2, Save.currentChooseLevelIndex);
        Assert.DoesNotContain(Planet(2).Name, Save.remindUnlockedLevels);
    }

    [Fact]
    public void TheMapCentresTheChosenPlanetAndPutsTheEndlessOneAcrossFromItsNeighbour()
    {
        using var game = GameDriver.AtTitle();
        // Lets planet 7 stay chosen; a locked one would fall back to planet 1.
        DebugManager.instance.allUnlocked = true;
        Run.SetPlanetIndex(7);
        var chart = game.OpenChart().starChart!;

        Assert.Equal(chart.viewport.ScreenRect.Center.Y, game.Node(7).Position.Y, 0.5f);
        var endless = game.Find<LevelDataContainer>(node => node.levelDataSO!.endlessLevel).Owner.AnchoredPosition;
        var neighbour = game.Node(11).Owner.AnchoredPosition;
        Assert.Equal(neighbour.Y + 35, endless.Y, 0.01f);
        // The product is negative only when the two nodes lie on opposite sides of zero.
        Assert.True(endless.X * neighbour.X < 0);

        game.Hover(game.Node(7));
        // Scrolls far past the end, where the map must stop with planet 1 at a fixed margin of 110
        // from the viewport's edge.
        game.Scroll(-100);
        Assert.Equal(chart.viewport.ScreenRect.Bottom + 110, game.Node(1).Position.Y, 0.5f);
    }

    [Fact]
    public void GoStartsOneRunAtTheChosenTier()
    {
        using var game = GameDriver.AtTitle();
        WinFirstPlanet();
        var panel = game.OpenChart();
        game.Click(panel.levelDifficultyContainerList[1]);
        game.Run(0.2f);
        // Tier 2 is locked, so this click must leave tier 1 chosen, whose percentages the text
        // then shows.
        game.Click(panel.levelDifficultyContainerList[2]);
        Assert.Matches(@"150%  .*150%  .*\D120%$", panel.levelDifficultyText.Text);

        game.ClickButton(nameof(TitleCanvas.GoButtonClick));
        // A second start right after the click must add nothing: one weaponChoose event is
        // expected, not two.
        TitleCanvas.instance.GoButtonClick();
        game.Run(0.5f);

        Assert.False(TitleCanvas.instance.IsLive);
        Assert.Single(Run.toDoEventList, ToDoEventType.weaponChoose);
        Assert.Equal(
            (1, 1.5f, 1.5f, 1.2f),
            (Run.levelDifficultyIndex, Run.monsterHealthMultiplier, Run.monsterCountMultiplier, Run.monsterSpeedMultiplier));
    }

    [Fact]
    public void AnUnknownStoredTierLeavesTheMultipliersAlone()
    {
        using var game = GameDriver.AtTitle();
        // The chart has tiers 0 to 2, so index 3 matches none of them.
        WinFirstPlanet(chosenTier: 3);
        game.OpenChart();
        // Seven is a marker that would be overwritten if any tier were applied.
        Run.monsterHealthMultiplier = 7;

        TitleCanvas.instance.ApplySelectedDifficulty();

        Assert.Equal((3, 7f), (Run.levelDifficultyIndex, Run.monsterHealthMultiplier));
    }

    [Fact]
    public void AFailedStartBringsTheChartBack()
    {
        using var game = GameDriver.AtTitle();
        var panel = game.OpenChart();
        // A bare planet with index 99 makes the start fail after the chart was left, which must
        // bring the panel back and reset enteringPlanet.
        Run.currentPlanetDataSO = new LevelDataSO { levelIndex = 99 };
        Run.currentPlanetIndex = 99;
        game.Tolerate("wave");

        game.ClickButton(nameof(TitleCanvas.GoButtonClick));
        game.Run(0.7f);

        Assert.True(panel.IsLive);
        Assert.False(TitleCanvas.instance.enteringPlanet);
        game.ClickButton(nameof(TitleCanvas.BackButtonClick));
        Assert.True(TitleCanvas.instance.functionsPanel.IsLive);
    }
}
