using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Keldmark.Desktop;

/// <summary>
/// Gives back to the system the memory that the C library's allocator keeps after the native libraries have freed it.
/// The software GPU allocates and frees blocks of many sizes in every frame, and the allocator reuses the holes between
/// the blocks still held only for blocks that fit: over an endless run the holes grew by some 20 MB in twenty minutes.
/// The allocator hands such pages back only when asked.
/// </summary>
public static class NativeHeap
{
    const double Megabyte = 1024 * 1024;

    // The allocator's own name for the size from which a block gets a mapping of its own.
    const int MappedBlocksFrom = -3, LargeBlock = 1024 * 1024;

    static readonly TimeSpan Interval = TimeSpan.FromSeconds(30);
    static readonly Stopwatch SinceTrim = Stopwatch.StartNew();
    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>How long the last trim took, for the measurements.</summary>
    public static TimeSpan LastTrim { get; private set; }

    /// <summary>
    /// Has every block of a megabyte or more lie in a mapping of its own, handed back to the system as soon as it is freed.
    /// The allocator starts so from 128 KB, but each such block freed raises that size to its own, up to 32 MB, and the
    /// free space that a heap keeps at its end to twice that; the blocks below it then come from its heaps, where what is
    /// freed stays. The software GPU and the painters take and free blocks of megabytes, each picture's vertices and
    /// indices and a backdrop's texture among them: over 30 short runs on 12 planets the free space in the heaps grew from
    /// 26 MB to between 53 and 105, and a trim at every reload did not lower the peak. What is handed back is taken again
    /// in page faults: 0.8 million more over the wave and runs of the bench's window, none more at the title. Call it
    /// before the window's GPU is made: the free space at a heap's end, once raised by a large block freed, stays as it
    /// is, and a large block that fits in it is still taken from the heap.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (unavailable)
            return;

        try
        {
            _ = mallopt(MappedBlocksFrom, LargeBlock);
        }
        catch (Exception fault) when (fault is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    /// <summary>Trims at most every half a minute; call it between frames.</summary>
    public static void TrimWhenDue()
    {
        if (unavailable || SinceTrim.Elapsed < Interval)
            return;

        SinceTrim.Restart();
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception fault) when (fault is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library than the GNU one, which keeps its own counsel.
            unavailable = true;
        }

        LastTrim = SinceTrim.Elapsed;
    }

    /// <summary>What the allocator holds for the native libraries, in a few words; empty where it does not tell.</summary>
    public static string Describe()
    {
        if (unavailable)
            return "";

        try
        {
            var info = mallinfo2();
            return $"native {(info.InUse + info.MappedBytes) / Megabyte:0} MB in use ({info.MappedBytes / Megabyte:0} MB"
                + $" mapped), {info.Free / Megabyte:0} MB of it free, last trim {LastTrim.TotalMilliseconds:0.0} ms";
        }
        catch (Exception fault) when (fault is EntryPointNotFoundException or DllNotFoundException)
        {
            return "";
        }
    }

    [DllImport("libc")]
    static extern int malloc_trim(nuint bytesToKeep);

    [DllImport("libc")]
    static extern AllocatorInfo mallinfo2();

    [DllImport("libc")]
    static extern int mallopt(int parameter, int value);

    /// <summary>The C library's own record, field for field.</summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly struct AllocatorInfo
    {
        public readonly nuint Arena, OrdinaryBlocks, SmallBlocks, MappedBlocks, MappedBytes, MaximumTotal, SmallFree, InUse,
            Free, Releasable;
    }
}
