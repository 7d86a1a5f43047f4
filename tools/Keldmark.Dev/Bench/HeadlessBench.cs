using Keldmark4.Combat;

namespace Keldmark.Dev;

/// <summary>The cost of the heavy wave without a window: the frames and their draw lists, on one thread.</summary>
sealed record HeadlessBench(
    Timings Frames, double RealTimeFactor, long BytesPerFrame, int FullCollections, string Digest, double SimulationOverFloor)
{
    // Long enough for the crowd to settle and for the runtime to have optimised what is hot.
    const int WarmUpFrames = 600;

    public static HeadlessBench Run(int monsters, int frameCount)
    {
        using var game = GameDriver.InRun();
        var wave = new HeavyWave(game, monsters);
        var frame = () =>
        {
            wave.Step();
            game.Loop.Draw();
        };

        GC.Collect();
        var fullCollections = GC.CollectionCount(GC.MaxGeneration);
        for (var i = 0; i < WarmUpFrames; i++)
            frame();

        var frames = new Timings(frameCount);
        var (hits, kills, time) = (wave.Hits, wave.Kills, Clock.Time);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var processorTime = Environment.CpuUsage.TotalTime;
        for (var i = 0; i < frameCount; i++)
            frames.Time(frame);

        processorTime = Environment.CpuUsage.TotalTime - processorTime;
        bytes = (GC.GetAllocatedBytesForCurrentThread() - bytes) / frameCount;
        fullCollections = GC.CollectionCount(GC.MaxGeneration) - fullCollections;
        var gameSeconds = Clock.Time - time;
        var digest = wave.Digest();
        Console.WriteLine(
            $"{monsters} monsters, {gameSeconds:0} game seconds: {wave.Hits - hits} hits, {wave.Kills - kills} kills; "
            + $"at the end {wave.LiveProjectiles} live projectiles, {wave.ShareNearBase:0%} near the base, digest {digest}");
        Console.WriteLine($"  frame: {frames}; processor {processorTime.TotalMilliseconds / frameCount:0.00} ms; "
            + $"{bytes} bytes, {fullCollections} full collections");
        var (hitCount, killCount) = (wave.Hits - hits, wave.Kills - kills);
        var floor = SimulationFloor.Run(wave.Crowd, TheBase.instance.Position, TheBase.instance.Center, hitCount / gameSeconds,
            (double)hitCount / Math.Max(killCount, 1), gameSeconds / frameCount, WarmUpFrames, frameCount);
        Console.WriteLine($"  simulation over its floor: {frames.Mean / floor.Mean:0}");
        return new(
            frames, gameSeconds * 1000 / (frames.Mean * frameCount), bytes, fullCollections, digest, frames.Mean / floor.Mean);
    }
}
