namespace Keldmark.Engine.Storage;

/// <summary>What to do when the player's files, or the disk that they are on, are not as they should be.</summary>
public static class StoredFiles
{
    /// <summary>Whether a fault comes from the disk (full, read-only, locked) and not from a defect.</summary>
    public static bool IsDiskFault(Exception fault) => fault is IOException or UnauthorizedAccessException;

    /// <summary>Renames a file that could not be read, so that no later write destroys what may still be rescued.</summary>
    public static void KeepAside(string path)
    {
        var aside = $"{path}.damaged-{Clock.UtcNow:yyyyMMdd-HHmmss-fff}";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Info($"The unreadable file is kept as {aside}.");
        }
        catch (Exception fault) when (IsDiskFault(fault))
        {
            Log.Warning($"The unreadable file could not be moved aside: {fault.Message}");
        }
    }
}
