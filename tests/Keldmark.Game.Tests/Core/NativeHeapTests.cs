using System.Runtime.InteropServices;
using Keldmark.Desktop;

namespace Keldmark4.Tests.Core;

public sealed class NativeHeapTests
{
    const int Megabyte = 1 << 20;

    // The C library marks a block that lies in a mapping of its own in the word of its size, just before it.
    const long InOwnMapping = 2;

    // The allocator's settings are the whole process's: this also sets them for the tests that run after it, as the
    // window sets them for the game.
    [Fact]
    public void LargeBlocksStayInMappingsOfTheirOwnAfterALargerOneIsFreed()
    {
        // The mark read below is the GNU C library's; another keeps its own.
        if (!OperatingSystem.IsLinux() || !IsGnuLibrary())
            return;

        NativeHeap.KeepLargeBlocksApart();

        // Free space that earlier tests left at a heap's end would still serve a block that fits in it.
        _ = malloc_trim(0);

        // Freeing a block of its own mapping is what would raise, to its size, the size from which blocks get one.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(16 * Megabyte));
        var blocks = new[] { Megabyte, 4 * Megabyte }.Select(size => Marshal.AllocHGlobal(size)).ToArray();
        try
        {
            Assert.All(blocks, block => Assert.Equal(InOwnMapping, Marshal.ReadInt64(block, -sizeof(long)) & InOwnMapping));
        }
        finally
        {
            foreach (var block in blocks)
                Marshal.FreeHGlobal(block);
        }
    }

    static bool IsGnuLibrary()
    {
        try
        {
            return gnu_get_libc_version() != 0;
        }
        catch (Exception fault) when (fault is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc")]
    static extern nint gnu_get_libc_version();

    [DllImport("libc")]
    static extern int malloc_trim(nuint bytesToKeep);
}
