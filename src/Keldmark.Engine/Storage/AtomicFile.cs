using System.Text;

namespace Keldmark.Engine.Storage;

public static class AtomicFile
{
    /// <summary>
    /// Writes UTF-8 to "path.tmp", flushes it to the disk and moves it into place, so that an interruption leaves either
    /// the old text or the new one. With <paramref name="keepBackup"/> the old file becomes "path.bak".
    /// </summary>
    public static void Write(string path, string text, bool keepBackup = false, bool byteOrderMark = false) =>
        Write(path, file => file.Write(Encoding.UTF8.GetBytes(byteOrderMark ? '\uFEFF' + text : text)), keepBackup);

    /// <summary>The same for a file that is too large to be built in memory first.</summary>
    /// <param name="waitForDisk">Without the wait the file is still safe from a crash, but perhaps not from a power cut.</param>
    public static void Write(string path, Action<Stream> fill, bool keepBackup = false, bool waitForDisk = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = CreateNew(temporary))
            {
                fill(stream);
                stream.Flush(flushToDisk: waitForDisk);
            }

            if (keepBackup && File.Exists(path))
                File.Replace(temporary, path, path + ".bak");
            else
                File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // A part-written file would only take the last free space from the next try.
            DeleteQuietly(temporary);
            throw;
        }
    }

    /// <summary>
    /// Opens a file that this call makes itself. Whatever was left at the name goes first: deleting a link removes the
    /// link, and an exclusive creation never follows one, so no write can land outside the folder.
    /// </summary>
    static FileStream CreateNew(string temporary)
    {
        if (File.Exists(temporary) || new FileInfo(temporary).LinkTarget is not null)
            File.Delete(temporary);
        return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    static void DeleteQuietly(string temporary)
    {
        try
        {
            if (!Directory.Exists(temporary))
                File.Delete(temporary);
        }
        catch (Exception fault) when (StoredFiles.IsDiskFault(fault))
        {
            Log.Warning($"A temporary file could not be removed: {fault.Message}");
        }
    }
}
