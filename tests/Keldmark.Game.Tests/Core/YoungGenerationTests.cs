using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Keldmark.Dev;

namespace Keldmark4.Tests.Core;

public sealed class YoungGenerationTests
{
    const int Terminate = 15;
    const string Budget = "33554432";

    [Fact]
    public void AGameStartedWithoutTheSettingPlaysWithItAndEndsWhenItsFirstProcessIsTerminated()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var start = new ProcessStartInfo("dotnet", [typeof(YoungGenerationProbe).Assembly.Location, YoungGenerationProbe.Command])
        {
            RedirectStandardOutput = true,
        };
        start.Environment.Remove("DOTNET_GCgen0size");
        start.Environment.Remove("COMPlus_GCgen0size");

        using var first = Process.Start(start)!;
        var words = first.StandardOutput.ReadLine()?.Split(' ') ?? [];
        Assert.Equal(YoungGenerationProbe.Playing, words.ElementAtOrDefault(0));
        using var game = Process.GetProcessById(int.Parse(words[1], CultureInfo.InvariantCulture));
        try
        {
            Assert.NotEqual(first.Id, game.Id);
            Assert.Equal(Budget, words[2]);

            // As a launcher or the system ends the program that it started.
            Assert.Equal(0, kill(first.Id, Terminate));
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)), "The first process did not end.");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(5)), "The game played on after its first process ended.");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    [DllImport("libc")]
    static extern int kill(int process, int signal);
}
