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
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fill(stream);
            stream.Flush(flushToDisk: waitForDisk);
        }

        if (keepBackup && File.Exists(path))
            File.Replace(temporary, path, path + ".bak");
        else
            File.Move(temporary, path, overwrite: true);
    }
}
