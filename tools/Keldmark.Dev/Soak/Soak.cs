using System.Diagnostics;
using System.Text.Json;
using Keldmark.Desktop;
using Keldmark4.Ads;
using Keldmark4.Core;
using Keldmark4.Scene;

namespace Keldmark.Dev;

/// <summary>
/// Plays an endless run in the real window, at twice the speed and with auto-play, and prints the size of the process
/// every minute. The first minutes paint pictures and compile code, so the end is held against the size after them.
/// </summary>
static class Soak
{
    const int SettlingMinutes = 5;
    const double Megabyte = 1024 * 1024;
    const string SoundDriverVariable = "ALSOFT_DRIVERS";

    /// <param name="baseHolds">So that one run lasts the whole session, as a strong player's would; otherwise the base
    /// can fall, and the next run starts from the first wave, as a player's does.</param>
    public static int Run(int minutes, bool baseHolds)
    {
        // The sound library reads its settings only from the environment that the process began with.
        if (Environment.GetEnvironmentVariable(SoundDriverVariable) is null)
            return InChildProcess(minutes, baseHolds);

        var folder = Directory.CreateTempSubdirectory("keldmark-soak-").FullName;
        try
        {
            Prepare(folder, baseHolds);
            Environment.SetEnvironmentVariable("KELDMARK_DATA_DIR", folder);
            var sizes = new List<double>();
            SoakPilot.Begin(minutes, minute => sizes.Add(Report(minute)));

            var game = GameScene.Definition;
            var code =
                DesktopHost.Run(
                    game with { Prepare = LocalServices.Provide, BuildScene = game.BuildScene + SoakPilot.Build }, []);
            if (code != 0 || sizes.Count <= minutes)
                return code == 0 ? 1 : code;

            var start = sizes[Math.Min(SettlingMinutes, minutes / 2)];
            var end = sizes[^1];
            Console.WriteLine(JsonSerializer.Serialize(new
            {
                minutes,
                baseHolds,
                startMb = Math.Round(start),
                endMb = Math.Round(end),
                growth = Math.Round(end / start - 1, 3),
                runs = SoakPilot.Runs,
                deepestWave = SoakPilot.DeepestWave,
            }));
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static int InChildProcess(int minutes, bool baseHolds)
    {
        string[] arguments =
            [typeof(Soak).Assembly.Location, "soak", "--minutes", $"{minutes}", "--base", baseHolds ? "holds" : "falls"];
        var command = new ProcessStartInfo("dotnet", arguments)
        {
            Environment = { [SoundDriverVariable] = "null" },
        };
        using var process = Process.Start(command)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>A player who has seen the story and agreed to the ads, with the developer switch for auto-play.</summary>
    static void Prepare(string folder, bool baseHolds)
    {
        var preferences = new Dictionary<string, string>
        {
            ["LANG"] = "en",
            [TakuAdsService.ConsentKey] = "1",
            [nameof(DebugManager.enableAutoPlay)] = "1",
            [nameof(DebugManager.baseInvincible)] = baseHolds ? "1" : "0",
        };
        File.WriteAllText(Path.Combine(folder, Engine.Storage.Preferences.FileName), JsonSerializer.Serialize(preferences));
        var save = new GameFile { showStory = true, currentChooseLevelIndex = 1 };
        File.WriteAllText(Path.Combine(folder, GameDriver.SaveFileName), RecordJson.Write(save, indented: true));
    }

    static double Report(int minute)
    {
        using var process = Process.GetCurrentProcess();
        var size = process.WorkingSet64 / Megabyte;
        var heap = GC.GetGCMemoryInfo();
        Console.WriteLine($"minute {minute,3}: {size,5:0} MB, managed heap {heap.HeapSizeBytes / Megabyte,4:0} MB"
            + $" ({GC.GetTotalMemory(false) / Megabyte:0} MB in use, {heap.TotalCommittedBytes / Megabyte:0} MB committed)"
            + $"{Resident()}{Native()}, run {SoakPilot.Runs}, wave {SoakPilot.Wave}");
        return size;
    }

    static string Native() => NativeHeap.Describe() is { Length: > 0 } native ? ", " + native : "";

    /// <summary>
    /// What the working set is made of, where the system tells: memory of the process's own (the managed heap, the
    /// native libraries' allocations, the software GPU's textures) and pages of the files that it runs.
    /// </summary>
    static string Resident()
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status))
            return "";

        var lines = File.ReadLines(Status).Select(line => line.Split(':', 2)).Where(parts => parts.Length == 2)
            .ToDictionary(parts => parts[0], parts => parts[1].Trim());
        string Megabytes(string name) =>
            lines.TryGetValue(name, out var value) && long.TryParse(value.Split(' ')[0], out var kilobytes)
                ? $"{kilobytes / 1024.0:0}"
                : "?";
        return $", own {Megabytes("RssAnon")} MB, files {Megabytes("RssFile")} MB";
    }
}
