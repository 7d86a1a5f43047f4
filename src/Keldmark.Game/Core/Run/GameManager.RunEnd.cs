using System.Collections;
using Keldmark4.Combat;
using Keldmark4.DevTools;
using Keldmark4.Endless;
using Keldmark4.Hud;
using Keldmark4.Online;
using Keldmark4.Waves;

namespace Keldmark4.Core;

// Victory, defeat, retirement and the way back to the title.
public sealed partial class GameManager
{
    const float VictoryScreenDelay = 3;
    const float DefeatScreenDelay = 2;
    const float ClosingStoryDelay = 1.5f;

    const string Victory = "victory";
    const string Defeat = "defeat";
    const string Retired = "retired";
    const string Abandon = "abandon";

    bool baseDestroyedStoryPending;

    public bool EndlessRetired { get; set; }

    /// <summary>The run is won, although its outcome still reads Playing until the victory screen opens.</summary>
    public bool VictoryDeclared { get; private set; }

    /// <summary>The run is won, lost or retired, and nothing may change that any more.</summary>
    public bool RunDecided => VictoryDeclared || !IsPlaying;

    public bool EndsWithStory => currentPlanetDataSO is { leavePlanetWithBaseDestroyedStoryAnimation: true };

    public void GamwWin()
    {
        if (RunDecided)
            return;

        VictoryDeclared = true;
        RunRecovery.EndRun();
        KeldmarkAnalytics.EndPlanet(Victory, waveIndex);
        WaveReportFlow.RecordRunEnd(Victory);

        // Before the result, which on a story planet settles the wallet at once.
        DropOre(Vector2.Zero, OreDataSO.OreType.Cup, levelDifficultyIndex + 1).remind = true;

        ShowResult(GameWinResult, VictoryScreenDelay);
        PassSceneTempDataManager.instance.backFromFight = true;
        LeavePlanet();
    }

    public void GameWinResult()
    {
        if (thisGamePlayingState == GamePlayingState.GameWin)
            return;

        thisGamePlayingState = GamePlayingState.GameWin;
        MoneyManager.instance.LevelEnd();
        if (!EndsWithStory)
            gameCanvas.SpawnGameWinPanel();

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
        KeldmarkAnalytics.EndPlanet(Defeat, waveIndex);
        thisGamePlayingState = GamePlayingState.GameOver;
        WaveReportFlow.RecordRunEnd(Defeat);
        ShowResult(GameOverResult, DefeatScreenDelay);
        MoneyManager.instance.LevelEnd();
        PassSceneTempDataManager.instance.backFromFight = true;
        MiningRobotSliderPanel.instance.HideSliders();
        LeavePlanet();
    }

    public void GameOverResult()
    {
        if (!EndsWithStory)
            gameCanvas.SpawnGameOverPanel();

        ClearBattleDisplay();
        BgmManager.instance.StopBgm();
    }

    /// <summary>The player leaves an endless run of their own accord, keeping what it earned.</summary>
    public void RetireEndlessRun()
    {
        if (TrainingRange.IsActive || currentPlanetDataSO is not { endlessLevel: true } || RunDecided || EndlessRetired)
            return;

        EndlessRetired = true;
        thisGamePlayingState = GamePlayingState.GameOver;
        CancelEventCheck();
        CancelCalls(nameof(GameOverResult));
        CancelCalls(nameof(GameWinResult));

        GetGoldEffect.FlushPendingRewards();
        WaveReportFlow.RecordRunEnd(Retired);
        KeldmarkAnalytics.EndPlanet(Abandon, waveIndex);
        RunRecovery.EndRun();
        MoneyManager.instance.LevelEnd();
        PassSceneTempDataManager.instance.backFromFight = true;
        GamePause();
        GameOverResult();
    }

    public void LeavePlanet()
    {
        // Analytics keep only the first end of a run, so this counts only when no outcome came before.
        KeldmarkAnalytics.EndPlanet(Abandon, waveIndex);
        if (currentPlanetDataSO.fightOverSetChoosedLevel)
        {
            Save.currentChooseLevelIndex = currentPlanetDataSO.fightOverSetChoosedLevelIndex;
            GameFileManager.instance.SaveGameFile();
        }

        if (!EndsWithStory)
            return;

        PassSceneTempDataManager.instance.recommendLabAfterIntro = true;
        if (thisGamePlayingState != GamePlayingState.GameOver)
        {
            PlayClosingStory();
        }
        else if (!baseDestroyedStoryPending)
        {
            baseDestroyedStoryPending = true;
            StartRoutine(PlayClosingStoryAfterExplosion());
        }
    }

    /// <summary>Leaves the run and reloads the scene, which brings back the title.</summary>
    public void RestartGame()
    {
        if (SceneChangeCanvas.instance.IsReloading)
            return;

        FinishLandingIntro(resume: false);
        KeldmarkAnalytics.EndPlanet(Abandon, waveIndex);
        GameUnPause();
        SceneChangeCanvas.instance.ReturnToSpace();
    }

    public void RestartGameDelay() => RestartGame();

    public void QuitGame() => App.Host.Quit();

    void ShowResult(Action result, float delay)
    {
        if (EndsWithStory)
            result();
        else
            CallAfter(delay, result);
    }

    void ClearBattleDisplay()
    {
        gameCanvas.HideWaveTimerPanel();
        EffectCanvas.instance.ClearMonsterLifeSliders();
    }

    void CheckNewUnlockStuff()
    {
        UnlockNewStuffPanel? panel = null;
        foreach (var planet in currentPlanetDataSO.unlockLevelDataSOList)
        {
            // Endless planets are opened by research, never by a victory.
            if (planet.endlessLevel || Save.unlockedLevelList.Contains(planet.Name))
                continue;

            panel ??= UnlockNewStuffPanel.NewUnlockNewStuffPanel();
            panel.AddLevelDataSO(planet);
        }
    }

    IEnumerator PlayClosingStoryAfterExplosion()
    {
        yield return Wait.RealSeconds(ClosingStoryDelay);
        PlayClosingStory();
    }

    void PlayClosingStory()
    {
        gameCanvas.Owner.SetActive(false);
        planetRoot.SetActive(false);
        StoryCanvas.NewStoryCanvas().StartBaseDestroyedStory();
    }
}
