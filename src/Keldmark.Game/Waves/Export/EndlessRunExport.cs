using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Endless;

namespace Keldmark4.Waves;

/// <summary>
/// The balancing record of an endless run: every wave, every decision and a sample each second.
/// On any other planet it records nothing, so callers need not ask.
/// </summary>
public static partial class EndlessRunExport
{
    /// <summary>The outcome of a wave that was won.</summary>
    public const string Cleared = "cleared";

    const float SecondsBetweenSaves = 5;

    // The record only grows, so a fixed rhythm would write more with every wave. The pause after a periodic write grows
    // with the file instead, which holds the disk to this on average; the run's end and the button write at once.
    public const float BytesPerSecondOfSaving = 128 * 1024;

    static float runStartRealTime;
    static float nextTelemetrySave;
    static Run? run;

    /// <summary>The record of the wave being fought.</summary>
    static Wave? current;

    /// <summary>The numbers of the finished waves, also of those that stand only in the file by now.</summary>
    static HashSet<int> recordedWaves = [];

    public static bool IsEndless => GameManager.OnEndlessPlanet;

    static GameManager Game => GameManager.instance;

    static string UtcNow => Clock.UtcNow.ToString("o");

    static float SecondsSinceStart => Clock.RealTime - runStartRealTime;

    public static void ResetRun()
    {
        DropRecord();
        Recording();
    }

    public static void BeginWave()
    {
        if (Recording() is not { } record)
            return;

        current = CaptureWaveStart();
        NoteFirstWave(record, current.wave);
    }

    /// <summary>Records a wave, once: with <see cref="Cleared"/>, or with the outcome of the run that ended in it.</summary>
    public static void FinishWave(int wave, double[]? row, int streak, string outcome)
    {
        if (row is not { Length: >= WaveStatsRow.Length } || wave <= 0)
            return;
        if (Recording() is not { } record || !recordedWaves.Add(wave))
            return;

        var finished = current?.wave == wave ? current : new() { wave = wave };
        NoteFirstWave(record, wave);
        finished.outcome = outcome;
        finished.consecutiveClearedWavesWithoutDamage = outcome == Cleared ? streak : 0;
        CaptureWaveEnd(finished, row);
        record.waves.Add(finished);
        current = null;
    }

    public static void EndRun(string outcome)
    {
        if (Recording() is not { } record)
            return;

        record.outcome = outcome;
        TrySave("Endless export failed: ");
    }

    /// <summary>Notes the state before a decision. The caller acts, and then calls <see cref="CompleteDecision"/>.</summary>
    public static Decision? BeginDecision(string kind, string selected, List<string>? candidates = null, int cost = 0)
    {
        if (Recording() is not { } record)
            return null;

        var wave = Game.waveIndex;
        var decision = new Decision
        {
            sequence = writer.FrozenDecisions(record) + record.decisions.Count + 1,
            wave = wave,
            nextWave = Game.fightning ? wave : wave + 1,
            cost = cost,
            utc = UtcNow,
            phase = Game.thisGameState.ToString(),
            kind = kind,
            selected = selected,
            reason = RunAutoPlay.ActionReason ?? "manual",
            automatic = RunAutoPlay.Executing,
            elapsedRealSeconds = SecondsSinceStart,
            candidates = [.. candidates ?? []],
            before = CaptureState(),
        };
        record.decisions.Add(decision);
        (current?.wave == wave ? current : FinishedWave(record, wave))?.decisions.Add(decision);
        return decision;
    }

    public static void CompleteDecision(Decision? decision)
    {
        if (decision is null)
            return;

        decision.after = CaptureState();
        decision.completed = true;
    }

    /// <summary>Called once a second. Now and then it also writes the file, so that a crash loses little.</summary>
    public static void RecordSample(bool autoPlay)
    {
        if (Recording() is not { } record)
            return;

        record.samples.Add(CaptureSample(autoPlay));
        if (IsEmpty(record) || Clock.RealTime < nextTelemetrySave)
            return;

        nextTelemetrySave = Clock.RealTime + SecondsBetweenSaves;

        // Waiting for the disk would drop frames in the middle of play.
        if (TrySave("Telemetry save failed: ", waitForDisk: false) is not null)
            nextTelemetrySave = Clock.RealTime + PauseAfterWriting(writtenBytes);
    }

    static float PauseAfterWriting(long bytes) => Math.Max(SecondsBetweenSaves, bytes / BytesPerSecondOfSaving);

    /// <summary>The record to write into, begun now if need be; null unless the planet is endless.</summary>
    static Run? Recording() => IsEndless ? run ??= BeginRecord() : null;

    static Run BeginRecord()
    {
        runStartRealTime = Clock.RealTime;
        nextTelemetrySave = runStartRealTime + SecondsBetweenSaves;
        var switches = DebugManager.instance.OrNull();
        return new()
        {
            resumedFromCheckpoint = EndlessCheckpoint.ResumedRun,
            checkpointWave = EndlessCheckpoint.ResumeWave,
            runId = $"{Clock.UtcNow:yyyyMMdd-HHmmss}-{Guid.NewGuid().ToString("N")[..8]}",
            startedUtc = UtcNow,
            applicationVersion = App.Version,
            difficultyIndex = Game.levelDifficultyIndex,
            planetIndex = Game.currentPlanetIndex,
            baseInvincible = switches is { baseInvincible: true },
            monsterOneHitDead = switches is { monsterOneHitDead: true },
            hundredTimesMonsters = switches is { tenTimesMonster: true },
        };
    }

    static bool IsEmpty(Run record) => record.waves.Count == 0 && record.decisions.Count == 0 && !writer.HasFrozen(record);

    static Wave? FinishedWave(Run record, int wave) => record.waves.Find(finished => finished.wave == wave);

    static void NoteFirstWave(Run record, int wave)
    {
        if (record.firstCapturedWave == 0)
            record.firstCapturedWave = wave;
    }

    [BeforeFirstScene]
    static void DropRecord() =>
        (run, current, recordedWaves, writer, writtenBytes, runStartRealTime, nextTelemetrySave) =
            (null, null, [], new(), 0, 0, 0);
}
