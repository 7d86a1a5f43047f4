using System.Runtime.InteropServices;
using Keldmark.Desktop;

namespace Keldmark4.Tests.Core;

public sealed class NativeHeapTests
{
    const int Megabyte = 1 << 20;

    // The C library marks a block that lies in a mapping of its own in the word of its size, just before it.
    const long InOwnMapping = 2;

    [Fact]
    public void LargeBlocksStayInMappingsOfTheirOwnAfterALargerOneIsFreed()
    {
        if (!OperatingSystem.IsLinux())
            return;

        NativeHeap.KeepLargeBlocksApart();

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
}
