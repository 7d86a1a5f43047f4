using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Keldmark4.Tests.Safety;

/// <summary>Makes the writes to a data folder fail until it is disposed. Linux only.</summary>
public sealed class BadDisk : IDisposable
{
    public enum Fault
    {
        ReadOnly,
        Full,
    }

    const uint CapabilityVersion = 0x20080522;
    const uint OverridePermissions = 1 << 1;

    readonly string folder;
    readonly uint[] header = [CapabilityVersion, 0];
    readonly uint[] capabilities = new uint[6];

    public BadDisk(string folder, Fault fault)
    {
        this.folder = folder;
        Assert.Equal(0, capget(header, capabilities));
        if (fault == Fault.Full)
        {
            // Every write goes through a temporary file, and every write to this device ends in "no space left".
            var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Append(Path.Combine(folder, "save3.json"));
            foreach (var file in files.Distinct())
                File.CreateSymbolicLink(file + ".tmp", "/dev/full");
            return;
        }

        // Permissions do not bind root, so this thread gives up that privilege for the time being.
        ChangeModes("a-w");
        Assert.Equal(0, capset(header, [capabilities[0] & ~OverridePermissions, .. capabilities[1..]]));
    }

    public void Dispose()
    {
        Assert.Equal(0, capset(header, capabilities));
        ChangeModes("u+w");
        Array.ForEach(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories), File.Delete);
    }

    [DllImport("libc")]
    static extern int capget(uint[] header, [Out] uint[] data);

    [DllImport("libc")]
    static extern int capset(uint[] header, uint[] data);

    void ChangeModes(string change)
    {
        using var chmod = Process.Start("chmod", ["-R", change, folder]);
        chmod.WaitForExit();
    }
}
