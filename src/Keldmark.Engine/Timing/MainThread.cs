/*
 * Collects posted callbacks and timed delays, and runs those that are due when Pump is called.
 * Posting works from any thread, as its queue is concurrent, while the delays sit in a plain list
 * and belong to the pumping thread. Install replaces the instance, and what the former one still
 * held is no longer pumped.
 */
using System.Collections.Concurrent;

namespace Keldmark.Engine.Timing;

/// <summary>Brings awaited tasks and posted work back to the game's thread, once per frame.</summary>
sealed class MainThread : SynchronizationContext
{
    static MainThread installed = new();

    readonly ConcurrentQueue<Action> posted = new();
    readonly List<(double Due, TaskCompletionSource Source)> delays = [];

    public static void Install() => SetSynchronizationContext(installed = new());

    public static Task Delay(float realSeconds)
    {
        var source = new TaskCompletionSource();
        installed.delays.Add((Clock.RealSeconds + realSeconds, source));
        return source.Task;
    }

    public static void Pump() => installed.RunDueWork();

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue(() => callback(state));

    public override SynchronizationContext CreateCopy() => this;

    void RunDueWork()
    {
        // The count is taken beforehand because completing a source may run its continuation at
        // once, and that may add a delay.
        for (int i = 0, count = delays.Count; i < count; i++)
        {
            if (delays[i].Due <= Clock.RealSeconds)
                delays[i].Source.SetResult();
        }

        delays.RemoveAll(static delay => delay.Source.Task.IsCompleted);
        // Work posted by this work waits for the next pump, so reposting cannot hold up the frame.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            Log.Guard(work);
    }
}
