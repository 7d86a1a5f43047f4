using System.Text.Json;

namespace Keldmark.Dev;

/// <summary>Measures the game in its heaviest wave. docs/performance.md explains the figures.</summary>
static class Bench
{
    const int Crowd = 2000, SmallCrowd = 500, Frames = 900;

    /// <param name="part">Empty for everything. "wave" runs the big wave alone and headless, for a profiler; "window" only
    /// the part in the window and the memory over many runs. "draws" runs the wave as "wave" does and prints a
    /// fingerprint of its draw lists.
    /// </param>
    public static int Run(string[] part)
    {
        switch (part)
        {
            case ["launch", var kind]:
                return LaunchBench.BeLaunched(kind);
            case ["window"]:
                WindowBench.Run(Crowd);
                return 0;
            case ["wave"]:
                HeadlessBench.Run(Crowd, Frames);
                return 0;
            case ["draws"]:
                HeadlessBench.Run(Crowd, Frames, draws: true);
                return 0;
            default:
                MeasureAll();
                return 0;
        }
    }

    static void MeasureAll()
    {
        var big = HeadlessBench.Run(Crowd, Frames);
        var small = HeadlessBench.Run(SmallCrowd, Frames);
        var window = WindowBench.Run(Crowd, afterOtherGames: true);
        var start = LaunchBench.StartOverBareWindow();
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            realTimeFactor = Math.Round(big.RealTimeFactor, 1),
            scaling = Math.Round(big.Frames.Mean / small.Frames.Mean, 2),
            drawOverFloor = Math.Round(window.Draws.Median / window.Floor.Median, 2),
            drawCalls = window.DrawCalls,
            p99OverMedian = Math.Round(big.Frames.P99 / big.Frames.Median, 2),
            bytesPerFrame = big.BytesPerFrame,
            fullCollections = big.FullCollections,
            simulationOverFloor = Math.Round(big.SimulationOverFloor),
            startOverBareWindow = Math.Round(start, 1),
            peakMemoryMb = Math.Round(window.PeakMemoryMb),
            peakMemoryAfterReloadsMb = Math.Round(window.PeakMemoryAfterReloadsMb),
            digest = big.Digest,
        }));
    }
}
