using System.Collections;
using Keldmark4.Combat;
using Keldmark4.Endless;
using Keldmark4.Lab;
using Keldmark4.Online;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark4.Core;

/// <summary>
/// Settles a wave whose last monster is gone: waits for the windows that hold the run, pays what is still on its way,
/// hands the wave to its report, and once the report is done queues the supplies that follow the wave and begins the
/// next mining phase, or declares the victory after the last wave.
/// </summary>
public sealed class WaveSettlement(GameManager run)
{
    bool waveReportPending;

    /// <summary>A finished wave is waiting for its report, or in it.</summary>
    public bool Pending => waveReportPending;

    public bool CanSettle =>
        run.thisGameState == GameManager.GameState.Fighting
        && run.fightning
        && run.IsPlaying
        && !run.ProgressWindowOpen
        && !waveReportPending;

    /// <summary>The last monster of the wave is gone.</summary>
    public void Begin()
    {
        if (!CanSettle)
            return;

        waveReportPending = true;
        EndlessLeaderboard.RecordCompletedWave(run.waveIndex);
        run.GamePause();
        run.StartRoutine(ReportWave());
    }

    /// <summary>Settles the wave, and goes on to the victory or to the next mining phase.</summary>
    public void Finish()
    {
        run.GameUnPause();
        run.fightning = false;
        if ((!run.IsEndless && run.waveIndex >= run.waveTotal) || DebugManager.instance.oneWavePass)
        {
            SettleRelicRewards();
            run.GamwWin();
            return;
        }

        QueueChoicesAfterWave();
        TempDataManager.instance.WavePass();
        run.MiningBegin();
        RobotManager.instance.OrNull()?.FightOver();
        WeaponManager.instance.WaveOver();
        TheBase.instance.WaveOver();
        SettleRelicRewards();
        GameManager.RefreshBuffs();

        // Nothing is under attack now, so this is the best moment to clear away the wave's garbage.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
        PassSceneTempDataManager.instance.backFromFight = true;
    }

    public static void SettleRelicRewards()
    {
        GameEvents.Raise(RelicEventType.WaveRewardsSettled);
        UpgradePanel.instance.OrNull()?.RefreshContainers();
    }

    IEnumerator ReportWave()
    {
        try
        {
            do
                yield return null;
            while (run.ProgressWindowOpen && run.IsPlaying);

            if (run.IsPlaying)
                HandWaveToReport();
            else if (run.thisGamePlayingState == GameManager.GamePlayingState.GameOver && !run.EndlessRetired)
                run.GameUnPause(); // The wave's last blow destroyed the base, and the defeat screen waits on game time.
        }
        finally
        {
            waveReportPending = false;
        }
    }

    void HandWaveToReport()
    {
        GetGoldEffect.FlushPendingRewards();
        GameEvents.Raise(RelicEventType.WaveCombatCompleted);
        RelicManager.instance.FlushDreamRewards();
        RelicManager.instance.FlushHatchingEggs();
        WaveReportFlow.Report(run.waveIndex, run.FinishFightingOver);
    }

    void QueueChoicesAfterWave()
    {
        BaseRetrofit.QueueAfterWave();
        if (TempDataManager.instance.weaponSupplyWaveList.Contains(run.waveIndex))
            run.toDoEventList.Add(ToDoEventType.weaponChoose);

        if (IsRelicSupplyDue() && !RelicD3135.SkipScheduledRelicSupply())
            run.toDoEventList.Add(ToDoEventType.relicChoose);

        if (run.IsEndless && EndlessRecycleUI.IsWeaponWave(run.waveIndex))
            run.toDoEventList.Add(ToDoEventType.weaponRecycle);

        if (run.IsEndless && EndlessRecycleUI.IsRelicWave(run.waveIndex))
            run.toDoEventList.Add(ToDoEventType.relicRecycle);
    }

    bool IsRelicSupplyDue()
    {
        var data = TempDataManager.instance;
        bool planetHasOwnList = run.currentPlanetDataSO.useCustomRelicWaveIndexList;
        bool researched = GameFileManager.instance.relicSupplyActive > 0;
        if (researched && !planetHasOwnList && run.waveIndex % Math.Max(data.relicSupplyInterval, 1) == 0)
            return true;

        return (run.IsEndless || planetHasOwnList) && data.relicSupplyWaveList.Contains(run.waveIndex);
    }
}
