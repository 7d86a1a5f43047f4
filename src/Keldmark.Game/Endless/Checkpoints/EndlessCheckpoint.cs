namespace Keldmark4.Endless;

/// <summary>Captures and restores run snapshots, and keeps those of endless checkpoints.</summary>
public static partial class EndlessCheckpoint
{
    public static List<Snapshot> Captured { get; } = []; // PENDING

    public static bool ResumedRun => false; // PENDING

    public static bool TestResumedRun => false; // PENDING

    public static int ResumeWave => 0; // PENDING

    public static void PrepareLevel() { } // PENDING

    public static bool RestoreLevel() => false; // PENDING

    public static void CaptureBeforeWave() { } // PENDING

    public static void CancelAutomaticResume() { } // PENDING

    public sealed class Snapshot // PENDING
    {
        public int schemaVersion = 1;
        public int wave = 20;
        public int planet;
        public int difficulty;
    }

    public sealed class OreState
    {
        public int type;
        public int count;
    }
}
