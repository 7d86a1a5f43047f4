/*
 * Creates a named pipe by calling the C library's mkfifo directly, and turns a failed call into an
 * IOException that carries the system's error number.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Keldmark.Dev;

/// <summary>Makes named pipes, which .NET has no call for.</summary>
static class NamedPipe
{
    /// <summary>
    /// 0x180 is octal 600: read and write for the owner, nothing for the group or others.
    /// </summary>
    const uint OwnerReadsAndWrites = 0x180;

    public static void Make(string path)
    {
        if (mkfifo(path, OwnerReadsAndWrites) != 0)
            throw new IOException($"No pipe could be made at {path}: error {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", SetLastError = true)]
    [SuppressMessage("Globalization", "CA2101", Justification = "The system reads UTF-8, which is what this marshals.")]
    static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
