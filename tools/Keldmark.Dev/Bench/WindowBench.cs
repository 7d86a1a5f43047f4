using System.Diagnostics;
using Keldmark.Desktop;
using Keldmark4.Core;

namespace Keldmark.Dev;

/// <summary>The heavy wave in the real window, and then the memory after many short runs.</summary>
sealed class WindowBench(Window window, GameDriver game)
{
    const int WarmUpPictures = 12, FramesPerWarmUpPicture = 20, MeasuredFrames = 40, Reloads = 30;
    const int MonstersInShortRun = 200, FramesInShortRun = 60, FramesAtTitle = 320, Planets = 12;
    const double Megabyte = 1024 * 1024;

    public Timings Frames { get; } = new(MeasuredFrames);
    public Timings Draws { get; } = new(MeasuredFrames);

    /// <summary>Submitting the triangles that a frame has just drawn once more, with the game left out.</summary>
    public Timings Floor { get; } = new(MeasuredFrames);

    public int DrawCalls { get; private set; }
    public double PeakMemoryMb { get; private set; }
    public double PeakMemoryAfterReloadsMb { get; private set; }

    static double PeakWorkingSetMb => Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte;

    /// <param name="afterOtherGames">Other games have run in this process before, and are over.</param>
    public static WindowBench Run(int monsters, bool afterOtherGames = false)
    {
        using var window = new Window();
        using var game = GameDriver.AtTitle(new() { Host = new() { ScreenSize = window.Size } });

        // Measured as the window of a process of its own. The games before this one became garbage when it built its
        // scene, but they fill the old generation until the next full collection, which may come after the wave, and
        // the heap keeps the pages that they took: a collection that compacts it and hands back its empty pages
        // leaves what this game holds.
        if (afterOtherGames)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        var bench = new WindowBench(window, game);
        window.Run(() =>
        {
            // As at every launch, the title is on screen before the first run.
            bench.Play(FramesAtTitle, () => game.Step());
            game.StartRun(1);
            bench.DrawWave(monsters);
            bench.Reload();
            window.Exit();
        });
        return bench;
    }

    void DrawWave(int monsters)
    {
        var wave = new HeavyWave(game, monsters);
        for (var i = 0; i < WarmUpPictures; i++)
            Play(FramesPerWarmUpPicture, wave.Step);

        DrawList picture = null!;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            Frames.Time(() =>
            {
                wave.Step();
                Draws.Time(() => Show(picture = game.Loop.Draw()));
            });
            Floor.Time(() => Show(picture));
            window.Present();
            DrawCalls = Math.Max(DrawCalls, picture.Calls.Length);
        }

        PeakMemoryMb = PeakWorkingSetMb;
        Console.WriteLine(
            $"window {window.Size.X} x {window.Size.Y}: {picture.Indices.Length / 3} triangles, up to {DrawCalls} draw calls");
        Console.WriteLine($"  frame: {Frames}\n  draw:  {Draws}\n  floor: {Floor}");
    }

    void Reload()
    {
        var heaps = new List<double>();
        for (var run = 0; run < Reloads; run++)
        {
            World.Reload();
            Play(FramesAtTitle, () => game.Step());
            heaps.Add(GC.GetTotalMemory(forceFullCollection: run is 0 or Reloads - 1) / Megabyte);

            game.StartRun(1 + run % Planets);
            var wave = new HeavyWave(game, MonstersInShortRun);
            Play(FramesInShortRun, wave.Step);
        }

        PeakMemoryAfterReloadsMb = PeakWorkingSetMb;
        Console.WriteLine($"memory: peak {PeakMemoryMb:0} MB, {PeakMemoryAfterReloadsMb:0} MB after {Reloads} runs and reloads; "
            + $"live objects {heaps[0]:0} MB after the first, {heaps[^1]:0} MB after the last");
    }

    // A software GPU is too slow to show every frame of what is not timed.
    void Play(int frames, Action step)
    {
        for (var i = 0; i < frames; i++)
        {
            step();
            game.Loop.Draw();
        }

        Show(game.Loop.Draw());
        window.Present();
    }

    // The GPU works behind the program's back, so a picture is timed until it is really there.
    void Show(DrawList picture)
    {
        window.Show(picture);
        window.WaitUntilDrawn();
    }
}
