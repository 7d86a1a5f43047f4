using System.Globalization;
using System.Runtime.InteropServices;

namespace Keldmark.Desktop;

/// <summary>
/// Keeps the collector's heap on the processor's large pages, where the system lets a program ask for them (on Linux, the
/// transparent huge pages of the "madvise" setting, which many systems have by default). The objects of a crowd of
/// monsters lie all over the heap, and with small pages nearly every first read of one of them also missed the
/// processor's table of page addresses: the frame of the heaviest wave took some 1.2 times as long.
/// </summary>
/// <remarks>
/// A thread of its own asks at the start that what the collector commits later be given large pages, and then, every few
/// seconds, that what it has committed since be moved onto them. The kernel moves the pages while the game runs; the game
/// reads and writes them as before and sees nothing of it. Elsewhere, or where the system refuses, it does nothing.
/// </remarks>
public static class LargePages
{
    const int AdviseLargePages = 14, CollapseIntoLargePages = 25;
    const long LargePage = 2 << 20;

    static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);
    static readonly object Gate = new();
    static Thread? keeper;

    /// <summary>Starts keeping the heap on large pages, once for the process.</summary>
    public static void Keep()
    {
        lock (Gate)
        {
            if (keeper is not null || !OperatingSystem.IsLinux() || HeapRange() is null)
                return;

            keeper = new Thread(KeepOn) { IsBackground = true, Name = "Large pages", Priority = ThreadPriority.BelowNormal };
            keeper.Start();
        }
    }

    /// <summary>
    /// The addresses that the collector reserved for its heap: the run of mappings that holds a managed object and spans
    /// exactly the reserve that the collector reports. Null where it cannot be found, as with a collector of another kind.
    /// </summary>
    public static (long Start, long End)? HeapRange()
    {
        if (!OperatingSystem.IsLinux() || !GC.GetConfigurationVariables().TryGetValue("GCRegionRange", out var reserve))
            return null;

        var length = Convert.ToInt64(reserve, CultureInfo.InvariantCulture);

        var marker = new byte[1];
        var handle = GCHandle.Alloc(marker, GCHandleType.Pinned);
        try
        {
            var at = (long)handle.AddrOfPinnedObject();
            var mappings = Mappings();
            var home = mappings.FindIndex(mapping => mapping.Start <= at && at < mapping.End);
            if (home < 0)
                return null;

            // The reserve is one mapping, split where parts were committed: contiguous, with no file behind it.
            var (low, high) = (home, home);
            while (low > 0 && Adjoin(mappings[low - 1], mappings[low]))
                low--;
            while (high < mappings.Count - 1 && Adjoin(mappings[high], mappings[high + 1]))
                high++;

            for (var first = home; first >= low; first--)
            {
                var end = mappings[first].Start + length;
                for (var last = home; last <= high && mappings[last].End <= end; last++)
                {
                    if (mappings[last].End == end)
                        return (mappings[first].Start, end);
                }
            }

            return null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>Asks once that the heap's pages be large, and moves what is committed onto them.</summary>
    /// <returns>How many bytes of committed heap it asked to move; 0 where the system has no such request.</returns>
    public static long KeepOnce()
    {
        if (HeapRange() is not var (start, end))
            return 0;

        // Asked of the whole reserve, what the collector commits in it later starts out on large pages where it can.
        if (madvise((nint)start, (nuint)(end - start), AdviseLargePages) != 0)
            return 0;

        var asked = 0L;
        foreach (var mapping in Mappings())
        {
            var (from, to) = (Math.Max(mapping.Start, start), Math.Min(mapping.End, end));
            if (!mapping.IsWritable || to - from < LargePage)
                continue;

            // It moves what it can and says when it could not move all; the rest stays as it was, on small pages.
            _ = madvise((nint)from, (nuint)(to - from), CollapseIntoLargePages);
            asked += to - from;
        }

        return asked;
    }

    static void KeepOn()
    {
        try
        {
            while (true)
            {
                KeepOnce();
                Thread.Sleep(Interval);
            }
        }
        catch (Exception fault) when (fault is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the request, which leaves the pages as they are.
        }
    }

    static bool Adjoin(Mapping below, Mapping above) =>
        below.IsAnonymous && above.IsAnonymous && below.End == above.Start;

    static List<Mapping> Mappings()
    {
        var found = new List<Mapping>();
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset device inode [path]"
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var bounds = fields[0].Split('-');
            found.Add(new(
                long.Parse(bounds[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                long.Parse(bounds[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                fields[1].Length > 1 && fields[1][1] == 'w',
                fields.Length < 6 || fields[5].Trim().Length == 0));
        }

        return found;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int madvise(nint address, nuint length, int advice);

    readonly record struct Mapping(long Start, long End, bool IsWritable, bool IsAnonymous);
}
