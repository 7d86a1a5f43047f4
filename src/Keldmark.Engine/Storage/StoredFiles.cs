namespace Keldmark.Engine.Storage;

/// <summary>What to do when the player's files, or the disk that they are on, are not as they should be.</summary>
public static class StoredFiles
{
    /// <summary>Raised after a write of something that the player keeps has failed and been logged.</summary>
    public static event Action? WriteFailed;

    /// <summary>Whether a fault comes from the disk (full, read-only, locked) and not from a defect.</summary>
    public static bool IsDiskFault(Exception fault) => fault is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Runs a write, and turns every way in which it can fail into an <see cref="IOException"/>: a record that cannot be
    /// written is as lost as one that the disk refused, and no caller may be stopped by it.
    /// </summary>
    public static void Write(Action write)
    {
        try
        {
            write();
        }
        catch (UnauthorizedAccessException fault)
        {
            throw new IOException(fault.Message, fault);
        }
        catch (Exception fault) when (fault is not IOException)
        {
            throw new IOException("The record could not be written: " + fault.Message, fault);
        }
    }

    /// <summary>
    /// A log message about one stored thing, with the file (and, for a preference, its key) named at the end, so that every
    /// warning of a damaged or unwritten file says which one it means.
    /// </summary>
    public static string About(string message, string file) => $"{message} ({file})";

    /// <summary>
    /// Reads a stored file whole. A named pipe, a device or a socket at its name, or behind a link there, is not opened but
    /// fails as a file that cannot be read: opening a pipe waits for a writer that may never come, and a device may never end.
    /// </summary>
    /// <exception cref="IOException">Also for what is not a file.</exception>
    public static byte[] ReadAllBytes(string path)
    {
        RequireFile(path);
        return File.ReadAllBytes(path);
    }

    /// <inheritdoc cref="ReadAllBytes"/>
    public static string ReadAllText(string path)
    {
        RequireFile(path);
        return File.ReadAllText(path);
    }

    /// <summary>
    /// Opens a lock file for this process alone, made if need be. A link left at its name is removed first: opening it
    /// would follow it, and make or hold a file outside the folder. So is a pipe, a device or a socket, which opening to
    /// write may wait on for ever; the lock holds nothing.
    /// </summary>
    public static FileStream OpenLockFile(string path, FileAccess access)
    {
        if (new FileInfo(path).LinkTarget is not null || FileType.IsSpecial(path))
            File.Delete(path);
        return new(path, FileMode.OpenOrCreate, access, FileShare.None);
    }

    /// <summary>
    /// Logs a write that did not reach the disk. Whatever the reason (the disk, or a record too large to be written),
    /// the good copies on the disk stay as they were and the game goes on.
    /// </summary>
    public static void ReportFailedWrite(string what, Exception fault)
    {
        Log.Warning($"{what}: {fault.Message}");
        Log.Guard(WriteFailed);
    }

    /// <summary>Renames a file that could not be read, so that no later write destroys what may still be rescued.</summary>
    public static void KeepAside(string path) => KeepAside(path, aside => File.Move(path, aside));

    /// <summary>The same for a stored value that could not be read, which is written to a file of that name.</summary>
    public static void KeepAside(string path, string text) => KeepAside(path, aside => AtomicFile.Write(aside, text));

    static void KeepAside(string path, Action<string> keep)
    {
        var stamped = $"{path}.damaged-{Clock.UtcNow:yyyyMMdd-HHmmss-fff}";
        try
        {
            // A clock that was put back may give the name of a file kept before, which must stay.
            var aside = stamped;
            for (var copy = 2; File.Exists(aside) || Directory.Exists(aside); copy++)
                aside = $"{stamped}-{copy}";
            keep(aside);
            Log.Info($"The unreadable file is kept as {aside}.");
        }
        catch (Exception fault) when (IsDiskFault(fault))
        {
            Log.Warning(About($"The unreadable file could not be moved aside: {fault.Message}", path));
        }
    }

    static void RequireFile(string path)
    {
        if (FileType.IsSpecial(path))
            throw new IOException($"'{path}' is not a file but a pipe, a device or a socket, and is not opened.");
    }

    internal static void Reset() => WriteFailed = null;
}
