using System.Diagnostics;

namespace Keldmark.Dev;

/// <summary>
/// A folder that refuses writes, or a disk that is full, made with mounts. Permissions do not bind root, but a read-only
/// mount does; and a small memory disk fills up without touching the machine's own.
/// </summary>
sealed class DiskFault(Action lift) : IDisposable
{
    const string SmallDiskSize = "64m";
    const int FillerChunk = 1 << 16;

    public static DiskFault ReadOnly(string folder)
    {
        Mount("--bind", folder, folder);
        try
        {
            Mount("-o", "remount,bind,ro", folder, folder);
        }
        catch
        {
            Unmount(folder);
            throw;
        }

        return new(() => Unmount(folder));
    }

    /// <summary>An empty folder becomes a disk of its own, for the damage that fills it.</summary>
    public static DiskFault SmallDisk(string folder)
    {
        Directory.CreateDirectory(folder);
        Mount("-t", "tmpfs", "-o", "size=" + SmallDiskSize, "tmpfs", folder);
        return new(() => Unmount(folder));
    }

    /// <summary>Fills the small disk that holds the folder up to its last byte.</summary>
    public static DiskFault Fill(string folder)
    {
        var filler = Path.Combine(folder, "filler");
        using (var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1))
        {
            var chunk = new byte[FillerChunk];
            try
            {
                for (var size = chunk.Length; size > 0;)
                {
                    try
                    {
                        stream.Write(chunk, 0, size);
                        stream.Flush();
                    }
                    catch (IOException)
                    {
                        size /= 2;
                    }
                }
            }
            catch (IOException)
            {
                // The last part of a chunk that did not fit.
            }
        }

        return new(() => File.Delete(filler));
    }

    /// <summary>Whether mounts can be made here; without them the two damages that need one are left out.</summary>
    public static bool Possible()
    {
        var folder = Directory.CreateTempSubdirectory("keldmark-mount-").FullName;
        try
        {
            using (SmallDisk(folder))
                return true;
        }
        catch (Exception fault) when (fault is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
        finally
        {
            Directory.Delete(folder);
        }
    }

    /// <summary>Lifts whatever a case that was cut off left mounted inside a folder.</summary>
    public static void UnmountAllIn(string folder)
    {
        var inside = File.ReadAllLines("/proc/mounts").Select(line => line.Split(' ')[1])
            .Where(point => point.StartsWith(folder + "/", StringComparison.Ordinal));
        foreach (var point in inside.OrderByDescending(point => point.Length))
            Run("umount", "-l", point);
    }

    public void Dispose() => lift();

    static void Mount(params string[] arguments) => Run("mount", arguments);

    static void Unmount(string folder) => Run("umount", folder);

    static void Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command, arguments) { RedirectStandardError = true };
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{command} did not start.");
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{command} {string.Join(' ', arguments)}: {error.Trim()}");
    }
}
