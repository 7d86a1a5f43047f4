using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.DevTools;
using static Keldmark4.Endless.EndlessCheckpoint;

namespace Keldmark4.Endless;

/// <summary>
/// Lets an interrupted run be continued from the start of its last wave. A run opens a session, stores a snapshot before
/// every wave and closes the session when it ends. No fault in here ends or blocks a run.
/// </summary>
public static partial class RunRecovery
{
    static RunRecoveryStore? store;
    static string? profile;
    static string? activeSession;
    static bool loaded;

    /// <summary>A resume is queued, and the next level start must restore it.</summary>
    public static bool Requested { get; private set; }

    /// <summary>The snapshot of the stored unfinished run.</summary>
    public static Snapshot? Available { get; private set; }

    /// <summary><see cref="Available"/> was read from the backup file.</summary>
    public static bool UsedBackup { get; private set; }

    public static string? LastError { get; private set; }

    public static bool SupportedRun =>
        !TrainingRange.IsActive
        && GameManager.instance.OrNull()?.currentPlanetDataSO is { leavePlanetWithBaseDestroyedStoryAnimation: false };

    public static void BeginLevel()
    {
        if (!SupportedRun)
            return;

        try
        {
            Initialize();

            // A resumed run keeps the session that it was stored under.
            if (Requested)
                return;

            activeSession = store.Begin();
            (Available, loaded, LastError) = (null, true, null);
            MoonlightRewind.NewRun();
        }
        catch (Exception fault)
        {
            activeSession = null;
            Warn("start", fault);
        }
    }

    public static void CaptureBeforeWave()
    {
        // A planet's first wave can begin before its first weapon has landed, and a player may skip the weapons or
        // lose the last one. Such a run cannot be resumed and has nothing to lose, so it is not stored, rather than
        // failing its check and being reported.
        if (!SupportedRun || string.IsNullOrEmpty(activeSession) || !WeaponManager.instance.HasLiveWeapon())
            return;

        try
        {
            var snapshot = CaptureRunSnapshot();
            ValidateRunSnapshot(snapshot);
            MoonlightRewind.Remember(snapshot);
            store!.Save(activeSession, RecordText(snapshot, MoonlightRewind.History));
            (Available, UsedBackup, LastError) = (snapshot, false, null);
        }
        catch (Exception fault)
        {
            Warn("save", fault);
        }
    }

    /// <summary>Selects the stored run's planet and has the next level start restore the run.</summary>
    public static bool QueueResume()
    {
        Load();
        if (Available is not { } snapshot)
            return false;

        try
        {
            RequestAutomaticResume(snapshot);
            activeSession = store!.Session;
            if (!RunRecoveryStore.IsId(activeSession))
                throw new IOException("Recovery session is closed");

            SelectPlanet(snapshot.planet);
            (Requested, LastError) = (true, null);
            return true;
        }
        catch (Exception fault)
        {
            CancelAutomaticResume();
            LastError = fault.Message;
            return false;
        }
    }

    /// <summary>Spends the run's rewind, stores its target as the record and queues the resume.</summary>
    public static bool QueueMoonRewind(Snapshot target)
    {
        try
        {
            Initialize();
            if (string.IsNullOrEmpty(activeSession) || store.MoonUsed(activeSession))
                return false;

            ValidateRunSnapshot(target);
            var record = RecordText(target, []);

            // The mark goes first: an interruption may cost the rewind, but must never grant a second one.
            store.MarkMoonUsed(activeSession);
            MoonlightRewind.MarkUsed();
            store.Save(activeSession, record);

            Available = target;
            RequestAutomaticResume(target);
            (Requested, LastError) = (true, null);
            return true;
        }
        catch (Exception fault)
        {
            LastError = fault.Message;
            Log.Error("Moonlight rewind failed: " + fault);
            return false;
        }
    }

    public static void CompleteRestore() => Requested = false;

    /// <summary>The record stays, so the title offers the run again.</summary>
    public static void RestoreFailed(Exception fault)
    {
        (Requested, LastError, activeSession) = (false, fault.Message, null);
        CancelAutomaticResume();
        Log.Error("Run recovery failed; keeping the saved checkpoint: " + fault);
    }

    /// <summary>Closes the stored run, so that it is never offered again.</summary>
    public static bool Discard()
    {
        try
        {
            Initialize();
            store.Close();
            (Available, activeSession, loaded, Requested) = (null, null, true, false);
            CancelAutomaticResume();
            return true;
        }
        catch (Exception fault)
        {
            Warn("close", fault);
            return false;
        }
    }

    public static void EndRun()
    {
        if (!TrainingRange.IsActive && !string.IsNullOrEmpty(activeSession))
            Discard();
    }

    /// <summary>Chooses a planet as the star chart would.</summary>
    internal static void SelectPlanet(int index)
    {
        var run = GameManager.instance;
        run.SetPlanetIndex(index);
        run.titleCanvas.OrNull()?.levelChoosePanel.OrNull()?.currentLevelData = run.currentPlanetDataSO;
    }

    /// <param name="file">The file that could not be taken, which the warning then names.</param>
    static void Warn(string step, Exception fault, string? file = null)
    {
        LastError = fault.Message;

        // A run that could not be stored is progress that the player may count on, so the player hears of it.
        var warning = $"Run recovery {step} failed: {fault.Message}";
        if (step != ReadStep && StoredFiles.IsDiskFault(fault))
            StoredFiles.ReportFailedWrite($"Run recovery {step} failed", fault);
        else
            Log.Warning(file is null ? warning : StoredFiles.About(warning, file));
    }

    [BeforeFirstScene]
    static void Reset()
    {
        (store, activeSession, profile, Available, LastError) = (null, null, null, null, null);
        (loaded, Requested, UsedBackup) = (false, false, false);
    }
}
