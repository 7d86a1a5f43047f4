/*
 * Drives the run's alternation between mining and fighting. The controller's physics step calls
 * StepMining or StepFighting according to thisGameState. When the mining time is up, StepMining
 * calls EnterFighting, which captures the run, spawns the monsters, counts the wave and then
 * announces it. MiningBegin leads back once a wave is settled. The phases share waveIndex and
 * miningTimeInterval, so CountWave sets the length of the mining phase that follows.
 */
using Keldmark4.Combat;
using Keldmark4.Endless;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark4.Core;

// The mining and fighting phases: their timers and the start of a wave.
public sealed partial class GameManager
{
    const float MiningSecondsLostPerWave = 0.2f;
    const float ShortestEndlessMining = 5;
    const float EndlessMiningSpeed = 2;
    const int FirstWaveWithLongerEndlessMining = 10;
    const float ExtraEndlessMining = 3;
    const float SkippedMiningSpeed = 10;
    const float BuffRefreshSeconds = 1;

    internal bool IsEndless => currentPlanetDataSO.endlessLevel;

    /// <summary>
    /// On an endless planet the interval stops at 5, so from waveIndex 10 on the phase is at least
    /// 8 long; at speed 2 and a multiplier of 1 it passes in 4 seconds.
    /// </summary>
    float MiningDuration =>
        miningTimeInterval + (IsEndless && waveIndex >= FirstWaveWithLongerEndlessMining ? ExtraEndlessMining : 0);

    float MiningSpeed =>
        miningSpeedMultiplier
        * (DebugManager.instance.skipMiningTime ? SkippedMiningSpeed : 1)
        * (IsEndless ? EndlessMiningSpeed : 1);

    public void MiningBegin()
    {
        thisGameState = GameState.Mining;
        CheckNextEvent();
        BgmManager.instance.EnterMining();
    }

    /// <summary>Switches to the fighting phase without starting a wave.</summary>
    public void FightningBegin()
    {
        thisGameState = GameState.Fighting;
        BgmManager.instance.EnterFightning();
        RobotManager.instance.OrNull()?.FightBegin();
    }

    /// <summary>Starts the next wave.</summary>
    public void EnterFighting()
    {
        // Both conditions are needed: FightningBegin sets the state alone, and a wave must still
        // be able to start after it.
        if (thisGameState == GameState.Fighting && fightning)
            return;

        // Captured before the state, the wave count and the interval change.
        RunRecovery.CaptureBeforeWave();
        EndlessCheckpoint.CaptureBeforeWave();

        thisGameState = GameState.Fighting;
        fightning = true;
        MonsterManager.instance.SpawnMonsters();
        CountWave();
        AnnounceWave();
    }

    public void ShowWaveIndexText() =>
        WaveTimerPanel.instance.UpdateWaveIndex(IsEndless ? $"{waveIndex}" : $"{waveIndex}/{waveTotal}");

    void CountWave()
    {
        fightningTimer = 0;
        waveIndex++;
        miningTimeInterval -= MiningSecondsLostPerWave;
        if (IsEndless)
            miningTimeInterval = MathF.Max(miningTimeInterval, ShortestEndlessMining);

        ShowWaveIndexText();
    }

    void AnnounceWave()
    {
        GameEvents.Raise(RelicEventType.WaveStarted);
        TheBase.instance.WaveBegin();
        RefreshBuffs();
        GameUnPause();
        WeaponManager.instance.WaveBegin();
        BgmManager.instance.EnterFightning();
        TempDataManager.instance.WaveBegin();
        EndlessRunExport.BeginWave();
    }

    void StepMining()
    {
        if (DebugManager.instance.justMining)
            return;

        // Read before EnterFighting, which changes the wave count and interval behind it; the
        // slider below still divides by the length of the phase just stepped.
        float duration = MiningDuration;
        timer += Clock.Delta * MiningSpeed;
        if (timer >= duration)
        {
            timer = 0;
            EnterFighting();
        }

        // After fifty waves the phase has shrunk to nothing.
        WaveTimerPanel.instance.UpdateSlider(duration > 0 ? 1 - timer / duration : 1);
    }

    void StepFighting()
    {
        fightningTimer += Clock.Delta;
        fightningTimerB += Clock.Delta;
        if (fightningTimerB < BuffRefreshSeconds)
            return;

        // The overshoot is dropped, so refreshes from here lie at least a second apart. CountWave
        // does not reset this timer.
        fightningTimerB = 0;
        RefreshBuffs();
    }

    internal static void RefreshBuffs() => BuffsPanel.instance.OrNull()?.CheckBuffs();
}
