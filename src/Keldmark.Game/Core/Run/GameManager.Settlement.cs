using System.Collections;
using Keldmark4.Combat;
using Keldmark4.Endless;
using Keldmark4.Lab;
using Keldmark4.Online;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark4.Core;

// The end of a wave: its report, its rewards and the supplies that follow it.
public sealed partial class GameManager
{
    bool waveReportPending;

    public bool CanSettleWave =>
        thisGameState == GameState.Fighting && fightning && IsPlaying && !ProgressWindowOpen && !waveReportPending;

    /// <summary>The last monster of the wave is gone.</summary>
    public void FightingOver()
    {
        if (!CanSettleWave)
            return;

        waveReportPending = true;
        EndlessLeaderboard.RecordCompletedWave(waveIndex);
        GamePause();
        StartRoutine(ReportWave());
    }

    /// <summary>Settles the wave, and goes on to the victory or to the next mining phase.</summary>
    public void FinishFightingOver()
    {
        GameUnPause();
        fightning = false;
        if ((!IsEndless && waveIndex >= waveTotal) || DebugManager.instance.oneWavePass)
        {
            SettleWaveRelicRewards();
            GamwWin();
            return;
        }

        QueueChoicesAfterWave();
        TempDataManager.instance.WavePass();
        MiningBegin();
        RobotManager.instance.OrNull()?.FightOver();
        WeaponManager.instance.WaveOver();
        TheBase.instance.WaveOver();
        SettleWaveRelicRewards();
        RefreshBuffs();

        // Nothing is under attack now, so this is the best moment to clear away the wave's garbage.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
        PassSceneTempDataManager.instance.backFromFight = true;
    }

    public void SettleWaveRelicRewards()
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
            while (ProgressWindowOpen && IsPlaying);

            if (IsPlaying)
                HandWaveToReport();
            else if (thisGamePlayingState == GamePlayingState.GameOver && !EndlessRetired)
                GameUnPause(); // The wave's last blow destroyed the base, and the defeat screen waits on game time.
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
        WaveReportFlow.Report(waveIndex, FinishFightingOver);
    }

    void QueueChoicesAfterWave()
    {
        BaseRetrofit.QueueAfterWave();
        if (TempDataManager.instance.weaponSupplyWaveList.Contains(waveIndex))
            toDoEventList.Add(ToDoEventType.weaponChoose);

        if (IsRelicSupplyDue() && !RelicD3135.SkipScheduledRelicSupply())
            toDoEventList.Add(ToDoEventType.relicChoose);

        if (IsEndless && EndlessRecycleUI.IsWeaponWave(waveIndex))
            toDoEventList.Add(ToDoEventType.weaponRecycle);

        if (IsEndless && EndlessRecycleUI.IsRelicWave(waveIndex))
            toDoEventList.Add(ToDoEventType.relicRecycle);
    }

    bool IsRelicSupplyDue()
    {
        var run = TempDataManager.instance;
        bool planetHasOwnList = currentPlanetDataSO.useCustomRelicWaveIndexList;
        bool researched = GameFileManager.instance.relicSupplyActive > 0;
        if (researched && !planetHasOwnList && waveIndex % Math.Max(run.relicSupplyInterval, 1) == 0)
            return true;

        return (IsEndless || planetHasOwnList) && run.relicSupplyWaveList.Contains(waveIndex);
    }
}
