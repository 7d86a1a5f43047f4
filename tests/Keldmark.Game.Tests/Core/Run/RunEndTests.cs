using System.Runtime.CompilerServices;
using Keldmark4.Combat;
using Keldmark4.Effects;
using Keldmark4.Core;
using Keldmark4.Hud;
using static Keldmark4.Core.GameManager;

namespace Keldmark4.Tests.Core;

public sealed class RunEndTests
{
    static GameManager Run => GameManager.instance;

    [Theory]
    [InlineData(1, 3.1f)]
    [InlineData(0, 0f)]
    public void VictoryPaysItsTrophiesOnceAndCannotTurnIntoADefeat(int planet, float secondsToResult)
    {
        using var game = GameDriver.Quiet(planet);
        (Run.waveIndex, Run.levelDifficultyIndex) = (Run.waveTotal, 1);

        Run.FinishFightingOver();
        Run.GameOver();
        Run.GamwWin();
        game.Run(secondsToResult);

        Assert.Equal(GamePlayingState.GameWin, Run.thisGamePlayingState);
        Assert.False(game.Shows<GameOverPanel>());
        Assert.Equal(2, MoneyManager.instance.GetOreCount(OreDataSO.OreType.Cup));
    }

    [Fact]
    public void APlanetThatAVictoryOpensStaysOpenForAGameClosedOverItsNotice()
    {
        using var game = GameDriver.Armed(planet: 1);
        var next = Assert.Single(Run.currentPlanetDataSO.unlockLevelDataSOList).Name;
        game.JumpToWave(Run.waveTotal);
        game.WinWave();
        game.WaitFor<UnlockNewStuffContainer>();

        game.Relaunch();
        Assert.Contains(next, GameFileManager.instance.currentGameFile.unlockedLevelList);
    }

    [Fact]
    public void ADefeatByTheLastBlowOfAWaveLetsTimeRunOnAndStaysADefeat()
    {
        using var game = GameDriver.Quiet(1);
        Run.EnterFighting();
        Run.FightingOver();
        Run.GameOver();
        Run.GamwWin();
        game.Run(3.2f);

        Assert.Equal((1f, GamePlayingState.GameOver, false), (Clock.Scale, Run.thisGamePlayingState, Run.VictoryDeclared));
    }

    [Theory]
    [InlineData(14, true)]
    [InlineData(1, false)]
    public void OnlyAnEndlessRunCanBeRetired(int planet, bool retires)
    {
        using var game = GameDriver.Quiet(planet);
        Run.RetireEndlessRun();
        game.Step(2);
        Assert.Equal((retires, retires, retires), (Run.EndlessRetired, Run.RunDecided, Run.paused));
    }

    [Fact]
    public void LosingTheOpeningPlanetTellsTheAftermathAndMovesOnToTheFirstPlanet()
    {
        using var game = GameDriver.Quiet(0);
        Run.GameOver();
        game.WaitFor<StoryCanvas>();
        Assert.True(game.ShowsText("01  FIRST CONTACT") && game.ShowsText("01 / 03"));
        Assert.True(PassSceneTempDataManager.instance.recommendLabAfterIntro);

        for (int page = 0; page < 3; page++)
        {
            game.Tap(Key.Space);
            game.Run(1);
        }

        game.RunUntil(() => Run.thisGameState == GameState.Title && !SceneChangeCanvas.instance.IsReloading);
        Assert.Equal(1, Run.currentPlanetIndex);
        Assert.False(game.Shows<StoryCanvas>());
    }

    [Fact]
    public void AReloadHappensOnceAndSurvivesAnAttemptToUncoverTheScreen()
    {
        using var game = GameDriver.Quiet(1);
        var old = Run;
        old.RestartGame();
        old.RestartGame();
        SceneChangeCanvas.instance.MaskOut();
        game.Run(0.6f);

        Assert.False(old.Exists());
        Assert.False(SceneChangeCanvas.instance.IsReloading);
        Assert.False(Assert.Single(World.FindAll<SceneChangeCanvas>()).mask.Owner.IsActive);
    }

    [Fact]
    public void TheTitleAfterARunKeepsNothingOfTheRunsScene()
    {
        using var game = GameDriver.Quiet(1);
        var ended = FightAndRestart(game);
        game.RunUntil(() => Run.thisGameState == GameState.Title && !SceneChangeCanvas.instance.IsReloading);
        game.Run(0.5f);

        // As a window does at every frame.
        game.Loop.Draw();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Whatever still named a part of it (the manager that only a run makes, a tracked weapon visual, a word, a damage
        // number, the base's bar, a sleep that waits for its deadline, a collider that waits to be indexed) would keep
        // the whole ended scene until the next run.
        Assert.DoesNotContain(ended, kept => kept.IsAlive);
    }

    // Apart, so that nothing of the ended scene is left in the test's own locals. A hit shows a damage number, a text
    // at the base is a word that later texts keep clear of, and a weapon's visual follows the player's switch.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<WeakReference> FightAndRestart(GameDriver game)
    {
        Run.EnterFighting();
        game.RunUntil(() => World.FindAll<Monster>().Count >= 3);
        var monsters = World.FindAll<Monster>();
        monsters[0].Hitted(1);
        VisualPreferences.TrackWeapon(monsters[1].Owner);
        object[] parts = [.. monsters, TextEffect.SpawnText("+1")!, RobotManager.instance, PolishedHudBar.baseBar!];
        game.Step();

        Run.RestartGame();
        return [.. parts.Select(part => new WeakReference(part))];
    }
}
