using System.Globalization;
using System.Runtime.InteropServices;

namespace Keldmark.Desktop;

/// <summary>
/// Keeps the collector's heap on the processor's large pages, where the system lets a program ask for them: on Linux, the
/// transparent huge pages of the "madvise" setting, which many systems have by default. The objects of a crowd of
/// monsters lie all over the heap, and on pages of 4 KB nearly every first read of one of them also misses the
/// processor's table of pages: the heaviest wave's frame took some 1.2 times as long.
/// </summary>
/// <remarks>
/// A thread of its own asks, every few seconds, that the collector's reserve be given large pages where it commits
/// more, and that what it has committed be moved onto them. The kernel moves the pages while the game runs, which reads
/// and writes them as before and sees nothing of it. Elsewhere, or where the system refuses, nothing changes.
/// </remarks>
public static class LargePages
{
    const int AdviseLargePages = 14, MoveOntoLargePages = 25;
    const long LargePage = 2 << 20;

    // The collector reserves its heap in one mapping whose ends lie on the bounds of its regions.
    const long RegionBound = 4 << 20;

    static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);
    static readonly Lock Gate = new();
    static Thread? keeper;

    // Made when the class is first used, which the program does before anything else.
    static readonly byte[] EarlyPinned = GC.AllocateArray<byte>(1, pinned: true);

    /// <summary>Starts keeping the heap on large pages, once for the process. It does nothing where that cannot be.</summary>
    public static void Keep()
    {
        lock (Gate)
        {
            // The reserve itself is looked for at every round: in a busy process one search may not tell it apart.
            if (keeper is not null || ReportedSize() is null || SystemRefuses())
                return;

            keeper = new Thread(KeepOn) { IsBackground = true, Name = "Large pages", Priority = ThreadPriority.BelowNormal };
            keeper.Start();
        }
    }

    /// <summary>
    /// The addresses that the collector reserved for its heap, or null where they cannot be told: not on Linux, with a
    /// collector that does not report the size of its reserve, or where the list of mappings does not settle it this time.
    /// </summary>
    /// <remarks>
    /// The kernel writes the list of mappings a page at a time, and a mapping that the collector changes in between
    /// shows twice or not at all; the reserve is then not found in it, and the list is read again.
    /// </remarks>
    public static (long Start, long End)? HeapReserve()
    {
        if (ReportedSize() is not { } size)
            return null;

        var young = GCHandle.Alloc(new byte[1], GCHandleType.Pinned);
        try
        {
            ReadOnlySpan<long> objects = [(long)young.AddrOfPinnedObject(), EarlyPinnedObject()];
            (long Start, long End)? found = null;
            for (var reading = 0; reading < 3 && found is null; reading++)
                found = ReserveAround(objects, size, Mappings());

            return found;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
        finally
        {
            young.Free();
        }
    }

    /// <summary>
    /// The reserve that holds all of the given objects of the collector's: mappings without a file, one after another,
    /// from a region bound to a region bound, as long as the reported size, less what lay beyond its last whole region.
    /// Null where no such run holds them all, or where two do: one of them then takes in mappings of another's, such as
    /// a heap of the C library right above the reserve, and the objects lie in both.
    /// </summary>
    public static (long Start, long End)? ReserveAround(ReadOnlySpan<long> objects, long size, IReadOnlyList<Mapping> mappings)
    {
        if (objects.IsEmpty)
            return null;

        var home = -1;
        for (var i = 0; i < mappings.Count && home < 0; i++)
        {
            if (mappings[i].Start <= objects[0] && objects[0] < mappings[i].End)
                home = i;
        }

        if (home < 0 || !mappings[home].IsAnonymous)
            return null;

        (long Start, long End)? found = null;
        for (var first = home; first >= 0; first--)
        {
            if (first < home && !Adjoin(mappings[first], mappings[first + 1]))
                break;

            var start = mappings[first].Start;
            if (start % RegionBound != 0)
                continue;

            for (var last = home; last < mappings.Count; last++)
            {
                if (last > home && !Adjoin(mappings[last - 1], mappings[last]))
                    break;

                var (end, length) = (mappings[last].End, mappings[last].End - start);
                if (length > size)
                    break;
                if (length > size - RegionBound && end % RegionBound == 0)
                {
                    if (!HoldsAll(start, end, objects))
                        break;
                    if (found is not null)
                        return null;

                    found = (start, end);
                    break;
                }
            }
        }

        return found;
    }

    /// <summary>Asks once that the heap's pages be large, and that what is committed be moved onto them.</summary>
    /// <returns>
    /// How many bytes of the committed heap it asked to move; 0 where the system has no such request, or where the reserve
    /// was not told apart this time.
    /// </returns>
    public static long KeepOnce()
    {
        if (HeapReserve() is not var (start, end) || madvise((nint)start, (nuint)(end - start), AdviseLargePages) != 0)
            return 0;

        var asked = 0L;
        foreach (var mapping in Mappings())
        {
            var (from, to) = (Math.Max(mapping.Start, start), Math.Min(mapping.End, end));
            if (!mapping.IsWritable || to - from < LargePage)
                continue;

            // The kernel moves what it can; the rest stays where it was, on small pages, and is asked for again next time.
            _ = madvise((nint)from, (nuint)(to - from), MoveOntoLargePages);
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
                try
                {
                    KeepOnce();
                }
                catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or FormatException)
                {
                    // The list of mappings could not be read this time: it is asked for again next time.
                }

                Thread.Sleep(Interval);
            }
        }
        catch (Exception fault) when (fault is EntryPointNotFoundException or DllNotFoundException or IOException
            or UnauthorizedAccessException or FormatException)
        {
            // A C library without the request, or mappings that cannot be read: the pages stay as they are.
        }
    }

    // Moving pages onto large ones does not heed the system's setting, so the setting is read here: "never" is kept.
    static bool SystemRefuses()
    {
        const string Setting = "/sys/kernel/mm/transparent_hugepage/enabled";
        try
        {
            return !File.Exists(Setting) || File.ReadAllText(Setting).Contains("[never]", StringComparison.Ordinal);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    // The size of the reserve, where the collector keeps its heap in one and says how large it is.
    static long? ReportedSize() =>
        OperatingSystem.IsLinux() && GC.GetConfigurationVariables().TryGetValue("GCRegionRange", out var reported)
            ? Convert.ToInt64(reported, CultureInfo.InvariantCulture)
            : null;

    // The collector hands out the regions of all its heaps from the low end of its reserve, and the pinned heap's first
    // region is the reserve's first. An object pinned there at the start, before that heap grows, never moves: it tells
    // the reserve from a run that begins higher and takes in a heap of the C library above.
    static long EarlyPinnedObject() => (long)Marshal.UnsafeAddrOfPinnedArrayElement(EarlyPinned, 0);

    static bool HoldsAll(long start, long end, ReadOnlySpan<long> objects)
    {
        foreach (var address in objects)
        {
            if (address < start || end <= address)
                return false;
        }

        return true;
    }

    static bool Adjoin(Mapping below, Mapping above) => below.IsAnonymous && above.IsAnonymous && below.End == above.Start;

    static List<Mapping> Mappings()
    {
        var found = new List<Mapping>();

        // "start-end permissions offset device inode path", the path empty for memory that no file lies behind.
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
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

    /// <summary>One mapping of the process's memory.</summary>
    public readonly record struct Mapping(long Start, long End, bool IsWritable, bool IsAnonymous);
}
