namespace Keldmark4.Endless;

/// <summary>Lets an interrupted run be continued from the start of its last wave.</summary>
public static class RunRecovery
{
    public static bool Requested => false; // PENDING

    public static void Initialize() { } // PENDING

    public static void BeginLevel() { } // PENDING

    public static void CaptureBeforeWave() { } // PENDING

    public static void CompleteRestore() { } // PENDING

    public static void EndRun() { } // PENDING

    public static void RestoreFailed(Exception fault) { } // PENDING
}
