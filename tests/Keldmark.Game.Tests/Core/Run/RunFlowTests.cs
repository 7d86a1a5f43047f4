/*
 * Drives a run through its opening choices, mining, fighting and pauses, and checks the
 * GameManager state after each move. Each test holds a GameDriver for its length, acts on the
 * singletons or presses buttons and keys, and lets the driver advance time before asserting.
 * Because the state lives in singletons, the driver must be created before Run is read.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using static Keldmark4.Core.ToDoEventType;

namespace Keldmark4.Tests.Core;

public sealed class RunFlowTests
{
    static GameManager Run => GameManager.instance;

    [Theory]
    [InlineData(1, new[] { weaponChoose })]
    [InlineData(2, new[] { weaponChoose, relicChoose })]
    [InlineData(5, new[] { weaponChoose, weaponChoose })]
    [InlineData(7, new[] { miningDeviceChoose, weaponChoose })]
    public void APlanetQueuesItsOpeningChoices(int planet, ToDoEventType[] expected)
    {
        using var game = GameDriver.InRun(planet);
        Assert.Equal(expected, Run.toDoEventList);
    }

    [Fact]
    public void ChoicesGrantedByRelicsJumpTheQueueAndKeepTheGamePaused()
    {
        using var game = GameDriver.InRun(2);
        Run.AddToDoEvent(relicChooseDirect);
        Run.AddToDoEvent(duplicateRelic);
        Run.AddToDoEvent(relicTripleChoice);
        // The head of the queue keeps its place. Both direct grants pass the waiting relicChoose
        // in the order they were added, while duplicateRelic goes behind it.
        Assert.Equal([weaponChoose, relicChooseDirect, relicTripleChoice, relicChoose, duplicateRelic], Run.toDoEventList);

        Run.EventOver();
        Assert.Equal((true, false), (Run.paused, Run.EventCheckScheduled));
    }

    [Fact]
    public void TheQueueWaitsForTheShopWhichExplainsThePause()
    {
        using var game = GameDriver.InRun();
        Run.gameCanvas.SpawnUpgradePanel();
        // Six seconds is longer than an unexplained pause may last before it is reported, so a
        // missing warning means that the open shop counts as the explanation.
        game.Run(6);
        Assert.True(Run.paused && Run.EventCheckScheduled);
        Assert.False(Run.ProgressWindowOpen);
        Assert.DoesNotContain(game.LogLines, IsStallWarning);
    }

    [Theory]
    [InlineData(1, 0, 10f)]
    [InlineData(14, 0, 5f)]
    [InlineData(14, 10, 6.5f)]
    public void MiningLastsItsTimeAndThenTheNextWaveStarts(int planet, int wavesFought, float seconds)
    {
        using var game = GameDriver.Quiet(planet);
        (Run.waveIndex, Run.timer) = (wavesFought, 0);

        // The two runs bracket the deadline: for the last row the run is still mining at 6.4
        // seconds and fighting at 6.6.
        game.Run(seconds - 0.1f);
        Assert.False(Run.fightning);
        game.Run(0.2f);
        Assert.Equal((true, wavesFought + 1), (Run.fightning, Run.waveIndex));
        Assert.Equal(9.8f, Run.miningTimeInterval, 0.001f);
    }

    [Theory]
    [InlineData(1, 4, new ToDoEventType[0])]
    [InlineData(2, 4, new[] { relicChoose })]
    [InlineData(4, 3, new[] { weaponChoose })]
    [InlineData(14, 5, new[] { weaponChoose, relicChoose })]
    public void ASettledWaveQueuesTheSuppliesThatAreDue(int planet, int wave, ToDoEventType[] expected)
    {
        using var game = GameDriver.Quiet(planet);
        Run.waveIndex = wave;
        // Called directly, so the supplies depend on the wave index set above and no fight has to
        // be played.
        Run.FinishFightingOver();
        Assert.Equal(expected, Run.toDoEventList);
    }

    [Fact]
    public void AWaveWhoseLastMonsterDiesBehindThePauseMenuEndsOnlyOnceTheMenuCloses()
    {
        using var game = GameDriver.Quiet(1);
        MonsterManager.instance.wavesData = ["monsterWalker_0_1"];
        Run.EnterFighting();
        // Nothing more may arrive after this, otherwise the monster killed below would not be the
        // last.
        game.RunUntil(() => !MonsterManager.instance.spawning);

        game.ClickButton(nameof(GameCanvas.PauseButtonClick));
        MonsterManager.instance.monsterList[0].Dead();
        game.Run(1);
        Assert.Equal((true, true), (Run.fightning, Run.paused));

        game.Tap(Key.Escape);
        game.Run(1);
        Assert.Equal((false, GameManager.GameState.Mining), (Run.fightning, Run.thisGameState));
    }

    [Fact]
    public void SpeedCyclesAndDoesNotOutliveTheRun()
    {
        using var game = GameDriver.Quiet(14);
        var scales = new List<float>();
        foreach (var step in (Action[])[Run.GameSpeedUp, Run.GameSpeedUp, Run.GameSpeedUp, Run.GameSpeedDown])
        {
            step();
            scales.Add(Clock.Scale);
        }

        // Speeding up goes 1, 2, 4 and wraps to 1; slowing down from 1 wraps the other way to 4.
        Assert.Equal([2, 4, 1, 4], scales);
        Run.RestartGame();
        game.RunUntil(() => !SceneChangeCanvas.instance.IsReloading);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void APauseThatNothingExplainsIsReportedAfterFiveSecondsAndThenRarely()
    {
        using var game = GameDriver.Quiet(1);
        Run.GamePause();
        // 48 steps of 0.1 make 4.8 seconds, just short of the report. The next 100 bring it to
        // 14.8, in which a single warning is allowed.
        game.Step(48, 0.1f);
        Assert.DoesNotContain(game.LogLines, IsStallWarning);

        game.Step(100, 0.1f);
        var warning = Assert.Single(game.LogLines, IsStallWarning);
        Assert.Contains("state=Mining, playing=Playing, paused=True, timeScale=0,", warning.Message);
    }

    static bool IsStallWarning((LogLevel Level, string Message) line) =>
        line.Message.StartsWith("[WaveFlow] Progress blocked: ", StringComparison.Ordinal);
}
