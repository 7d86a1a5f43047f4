/*
 * Measures how long the game takes to show its title, relative to a bare window, by starting this
 * same assembly again as a child process. The parent's clock runs from just before the child
 * starts until the signal line arrives on its redirected output. The child, in BeLaunched, prints
 * that line in its second frame and then quits.
 */
using System.Diagnostics;
using Keldmark.Desktop;
using Keldmark4.Scene;

namespace Keldmark.Dev;

/// <summary>Times fresh processes from their launch to their first picture: the game's title, or an empty window.</summary>
static class LaunchBench
{
    public const string Title = "title", Bare = "bare";

    const string Signal = "drawn";
    const int Launches = 5;

    public static double StartOverBareWindow()
    {
        var folder = Directory.CreateTempSubdirectory("keldmark-").FullName;
        // One untimed start in the shared folder comes first, so that what it leaves there is
        // present for all timed launches.
        GameDriver.AtTitle(new() { Host = new() { DataFolder = folder } }).Dispose();
        var (title, bare) = (new Timings(Launches), new Timings(Launches));
        // The two kinds take turns, so that a slow spell of the machine weighs on both medians.
        for (var i = 0; i < Launches; i++)
        {
            title.Add(TimeLaunch(Title, folder));
            bare.Add(TimeLaunch(Bare, folder));
        }

        Directory.Delete(folder, recursive: true);
        Console.WriteLine($"launch: title {title.Median:0} ms, empty window {bare.Median:0} ms");
        return title.Median / bare.Median;
    }

    /// <summary>The launched process's side. Either kind signals in its second frame, when the first is on the screen.</summary>
    public static int BeLaunched(string kind)
    {
        if (kind == Title)
        {
            var game = GameScene.Definition;
            // Watcher.Build is chained behind the game's own scene builder and so runs after it.
            return DesktopHost.Run(
                game with { Prepare = LocalServices.Provide, BuildScene = game.BuildScene + Watcher.Build }, []);
        }

        using var window = new Window();
        var frames = 0;
        window.Run(() =>
        {
            window.Show(new());
            if (++frames != 2)
                return;

            Console.WriteLine(Signal);
            window.Exit();
        });
        return 0;
    }

    static double TimeLaunch(string kind, string dataFolder)
    {
        var command = new ProcessStartInfo("dotnet", [typeof(LaunchBench).Assembly.Location, "bench", "launch", kind])
        {
            RedirectStandardOutput = true,
            Environment = { ["KELDMARK_DATA_DIR"] = dataFolder, ["ALSOFT_DRIVERS"] = "null" },
        };
        var start = Stopwatch.GetTimestamp();
        using var process = Process.Start(command)!;
        // Other output is skipped; a null line means that the child closed its output without
        // signalling.
        while ((
            process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"The {kind} launch failed.")) != Signal) { }

        // Read before the wait for the exit, so that shutting down is not counted.
        var elapsed = Stopwatch.GetElapsedTime(start);
        process.WaitForExit();
        return elapsed.TotalMilliseconds;
    }

    sealed class Watcher : Component
    {
        int frames;

        public static void Build() => new SceneObject("launchWatcher").Add<Watcher>();

        protected override void OnFrame()
        {
            if (++frames != 2)
                return;

            Console.WriteLine(Signal);
            App.Host.Quit();
        }
    }
}
