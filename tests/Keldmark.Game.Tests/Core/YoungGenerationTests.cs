using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Keldmark.Dev;

namespace Keldmark4.Tests.Core;

public sealed class YoungGenerationTests
{
    const int Terminate = 15, Kill = 9;
    const string Budget = "33554432";

    // Ended as a launcher or the system ends the program that it started: told to, or killed outright.
    [Theory]
    [InlineData(Terminate)]
    [InlineData(Kill)]
    public void AGameStartedWithoutTheSettingPlaysWithItAsStartedAndEndsWithItsFirstProcess(int signal)
    {
        if (!OperatingSystem.IsLinux())
            return;

        // Started through the host with a configuration of its own, which the game must be given again.
        var probe = typeof(YoungGenerationProbe).Assembly.Location;
        var configuration = JsonNode.Parse(File.ReadAllText(Path.ChangeExtension(probe, ".runtimeconfig.json")))!;
        configuration["runtimeOptions"]!["configProperties"] = new JsonObject { [YoungGenerationProbe.Setting] = "given" };
        var folder = Directory.CreateTempSubdirectory();
        var configurationFile = Path.Combine(folder.FullName, "probe.runtimeconfig.json");
        File.WriteAllText(configurationFile, configuration.ToJsonString());

        var start = new ProcessStartInfo(
            "dotnet", ["exec", "--runtimeconfig", configurationFile, probe, YoungGenerationProbe.Command])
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
            Assert.Equal([Budget, "given"], words[2..]);

            Assert.Equal(0, kill(first.Id, signal));
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)), "The first process did not end.");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(5)), "The game played on after its first process ended.");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
            folder.Delete(recursive: true);
        }
    }

    [DllImport("libc")]
    static extern int kill(int process, int signal);
}
