using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Keldmark.Desktop;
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
    public async Task AGameStartedWithoutTheSettingPlaysWithItAsStartedAndEndsWithItsFirstProcess(int signal)
    {
        if (!OperatingSystem.IsLinux())
            return;

        // Started through the host with a configuration of its own, which the game must be given again.
        var probe = typeof(YoungGenerationProbe).Assembly.Location;
        var configuration = JsonNode.Parse(File.ReadAllText(Path.ChangeExtension(probe, ".runtimeconfig.json")))!;
        var options = configuration["runtimeOptions"]!.AsObject();
        if (options["configProperties"] is not JsonObject properties)
            options["configProperties"] = properties = [];
        properties[YoungGenerationProbe.Setting] = "given";

        // The launcher, a shell that then waits for nothing, never clears away the first process once it has ended.
        var folder = Directory.CreateTempSubdirectory();
        using var launcher = new Process();
        int? first = null, game = null;
        try
        {
            var configurationFile = Path.Combine(folder.FullName, "probe.runtimeconfig.json");
            File.WriteAllText(configurationFile, configuration.ToJsonString());
            launcher.StartInfo = new ProcessStartInfo(
                "sh",
                ["-c", "\"$@\" & echo $!; exec sleep 60 >/dev/null", "sh",
                    "dotnet", "exec", "--runtimeconfig", configurationFile, probe, YoungGenerationProbe.Command])
            {
                RedirectStandardOutput = true,
            };
            launcher.StartInfo.Environment.Remove("DOTNET_GCgen0size");
            launcher.StartInfo.Environment.Remove("COMPlus_GCgen0size");
            launcher.Start();

            first = int.Parse(launcher.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
            var words = launcher.StandardOutput.ReadLine()?.Split(' ') ?? [];
            Assert.Equal(YoungGenerationProbe.Playing, words.ElementAtOrDefault(0));
            game = int.Parse(words[1], CultureInfo.InvariantCulture);
            Assert.NotEqual(first, game);
            Assert.Equal([Budget, "given"], words[2..]);

            // Only the first process and the game hold the output, until each of them has ended.
            Assert.Equal(0, kill(first.Value, signal));
            var rest = launcher.StandardOutput.ReadToEndAsync();
            var ended = await Task.WhenAny(rest, Task.Delay(TimeSpan.FromSeconds(10))) == rest;
            Assert.True(ended, "The game played on after its first process was ended.");
        }
        finally
        {
            foreach (var process in new[] { game, first })
            {
                if (process is { } id)
                    _ = kill(id, Kill);
            }

            try
            {
                launcher.Kill();
            }
            catch (InvalidOperationException)
            {
                // It never started.
            }

            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void AGameWhoseParentIsNotTheFirstProcessNamedPlaysOn()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // As a game started by hand with a copy of another game's environment: process 1 is there, and not its parent.
        var start = new ProcessStartInfo(
            "dotnet", [typeof(YoungGenerationProbe).Assembly.Location, YoungGenerationProbe.Command])
        {
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_GCgen0size"] = "2000000", [YoungGeneration.FirstProcessVariable] = "1" },
        };
        using var game = Process.Start(start)!;
        try
        {
            Assert.Equal(YoungGenerationProbe.Playing, game.StandardOutput.ReadLine()?.Split(' ')[0]);
            Assert.False(game.WaitForExit(TimeSpan.FromSeconds(1)), "The game ended by itself.");
        }
        finally
        {
            game.Kill();
        }
    }

    [DllImport("libc")]
    static extern int kill(int process, int signal);
}
