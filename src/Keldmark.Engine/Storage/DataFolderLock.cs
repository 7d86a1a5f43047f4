namespace Keldmark.Engine.Storage;

/// <summary>
/// Keeps a data folder to one running game. Two games on one folder each write their own copy of the progress over the
/// other's, so that whatever the one stored, the other's next save silently undoes. The lock is the system's, on a file
/// that stays in the folder: a game that is killed loses it at once, and leaves nothing that stops the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "keldmark.lock";

    readonly FileStream? held;

    DataFolderLock(FileStream? held, string? problem) => (this.held, Problem) = (held, problem);

    /// <summary>Why the folder is not locked though no other game holds it, for the log; null when it is locked.</summary>
    public string? Problem { get; }

    /// <exception cref="DataFolderInUseException">Another game holds the folder.</exception>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new(StoredFiles.OpenLockFile(path, FileAccess.ReadWrite), null);
        }
        catch (IOException fault) when (IsHeld(path))
        {
            throw new DataFolderInUseException(folder, fault);
        }
        catch (Exception fault) when (StoredFiles.IsDiskFault(fault))
        {
            // A folder that refuses the lock must not refuse the game: its files report their own faults.
            var problem = $"Another start of the game is not kept out of the data folder: {fault.Message}";
            return new(null, StoredFiles.About(problem, path));
        }
    }

    public void Dispose() => held?.Dispose();

    /// <summary>Whether the file is one that can be read, only not while another game holds it.</summary>
    static bool IsHeld(string path)
    {
        // A pipe that could not be removed is no game's lock, and opening it to read would wait for a writer.
        if (!File.Exists(path) || FileType.IsSpecial(path))
            return false;

        try
        {
            using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
                return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
