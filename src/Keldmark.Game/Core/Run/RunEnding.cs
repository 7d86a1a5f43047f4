using System.Collections;
using Keldmark4.Combat;
using Keldmark4.DevTools;
using Keldmark4.Endless;
using Keldmark4.Hud;
using Keldmark4.Online;
using Keldmark4.Waves;

namespace Keldmark4.Core;

/// <summary>
/// Ends a run in victory, defeat or retirement: records the outcome once, settles the wallet, shows the result or the
/// closing story, and leads back to the title by reloading the scene. The outcome itself is the controller's
/// <see cref="GameManager.thisGamePlayingState"/>; the result screens are timed calls of the controller, by their names.
/// </summary>
public sealed class RunEnding(GameManager run)
{
    const float VictoryScreenDelay = 3;
    const float DefeatScreenDelay = 2;
    const float ClosingStoryDelay = 1.5f;

    bool baseDestroyedStoryPending;

    public bool EndlessRetired { get; set; }

    /// <summary>The run is won, although its outcome still reads Playing until the victory screen opens.</summary>
    public bool VictoryDeclared { get; private set; }

    /// <summary>The run is won, lost or retired, and nothing may change that any more.</summary>
    public bool RunDecided => VictoryDeclared || !run.IsPlaying;

    public bool EndsWithStory => run.currentPlanetDataSO is { leavePlanetWithBaseDestroyedStoryAnimation: true };

    static GameFile Save => GameFileManager.instance.currentGameFile;

    public void GamwWin()
    {
        if (RunDecided)
            return;

        VictoryDeclared = true;
        KeldmarkAnalytics.EndPlanet(RunResult.Victory, run.waveIndex);
        WaveReportFlow.RecordRunEnd(RunResult.Victory);

        // Before the result, which on a story planet settles the wallet at once.
        GameManager.DropOre(Vector2.Zero, OreDataSO.OreType.Cup, run.levelDifficultyIndex + 1).remind = true;

        ShowResult(GameWinResult, VictoryScreenDelay);
        PassSceneTempDataManager.instance.backFromFight = true;
        LeavePlanet();
    }

    public void GameWinResult()
    {
        if (run.thisGamePlayingState == GameManager.GamePlayingState.GameWin)
            return;

        // Closed with the payment, just before it: a game closed earlier can play the last wave again, and a victory is
        // never paid twice.
        run.thisGamePlayingState = GameManager.GamePlayingState.GameWin;
        RunRecovery.EndRun();
        MoneyManager.instance.LevelEnd();
        if (!EndsWithStory)
            run.gameCanvas.SpawnGameWinPanel();

        ClearBattleDisplay();
        GameFileManager.instance.LevelWin();
        BgmManager.instance.StopBgm();
        CheckNewUnlockStuff();
    }

    public void GameOver()
    {
        if (EndlessRetired || RunDecided)
            return;

        RunRecovery.EndRun();
        KeldmarkAnalytics.EndPlanet(RunResult.Defeat, run.waveIndex);
        run.thisGamePlayingState = GameManager.GamePlayingState.GameOver;
        WaveReportFlow.RecordRunEnd(RunResult.Defeat);
        ShowResult(GameOverResult, DefeatScreenDelay);
        MoneyManager.instance.LevelEnd();
        EndlessCommanderSettlement.StoreAtDefeat();
        PassSceneTempDataManager.instance.backFromFight = true;
        MiningRobotSliderPanel.instance.HideSliders();
        LeavePlanet();
    }

    public void GameOverResult()
    {
        if (!EndsWithStory)
            run.gameCanvas.SpawnGameOverPanel();

        ClearBattleDisplay();
        BgmManager.instance.StopBgm();
    }

    /// <summary>The player leaves an endless run of their own accord, keeping what it earned.</summary>
    public void RetireEndlessRun()
    {
        if (TrainingRange.IsActive || run.currentPlanetDataSO is not { endlessLevel: true } || RunDecided || EndlessRetired)
            return;

        EndlessRetired = true;
        run.thisGamePlayingState = GameManager.GamePlayingState.GameOver;
        run.CancelEventCheck();
        run.CancelCalls(nameof(GameOverResult));
        run.CancelCalls(nameof(GameWinResult));

        GetGoldEffect.FlushPendingRewards();
        WaveReportFlow.RecordRunEnd(RunResult.Retired);
        KeldmarkAnalytics.EndPlanet(RunResult.Abandon, run.waveIndex);
        RunRecovery.EndRun();
        MoneyManager.instance.LevelEnd();
        PassSceneTempDataManager.instance.backFromFight = true;
        run.GamePause();
        GameOverResult();
    }

    public void LeavePlanet()
    {
        // Analytics keep only the first end of a run, so this counts only when no outcome came before.
        KeldmarkAnalytics.EndPlanet(RunResult.Abandon, run.waveIndex);
        var planet = run.currentPlanetDataSO;
        if (planet.fightOverSetChoosedLevel)
        {
            Save.currentChooseLevelIndex = planet.fightOverSetChoosedLevelIndex;
            GameFileManager.instance.SaveGameFile();
        }

        if (!EndsWithStory)
            return;

        PassSceneTempDataManager.instance.recommendLabAfterIntro = true;
        if (run.thisGamePlayingState != GameManager.GamePlayingState.GameOver)
        {
            PlayClosingStory();
        }
        else if (!baseDestroyedStoryPending)
        {
            baseDestroyedStoryPending = true;
            run.StartRoutine(PlayClosingStoryAfterExplosion());
        }
    }

    /// <summary>Leaves the run and reloads the scene, which brings back the title.</summary>
    public void RestartGame()
    {
        if (SceneChangeCanvas.instance.IsReloading)
            return;

        run.FinishLandingIntro(resume: false);
        KeldmarkAnalytics.EndPlanet(RunResult.Abandon, run.waveIndex);
        run.GameUnPause();
        SceneChangeCanvas.instance.ReturnToSpace();
    }

    // On a story planet the closing story takes the result's place, so the result comes at once.
    void ShowResult(Action result, float delay)
    {
        if (EndsWithStory)
            result();
        else
            run.CallAfter(delay, result);
    }

    void ClearBattleDisplay()
    {
        run.gameCanvas.HideWaveTimerPanel();
        EffectCanvas.instance.ClearMonsterLifeSliders();
    }

    void CheckNewUnlockStuff()
    {
        var opened = run.currentPlanetDataSO.unlockLevelDataSOList.FindAll(
            planet => !planet.endlessLevel && !Save.unlockedLevelList.Contains(planet.Name));
        if (opened.Count == 0)
            return;

        // Endless planets are opened by research, never by a victory. The others are stored with it, since a game closed
        // before their notices are confirmed would leave them locked; the notices only tell of them.
        var panel = UnlockNewStuffPanel.NewUnlockNewStuffPanel();
        opened.ForEach(panel.AddLevelDataSO);
        GameFileManager.instance.SaveTogether(() => opened.ForEach(GameFileManager.instance.UnlockNewLevel));
    }

    IEnumerator PlayClosingStoryAfterExplosion()
    {
        yield return Wait.RealSeconds(ClosingStoryDelay);
        PlayClosingStory();
    }

    void PlayClosingStory()
    {
        run.gameCanvas.Owner.SetActive(false);
        run.planetRoot.SetActive(false);
        StoryCanvas.NewStoryCanvas().StartBaseDestroyedStory();
    }
}
