namespace Keldmark4.Endless;

/// <summary>The files of one profile's recovery record.</summary>
public sealed class RunRecoveryStore
{
    // PENDING: the record, session and marker files.

    /// <summary>Replaces a file so that an interruption leaves the old text or the new one. Errors reach the caller.</summary>
    public static void WriteAtomic(string destination, string content, bool backup) =>
        AtomicFile.Write(destination, content, keepBackup: backup);
}
