using Keldmark4.Combat;
using Keldmark4.DevTools;
using Keldmark4.Endless;
using Keldmark4.Online;
using Keldmark4.Waves;

namespace Keldmark4.Core;

// The start of a planet, and the story that comes before the very first one.
public sealed partial class GameManager
{
    /// <summary>In a supply wave list, the entry for a supply that comes before the first wave.</summary>
    const int OpeningSupplyWave = 0;

    public void LevelStart()
    {
        EndlessRetired = false;
        if (introductionPlaying || landingIntroPlaying)
            return;

        OpenRunRecords();
        GameFileManager.instance.SetData();
        // Without waves the start ends here, before the planet is shown or the mining phase
        // begins.
        if (!LoadWaves())
            return;

        UpgradeManager.instance.GetBaseUpgrades();
        // Comes before the weapon choice is added, so that a device choice stands ahead of it in
        // the queue.
        CheckMiningDevice();
        toDoEventList.Add(ToDoEventType.weaponChoose);

        ShowPlanet();
        MiningBegin();
        MoneyManager.instance.ShowPanel();
        TheBase.instance.UpdateLifeSlider();
        ShowWaveIndexText();

        TempDataManager.instance.LevelStart();
        QueueOpeningSupplies();
        StartRunServices();

        // Comes last, once the managers have been started, since a restored run takes the place of
        // the landing.
        if (!RestoreSnapshot())
            BeginLanding();
    }

    /// <summary>The end of the opening story: the first planet starts, and the story is marked as told.</summary>
    public void GameFirstBeginOnPlanet()
    {
        if (!introductionPlaying)
            return;

        // Cleared first, because LevelStart returns at once while it is set.
        introductionPlaying = false;
        LevelStart();
        // Stored only after the story has ended, so a game closed in the middle of it tells the
        // story again at the next launch.
        Save.showStory = true;
        GameFileManager.instance.SaveGameFile();
    }

    void PlayOpeningStory()
    {
        introductionPlaying = true;
        // In the Title state the physics step advances neither phase, and Escape is not handled.
        thisGameState = GameState.Title;
        planetRoot.SetActive(false);
        titleCanvas.Owner.SetActive(false);
        BgManager.instance.LoadSpace();
        BgManager.instance.spaceBg.SetActive(false);
        StoryCanvas.NewStoryCanvas().StartGameBeginStory(GameFirstBeginOnPlanet);
    }

    static void OpenRunRecords()
    {
        RunRecovery.BeginLevel();
        RunAutoPlay.recentDamageFraction = 0;
        WeaponManager.instance.ResetDestroyedWeapons();
        EndlessCheckpoint.PrepareLevel();
        EndlessLeaderboard.BeginRun();
    }

    bool LoadWaves()
    {
        // With 20 waves the run begins at waveIndex 19; the next wave raises it to 20, which
        // reaches waveTotal and makes it the last.
        if (DebugManager.instance.skipToLastWave && currentPlanetDataSO.currentPlanetWavesDataSO is { } ownWaves)
            waveIndex = ownWaves.waveDatas.Count - 1;

        var monsters = MonsterManager.instance;
        monsters.LoadPlanetWaveData();
        if (monsters.wavesData.Count == 0)
        {
            Log.Error($"[WaveFlow] Cannot start planet without valid wave data: {currentPlanetIndex}");
            return false;
        }

        waveTotal = monsters.wavesData.Count;
        return true;
    }

    void CheckMiningDevice()
    {
        // The pattern matches a list of exactly one device. With none, or with two or more, the
        // player gets the choice.
        if (currentPlanetDataSO.miningDeviceDataSOs is not [var onlyDevice])
        {
            toDoEventList.Add(ToDoEventType.miningDeviceChoose);
            return;
        }

        var devices = MiningDeviceManager.instance;
        // An unknown key keeps the type already set, and the device is still fetched.
        devices.thisDeviceType = onlyDevice.deviceKey switch
        {
            "robot" => MiningDeviceManager.DeviceType.robot,
            "gold rush" => MiningDeviceManager.DeviceType.goldRush,
            "missile drone" => MiningDeviceManager.DeviceType.missileDrone,
            _ => devices.thisDeviceType,
        };
        devices.GetDevice();
    }

    void ShowPlanet()
    {
        planetRoot.SetActive(true);
        titleCanvas.Owner.SetActive(false);
        gameCanvas.Owner.SetActive(true);
        BgManager.instance.LoadPlanet(currentPlanetIndex);
    }

    void QueueOpeningSupplies()
    {
        var run = TempDataManager.instance;

        // Every run has one weapon choice already, whether or not the list asks for it.
        int weaponSupplies = run.weaponSupplyWaveList.Count(wave => wave == OpeningSupplyWave);
        // Starts at 1 because LevelStart has queued one choice: two zeros in the list add one
        // more, while one or none adds nothing.
        for (int i = 1; i < weaponSupplies; i++)
            toDoEventList.Add(ToDoEventType.weaponChoose);

        if (run.relicSupplyWaveList.Contains(OpeningSupplyWave))
            toDoEventList.Add(ToDoEventType.relicChoose);
    }

    void StartRunServices()
    {
        MoneyManager.instance.LevelStart();
        WaveReportFlow.ResetRun();
        OreSpawnerManager.instance.LevelStart();
        DataManager.instance.LevelStart();
        MainCam.instance.TurnToMiningView();
        KeldmarkAnalytics.BeginPlanet(currentPlanetDataSO, levelDifficultyIndex);
    }

    /// <summary>True when a pending snapshot took over the start, whether it came back or the scene has to be reloaded.</summary>
    bool RestoreSnapshot()
    {
        // A failure in either call is caught only while RunRecovery.Requested holds; otherwise it
        // passes on out of LevelStart.
        try
        {
            if (!EndlessCheckpoint.RestoreLevel())
                return false;

            RunRecovery.CompleteRestore();
        }
        catch (Exception failure) when (RunRecovery.Requested)
        {
            RunRecovery.RestoreFailed(failure);
            RestartGame();
        }

        return true;
    }
}
