using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Keldmark.Engine.Storage;

/// <summary>What stands at a name, asked of the system without opening it, which .NET has no call for.</summary>
public static class FileType
{
    const int CurrentFolder = -100, FollowLinks = 0, TypeWanted = 0x1;
    const int RecordSize = 256, MaskOffset = 0, ModeOffset = 28;
    const int TypeBits = 0xF000, PlainFileType = 0x8000, FolderType = 0x4000;

    /// <summary>
    /// Whether the name, or the link at it, leads to a named pipe, a device or a socket. False for a file or a folder, and
    /// where nothing is there or the system cannot say (only Linux is asked), so that an opening then reports its own fault.
    /// </summary>
    public static bool IsSpecial(string path)
    {
        if (!OperatingSystem.IsLinux())
            return false;

        var record = new byte[RecordSize];
        try
        {
            if (statx(CurrentFolder, path, FollowLinks, TypeWanted, record) != 0
                || (BitConverter.ToUInt32(record, MaskOffset) & TypeWanted) == 0)
                return false;
        }
        catch (Exception fault) when (fault is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }

        return (BitConverter.ToUInt16(record, ModeOffset) & TypeBits) is not (PlainFileType or FolderType);
    }

    /// <summary>The record's layout is the same on every kind of processor.</summary>
    [DllImport("libc", SetLastError = true)]
    [SuppressMessage("Globalization", "CA2101", Justification = "The system reads UTF-8, which is what this marshals.")]
    static extern int statx(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint wanted, byte[] record);
}
