using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Endless;

/// <summary>
/// The checkpoint files of endless runs, and the one slot through which run recovery, the rewind and the developers'
/// picker hand a snapshot to the next level start. Taking, checking and putting back a snapshot are
/// <see cref="SnapshotCapture"/>, <see cref="SnapshotValidation"/> and <see cref="SnapshotRestore"/>.
/// </summary>
public static partial class EndlessCheckpoint
{
    const int WavesBetweenCheckpoints = 5;
    const int CheckpointCount = 20;
    const int DefaultWave = 20;

    public static readonly IReadOnlyList<int> Waves =
        [.. Enumerable.Range(1, CheckpointCount).Select(number => number * WavesBetweenCheckpoints)];

    static Snapshot? pending;
    static bool pendingAutomatic;

    /// <summary>The snapshots remembered in this level, at most one for each wave.</summary>
    public static List<Snapshot> Captured { get; } = [];

    public static Snapshot? Current { get; private set; }

    /// <summary>The wave that this level was restored at, or 0.</summary>
    public static int ResumeWave { get; private set; }

    public static bool ResumedRun { get; private set; }

    /// <summary>The restore came from run recovery or the rewind.</summary>
    public static bool AutomaticResume { get; private set; }

    public static bool TestResumedRun => ResumedRun && !AutomaticResume;

    public static string? LastError { get; private set; }

    public static string FilePath => PathFor(DefaultWave);

    public static bool PickerEnabled => DebugManager.instance.OrNull() is { enableEndlessCheckpointEntry: true };

    public static bool IsCheckpointWave(int wave) => Waves.Contains(wave);

    public static string PathFor(int wave) => IsCheckpointWave(wave)
        ? Path.Combine(App.DataFolder, "EndlessReports", $"checkpoint-wave{wave}.json")
        : throw new ArgumentOutOfRangeException(nameof(wave));

    public static bool ShouldCapture(int nextWave, bool resumed, int resumeWave) =>
        IsCheckpointWave(nextWave) && !(resumed && nextWave == resumeWave);

    /// <summary>Writes the checkpoint of the wave about to start, if it has one. A fault costs only the file.</summary>
    public static void CaptureBeforeWave()
    {
        // A run with no weapon goes on but cannot be resumed: as in run recovery, it is not stored, rather than failing
        // its check and being reported at every checkpoint wave.
        var wave = GameManager.instance.waveIndex + 1;
        if (!GameManager.OnEndlessPlanet || !ShouldCapture(wave, ResumedRun, ResumeWave)
            || !WeaponManager.instance.HasLiveWeapon())
            return;

        try
        {
            var path = PathFor(wave);
            var text = RecordJson.Write(SnapshotCapture.OfRun(), indented: true);
            var snapshot = RecordJson.Read<Snapshot>(text);
            SnapshotValidation.Validate(snapshot, automatic: false);
            AtomicFile.Write(path, text, keepBackup: true, byteOrderMark: true);
            Remember(snapshot);
            LastError = null;
            Log.Info($"Endless wave {wave} test checkpoint saved: {path}");
        }
        catch (Exception fault)
        {
            LastError = fault.Message;
            Log.Warning($"Wave {wave} checkpoint could not save: {fault}");
        }
    }

    public static void Remember(Snapshot snapshot)
    {
        Current = RecordJson.Copy(snapshot);
        Captured.RemoveAll(earlier => earlier.wave == snapshot.wave);
        Captured.Add(Current);
    }

    /// <param name="savedAt">The local time of the capture, or empty.</param>
    public static bool HasSnapshot(int wave, int planet, out string savedAt)
    {
        savedAt = "";
        try
        {
            if (!File.Exists(PathFor(wave)))
                return false;

            var snapshot = ReadCheckpoint(wave);
            if (snapshot is not { schemaVersion: SchemaVersion, weapons.Count: > 0 })
                return false;
            if (snapshot.wave != wave || snapshot.planet != planet)
                return false;

            if (DateTime.TryParse(snapshot.savedUtc, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time))
                savedAt = time.ToLocalTime().ToString("MM-dd HH:mm", CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception)
        {
            // The picker asks twice a second, so an unreadable file simply shows as locked.
            return false;
        }
    }

    /// <summary>Has the next level start restore a wave's checkpoint as a test run.</summary>
    public static bool RequestResume(int wave)
    {
        (pending, pendingAutomatic) = (null, false);
        if (!PickerEnabled)
            return false;

        try
        {
            var snapshot = ReadCheckpoint(wave);
            SnapshotValidation.Validate(snapshot, automatic: false);
            if (snapshot.wave != wave)
                throw new InvalidDataException("Checkpoint wave mismatch");
            if (!GameManager.OnEndlessPlanet || GameManager.instance.currentPlanetIndex != snapshot.planet)
                throw new InvalidDataException("Select the checkpoint's endless planet first");

            pending = snapshot;
            LastError = null;
            return true;
        }
        catch (Exception fault)
        {
            LastError = fault.Message;
            var warning = "Cannot resume checkpoint: " + fault.Message;
            Log.Warning(IsCheckpointWave(wave) ? StoredFiles.About(warning, PathFor(wave)) : warning);
            return false;
        }
    }

    /// <summary>Throws, and changes nothing, when the snapshot fails its check.</summary>
    public static void RequestAutomaticResume(Snapshot snapshot)
    {
        SnapshotValidation.ValidateRunSnapshot(snapshot);
        (pending, pendingAutomatic) = (RecordJson.Copy(snapshot), true);
    }

    public static void CancelAutomaticResume()
    {
        if (pendingAutomatic)
            pending = null;
        pendingAutomatic = false;
    }

    public static void CancelTestResume()
    {
        if (!pendingAutomatic)
            pending = null;
    }

    /// <summary>Forgets the last level, and gives the new one a pending snapshot's
    /// difficulty before its planet is built.</summary>
    public static void PrepareLevel()
    {
        ForgetLevel();
        var run = GameManager.instance;
        if (!PickerEnabled || pending?.planet != run.currentPlanetIndex)
            CancelTestResume();
        if (pending is null)
            return;

        run.levelDifficultyIndex = pending.difficulty;
        run.monsterHealthMultiplier = pending.healthDifficulty;
        run.monsterCountMultiplier = pending.countDifficulty;
        run.monsterSpeedMultiplier = pending.speedDifficulty;
    }

    /// <summary>Restores the pending snapshot and starts its wave. False when none is pending. A fault undoes nothing.</summary>
    public static bool RestoreLevel()
    {
        if (pending is not { } snapshot)
            return false;

        AutomaticResume = pendingAutomatic;
        (pending, pendingAutomatic) = (null, false);
        Remember(snapshot);
        ResumeWave = snapshot.wave;
        SnapshotRestore.Apply(snapshot, AutomaticResume);
        ResumedRun = true;
        SnapshotRestore.StartWave(snapshot);
        return true;
    }

    /// <summary>The run as it stands before its next wave, for run recovery and the rewind.</summary>
    public static Snapshot CaptureRunSnapshot() => SnapshotCapture.OfRun();

    public static OreState CaptureOre(OreWithCount ore) => SnapshotCapture.Ore(ore);

    public static void ValidateRunSnapshot([NotNull] Snapshot? snapshot) => SnapshotValidation.ValidateRunSnapshot(snapshot);

    public static Snapshot ReadSnapshot(string json) => SnapshotValidation.ReadSnapshot(json);

    public static ListLimits Limits() => SnapshotValidation.Limits();

    static Snapshot ReadCheckpoint(int wave) => ReadSnapshot(StoredFiles.ReadAllText(PathFor(wave)));

    static void ForgetLevel()
    {
        (ResumedRun, AutomaticResume, ResumeWave, Current) = (false, false, 0, null);
        Captured.Clear();
    }

    [BeforeFirstScene]
    static void Reset()
    {
        ForgetLevel();
        (pending, pendingAutomatic, LastError) = (null, false, null);
    }
}
