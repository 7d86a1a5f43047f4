using System.Runtime.InteropServices;
using Keldmark.Desktop;

namespace Keldmark.Dev;

/// <summary>
/// A process of its own in which large native blocks are taken after a larger one was freed, with or without
/// <see cref="NativeHeap.KeepLargeBlocksApart"/>. It has to be a fresh process: in one that has run for a while, the
/// allocator may serve a block from free space that it already holds, wherever the size from which it maps one lies.
/// </summary>
static class NativeHeapProbe
{
    public const string Command = "native-heap-probe";
    public const string Apart = "apart", Shared = "shared";
    const int Megabyte = 1 << 20;

    // The C library marks a block that lies in a mapping of its own in the word of its size, just before it.
    const long InOwnMapping = 2;

    /// <summary>Prints, for a block of 1 and one of 4 MB, whether each got a mapping of its own or lies in a heap.</summary>
    public static int Run(bool keepApart)
    {
        if (keepApart)
            NativeHeap.KeepLargeBlocksApart();

        // Freeing a block of its own mapping is what would raise, to its size, the size from which blocks get one.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(16 * Megabyte));
        var blocks = new[] { Megabyte, 4 * Megabyte }.Select(size => Marshal.AllocHGlobal(size)).ToArray();
        Console.WriteLine(string.Join(" ", blocks.Select(block =>
            (Marshal.ReadInt64(block, -sizeof(long)) & InOwnMapping) != 0 ? Apart : Shared)));
        foreach (var block in blocks)
            Marshal.FreeHGlobal(block);

        return 0;
    }
}
