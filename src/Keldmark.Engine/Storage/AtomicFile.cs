using System.Text;

namespace Keldmark.Engine.Storage;

public static class AtomicFile
{
    /// <summary>
    /// Writes UTF-8 to "path.tmp", flushes it to the disk and moves it into place, so that an interruption leaves either
    /// the old text or the new one. With <paramref name="keepBackup"/> the old file becomes "path.bak".
    /// </summary>
    public static void Write(string path, string text, bool keepBackup = false, bool byteOrderMark = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            if (byteOrderMark)
                stream.Write(Encoding.UTF8.Preamble);
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        if (keepBackup && File.Exists(path))
            File.Replace(temporary, path, path + ".bak");
        else
            File.Move(temporary, path, overwrite: true);
    }
}
