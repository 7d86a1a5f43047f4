using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Keldmark4.Tests.Core;

public sealed class NativeHeapTests
{
    // Without the setting, the 16 MB block freed first has the allocator take the smaller ones from its heap.
    [Theory]
    [InlineData(true, "apart apart")]
    [InlineData(false, "shared shared")]
    public void LargeBlocksStayInMappingsOfTheirOwnAfterALargerOneIsFreed(bool keepApart, string expected)
    {
        // The mark that the probe reads is the GNU C library's; another keeps its own.
        if (!OperatingSystem.IsLinux() || !IsGnuLibrary())
            return;

        var setting = keepApart ? NativeHeapProbe.Apart : NativeHeapProbe.Shared;
        var start = new ProcessStartInfo("dotnet", [typeof(NativeHeapProbe).Assembly.Location, NativeHeapProbe.Command, setting])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        // The allocator also takes its settings from the environment, which would decide for the probe.
        foreach (var variable in start.Environment.Keys.Where(IsAllocatorSetting).ToArray())
            start.Environment.Remove(variable);

        using var probe = Process.Start(start)!;
        var output = probe.StandardOutput.ReadToEnd();
        var errors = probe.StandardError.ReadToEnd();
        Assert.True(probe.WaitForExit(TimeSpan.FromMinutes(1)), "The probe did not end.");
        Assert.True(probe.ExitCode == 0, errors);
        Assert.Equal(expected, output.Trim());
    }

    static bool IsAllocatorSetting(string variable) =>
        variable.StartsWith("MALLOC_", StringComparison.Ordinal) || variable == "GLIBC_TUNABLES";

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
}
