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

    static readonly TimeSpan Interval = TimeSpan.FromSeconds(30);
    static readonly Stopwatch SinceTrim = Stopwatch.StartNew();
    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>How long the last trim took, for the measurements.</summary>
    public static TimeSpan LastTrim { get; private set; }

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

    /// <summary>The C library's own record, field for field.</summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly struct AllocatorInfo
    {
        public readonly nuint Arena, OrdinaryBlocks, SmallBlocks, MappedBlocks, MappedBytes, MaximumTotal, SmallFree, InUse,
            Free, Releasable;
    }
}
