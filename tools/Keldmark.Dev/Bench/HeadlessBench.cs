using Keldmark4.Combat;

namespace Keldmark.Dev;

/// <summary>
/// The cost of the heavy wave without a window: the frames and their draw lists, the game on one thread and the
/// world's drawing shared with other cores, as in the game.
/// </summary>
sealed record HeadlessBench(
    Timings Frames, double RealTimeFactor, long BytesPerFrame, int FullCollections, string Digest, double SimulationOverFloor)
{
    // Long enough for the crowd to settle and for the runtime to have optimised what is hot.
    const int WarmUpFrames = 600;

    // The 2,000 monsters' frames reach 180,000 vertices; the list's doubling takes it to this.
    const int BusiestFrameVertices = 1 << 18;

    /// <param name="draws">Takes a fingerprint of every frame's draw list as well, which the frame times then include.</param>
    public static HeadlessBench Run(int monsters, int frameCount, bool draws = false)
    {
        using var game = GameDriver.InRun();
        using var print = new DrawListPrint();
        var wave = new HeavyWave(game, monsters);
        var frame = () =>
        {
            wave.Step();
            var list = game.Loop.Draw();
            if (draws)
                print.Add(list);
        };

        // The wave is measured as it runs in a game that has been fighting for a while. Such a game has grown its draw
        // list in earlier frames; grown in the warm-up instead, its vertices would become a large object right after
        // the collection below, and the collector answers that with a full collection of its own.
        game.Loop.DrawList.Reserve(BusiestFrameVertices);

        // A collection lifts what survives it by one generation, so the newly built run needs two to reach the old one,
        // where it would be by then. After one, the wave's own collections would still have it to carry there.
        GC.Collect();
        GC.Collect();
        var fullCollections = GC.CollectionCount(GC.MaxGeneration);
        for (var i = 0; i < WarmUpFrames; i++)
            frame();

        var frames = new Timings(frameCount);
        var (hits, kills, time) = (wave.Hits, wave.Kills, Clock.Time);
        // Of every thread: the world is drawn on others too.
        var bytes = GC.GetTotalAllocatedBytes(precise: true);
        var mainThreadBytes = GC.GetAllocatedBytesForCurrentThread();
        var processorTime = Environment.CpuUsage.TotalTime;
        for (var i = 0; i < frameCount; i++)
            frames.Time(frame);

        processorTime = Environment.CpuUsage.TotalTime - processorTime;
        bytes = (GC.GetTotalAllocatedBytes(precise: true) - bytes) / frameCount;
        mainThreadBytes = (GC.GetAllocatedBytesForCurrentThread() - mainThreadBytes) / frameCount;
        fullCollections = GC.CollectionCount(GC.MaxGeneration) - fullCollections;
        var gameSeconds = Clock.Time - time;
        var digest = wave.Digest();
        Console.WriteLine(
            $"{monsters} monsters, {gameSeconds:0} game seconds: {wave.Hits - hits} hits, {wave.Kills - kills} kills; "
            + $"at the end {wave.LiveProjectiles} live projectiles, {wave.ShareNearBase:0%} near the base, digest {digest}");
        Console.WriteLine($"  frame: {frames}; processor {processorTime.TotalMilliseconds / frameCount:0.00} ms; "
            + $"{bytes} bytes ({mainThreadBytes} on the main thread), {fullCollections} full collections");
        var (hitCount, killCount) = (wave.Hits - hits, wave.Kills - kills);
        var floor = SimulationFloor.Run(wave.Crowd, TheBase.instance.Position, TheBase.instance.Center, hitCount / gameSeconds,
            (double)hitCount / Math.Max(killCount, 1), gameSeconds / frameCount, WarmUpFrames, frameCount);
        Console.WriteLine($"  simulation over its floor: {frames.Mean / floor.Mean:0}");
        if (draws)
            Console.WriteLine($"  draw lists {print.Finish()}");
        return new(
            frames, gameSeconds * 1000 / (frames.Mean * frameCount), bytes, fullCollections, digest, frames.Mean / floor.Mean);
    }
}
