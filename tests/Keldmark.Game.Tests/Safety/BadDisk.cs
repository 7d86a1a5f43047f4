using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Keldmark4.Tests.Safety;

/// <summary>Makes the writes to a data folder fail until it is disposed. Linux only, and as root.</summary>
public sealed class BadDisk : IDisposable
{
    public enum Fault
    {
        ReadOnly,
        Full,
    }

    const uint CapabilityVersion = 0x20080522;
    const uint OverridePermissions = 1 << 1;
    const int SpareBytes = 1 << 20;

    readonly string folder;
    readonly Fault fault;
    readonly uint[] header = [CapabilityVersion, 0];
    readonly uint[] capabilities = new uint[6];

    public BadDisk(string folder, Fault fault)
    {
        (this.folder, this.fault) = (folder, fault);
        Assert.Equal(0, capget(header, capabilities));
        if (fault == Fault.Full)
        {
            FillASmallDiskOver(folder);
            return;
        }

        // Permissions do not bind root, so this thread gives up that privilege for the time being.
        ChangeModes("a-w");
        Assert.Equal(0, capset(header, [capabilities[0] & ~OverridePermissions, .. capabilities[1..]]));
    }

    /// <summary>Whether a folder holds a temporary file, which only a write under way may leave.</summary>
    public static bool HasTemporaryFiles(string folder) =>
        Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories).Length > 0;

    public void Dispose()
    {
        Assert.Equal(0, capset(header, capabilities));
        if (fault == Fault.Full)
        {
            // What was written to the small disk goes with it; the folder below it is as it was.
            Run("umount", "-l", folder);
            return;
        }

        ChangeModes("u+w");
        Array.ForEach(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories), File.Delete);
    }

    [DllImport("libc")]
    static extern int capget(uint[] header, [Out] uint[] data);

    [DllImport("libc")]
    static extern int capset(uint[] header, uint[] data);

    /// <summary>Lays a small memory disk with a copy of the folder over it, and fills what is left of it.</summary>
    static void FillASmallDiskOver(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("keldmark-full-").FullName;
        Run("cp", "-a", folder + "/.", copy);
        var used = Directory.GetFiles(copy, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length);
        Run("mount", "-t", "tmpfs", "-o", $"size={used + SpareBytes}", "tmpfs", folder);
        Run("cp", "-a", copy + "/.", folder);
        Directory.Delete(copy, recursive: true);

        using var filler = File.OpenWrite(Path.Combine(folder, "filler"));
        var block = new byte[64 * 1024];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }

    static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    void ChangeModes(string change) => Run("chmod", "-R", change, folder);
}
