/*
 * Follows a run past its end: the statistics with their gradual reveal, the buttons of the result,
 * the reward that doubles it, and the notices of unlocked planets that open on top. Some tests
 * finish a whole run by quitting or winning, others build only the panel they need at the title.
 * Timing matters in many of them, because panels pop in and cells appear with a delay, so the
 * tests wait for a state or click on purpose before it has settled.
 */
using Keldmark4.Ads;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Tests.Hud;

public sealed class ResultScreenTests
{
    static GameFile Save => GameFileManager.instance.currentGameFile;

    /// <summary>
    /// 119.6 seconds round to 120 and read 2m0s; splitting first would leave 1 minute and 59.6
    /// seconds, shown as 1m60s.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(59, "59s")]
    [InlineData(119.6f, "2m0s")]
    [InlineData(125, "2m5s")]
    public void ADurationIsRoundedBeforeItIsSplit(float seconds, string text) =>
        Assert.Equal(text, LevelStatisticsPanel.DurationText(seconds));

    [Fact]
    public void QuittingIsADefeatThatIsLoggedOnceAndLeadsToTheTitle()
    {
        using var game = GameDriver.Quiet(planet: 1);
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Gold, 9);
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Red, 4);
        Quit(game);
        Assert.False(game.Shows<GameOverPanel>() || GameManager.instance.paused);

        // A rebuild in mid-reveal, as after a doubled settlement.
        var statistics = game.WaitFor<LevelStatisticsPanel>(settleSeconds: 1.1f);
        statistics.SpawnOreCountContainers();
        game.Run(1);
        // The rebuild begins the reveal again, so a second later all cells are still hidden.
        Assert.DoesNotContain(statistics.oreCountContainerList, cell => cell.Owner.ActiveSelf);
        game.RunUntil(() => statistics.oreCountContainerList.TrueForAll(cell => cell.Owner.ActiveSelf));

        var entry = Assert.Single(Save.logDataList);
        // The sum of 4 is the red ore alone: the 9 gold are not logged as ore.
        Assert.Equal((1, 4), (entry.planetIndex, entry.oreWithCountList.Sum(ore => ore.oreCount)));
        game.ClickButton(nameof(GameOverPanel.RestartButtonClick));
        game.RunUntil(() => GameManager.instance.thisGameState == GameManager.GameState.Title);
    }

    [Fact]
    public void QuittingAnEndlessRunRetiresItAtOnce()
    {
        using var game = GameDriver.Quiet(GameDriver.EndlessPlanet);
        Quit(game);
        game.Step(2);
        Assert.True(GameManager.instance.paused && game.ShowsText(LocalizationManager.Instance.Get("endlessRetiredTitle")));
    }

    [Fact]
    public void TheButtonsShareARowAboveWhichTheStatisticsShrink()
    {
        using var game = GameDriver.AtTitle();
        var screen = Templates.Spawn<GameWinPanel>("Prefab/ui/gameWinPanel", EffectCanvas.instance.Owner);
        screen.Owner.Pin(Anchor.Center).Place(0, 0, 1200, 600);
        var statistics = Templates.Spawn<LevelStatisticsPanel>("Prefab/ui/levelStatisticsPanel", screen.Owner);
        var reward = screen.Owner.AddChild("reward").AddButton();
        SettlementLayout.Attach(screen, statistics).SetRewardButton(reward);

        Assert.Equal(new(-222, -226), screen.Owner.Children[^1].LocalPosition);
        Assert.Equal(new(152, -226), reward.Owner.LocalPosition);
        // The statistics are shrunk by scale, so the visible height is their size times the scale.
        Assert.Equal(352, statistics.Owner.Size.Y * statistics.Owner.LocalScale.Y, 0.01f);
    }

    [Fact]
    public void UnlockedPlanetsAreAnnouncedInTurnAndSavedWhenConfirmed()
    {
        using var game = GameDriver.AtTitle();
        var planets = Content.LoadAll<LevelDataSO>(LevelDataSO.Folder).Where(planet => planet.levelIndex is 2 or 3).ToList();
        var panel = UnlockNewStuffPanel.NewUnlockNewStuffPanel();
        planets.ForEach(panel.AddLevelDataSO);

        var first = game.WaitFor<UnlockNewStuffContainer>();
        first.ConfirmButtonClick();
        // The second press falls on a notice already confirmed and must not confirm the next
        // planet with it.
        first.ConfirmButtonClick();
        game.Run(0.3f);
        Assert.Equal([true, false], planets.Select(planet => Save.unlockedLevelList.Contains(planet.Name)));
        Assert.Equal(2, game.Played.Count(clip => clip.Name == "unlock"));

        game.ClickButton(nameof(UnlockNewStuffContainer.ConfirmButtonClick));
        Assert.True(Save.unlockedLevelList.Contains(planets[1].Name) && !panel.Exists());
    }

    [Fact]
    public void ANoticeTakesAClickWhileItPopsIn()
    {
        using var game = GameDriver.AtTitle();
        var planets = Content.LoadAll<LevelDataSO>(LevelDataSO.Folder).Where(planet => planet.levelIndex is 2 or 3 or 4).ToList();
        var first = UnlockNewStuffPanel.NewUnlockNewStuffPanel();
        first.AddLevelDataSO(planets[0]);
        // The place of the button is taken once from a settled notice, because later ones are
        // clicked while they still grow.
        var confirm = game.WaitFor<UnlockNewStuffContainer>().Owner.GetBelow<UiButton>()!.Owner.ScreenRect.Center;
        game.Click(confirm);

        // Once as the panel appears, once as a second notice grows over one that was confirmed.
        var panel = UnlockNewStuffPanel.NewUnlockNewStuffPanel();
        planets.Skip(1).ToList().ForEach(panel.AddLevelDataSO);
        for (var notice = 1; notice < planets.Count; notice++)
        {
            // One frame is all that a notice gets before the click.
            game.Step();
            game.Click(confirm);
        }

        game.Step();
        Assert.All(planets, planet => Assert.Contains(planet.Name, Save.unlockedLevelList));
        Assert.False(first.Exists() || panel.Exists());
    }

    [Fact]
    public void NoPressReachesTheResultScreenWhileTheNoticeOfAnUnlockedPlanetPopsInOverIt()
    {
        using var game = GameDriver.Quiet(planet: 1, new Launch { Host = new() { ScreenSize = new(1280, 720) } });
        GameManager.instance.GamwWin();
        game.RunUntil(() => World.Find<UnlockNewStuffPanel>().Exists());
        var screen = game.Find<GameWinPanel>().Owner;
        // Points 40 pixels apart cover the window of 1280 by 720, from (20, 20) to (1260, 700).
        var grid = Enumerable.Range(0, 32 * 18).Select(i => new Vector2(20 + i % 32 * 40, 20 + i / 32 * 40)).ToList();

        // A single frame in which the notice does not cover the screen yet would let a press
        // through, so ten frames in a row are checked.
        for (var frame = 0; frame < 10; frame++, game.Step())
            Assert.DoesNotContain(grid, point => UiInput.ObjectAt(point)?.IsAtOrBelow(screen) == true);
    }

    [Fact]
    public void TheResultPaysWhatItShowsThoughAMeteorLiesUnderItsButtons()
    {
        using var game = GameDriver.Quiet(planet: 1, new Launch { AdConsent = true });
        var kinds = Enum.GetValues<OreDataSO.OreType>();
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Diamond, 45);
        var meteor = OreRainDropSingle.NewOreRainDropSingle();
        game.RunUntil(() => meteor.landed, 10);
        // Taken after the meteor has landed and before the win, so that the difference is what the
        // settlement alone pays.
        var stockBefore = kinds.Select(MoneyManager.instance.GetOreCount).ToList();

        GameManager.instance.GamwWin();
        var confirm = game.WaitFor<UnlockNewStuffContainer>().Owner.GetBelow<UiButton>()!;
        // The meteor lies right below the button in screen terms; a click that went through would
        // collect it and upset the sums.
        meteor.Position = Camera.Main.ScreenToWorld(confirm.Owner.ScreenRect.Center);
        game.Click(confirm);
        var statistics = game.WaitFor<LevelStatisticsPanel>(settleSeconds: 2);
        game.ClickButton(AdRewardPlacements.SettlementDoubleName);
        game.WatchAd();

        var gained = kinds.Select((kind, i) => MoneyManager.instance.GetOreCount(kind) - stockBefore[i]);
        // The permanent stock must have grown by the run's amounts after doubling, diamonds from
        // 45 to 90 among them.
        Assert.Equal(kinds.Select(MoneyManager.instance.GetOreCountTemp), gained);
        Assert.Contains(statistics.oreCountContainerList, cell => cell.countText.Text == "90");
        Assert.True(meteor.Exists());
    }

    static void Quit(GameDriver game)
    {
        game.Tap(Key.Escape);
        game.WaitFor<PausePanel>();
        game.ClickButton(nameof(PausePanel.QuitLevelButtonClick));
    }
}
