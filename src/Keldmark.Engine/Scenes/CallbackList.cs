using System.Runtime.CompilerServices;

namespace Keldmark.Engine.Scenes;

/// <summary>
/// The components that get one callback, by execution order and then in the order in which they were enabled.
/// Each remembers its slot, so leaving costs nothing; the gaps are closed once there are many.
/// </summary>
/// <remarks>
/// The callback is a type, not a delegate, so that each list calls its components' method directly.
/// A component may sleep in its slot until it is woken, by hand, by a deadline or by a condition. The walk passes over
/// a sleeper without reading it, and a woken one is called in its slot again: in this run if its turn has not come yet,
/// else in the next. So the calls that do something come in the order in which they would have come. A component that
/// sleeps must find nothing to do in a call that comes too early, and sleep again: a wake is never late, but may be
/// early, and costs one call then.
/// </remarks>
sealed class CallbackList<TCallback> where TCallback : struct, ICallback
{
    // Components looked at together, a chunk ahead of the ones being called. Each lies elsewhere in memory: found in a
    // short loop while the chunk before them is called, they come together and in time, where finding each just before
    // its call made every one wait for its own. The look reads the start of each component, where its type lies, and
    // its flags further on.
    const int Ahead = 16;

    // A deadline wakes its sleeper for the first run whose game time is within this of it, or past it: far less than
    // a step, and more than any tolerance that a sleeper's own test of its time allows.
    const double DeadlineTolerance = 1e-4;

    readonly SortedList<int, Lane> lanes = [];
    readonly List<Lane> running = [];

    // Each sleep has its own number, so that a wake meant for an earlier sleep passes over the component once it has
    // woken, left, come back or gone to sleep anew. Such leftovers stay until their deadline or condition comes.
    readonly PriorityQueue<Sleeper, double> byDeadline = new();
    readonly List<SleepersOfCondition> byCondition = [];
    int sleeps;

    // The look ahead counts what it reads into a field, so that the compiler cannot leave out reads whose values
    // nothing else uses. The count itself means nothing, and may wrap.
    int touched;

    public void Add(Component component)
    {
        if (!lanes.TryGetValue(component.ExecutionOrder, out var lane))
            lanes[component.ExecutionOrder] = lane = new();
        TCallback.SlotOf(component) = lane.Count;
        lane.Add(component);
    }

    public void Remove(Component component)
    {
        ref var slot = ref TCallback.SlotOf(component);
        if (slot < 0)
            return;

        var lane = lanes[component.ExecutionOrder];
        lane[slot] = default;
        lane.Gaps++;
        slot = -1;
    }

    /// <summary>Passes over the component until it is woken. Nothing happens to one that is not listed.</summary>
    public void Sleep(Component component) => StartSleep(component);

    /// <summary>Passes over the component until the first run at or past that game time, or until it is woken.</summary>
    public void SleepUntil(Component component, double gameSeconds)
    {
        if (StartSleep(component) is var sleep and not 0)
            byDeadline.Enqueue(new(component, sleep), gameSeconds);
    }

    /// <summary>
    /// Passes over the component until a run starts with the condition true, or until it is woken. The condition is
    /// tested once at the start of every run for all of its sleepers, so it is best one delegate that they share; it
    /// must turn true only between runs, where a sleeper's own test would find it in its turn of the next one.
    /// </summary>
    public void SleepUntil(Component component, Func<bool> condition)
    {
        if (StartSleep(component) is not (var sleep and not 0))
            return;

        var sleepers = byCondition.Find(group => group.Condition == condition);
        if (sleepers is null)
            byCondition.Add(sleepers = new(condition));
        sleepers.Add(new(component, sleep), this);
    }

    /// <summary>Calls the component again in its slot: in this run if its turn has not come yet.</summary>
    public void Wake(Component component)
    {
        if (TCallback.SlotOf(component) is var slot and >= 0)
            lanes[component.ExecutionOrder][slot].Sleep = 0;
    }

    /// <summary>
    /// Drops the sleeps that no component is still in, which would otherwise wait for their deadline or condition: those
    /// of a scene that has ended would keep it until then. Which sleepers wake, and so which calls come, stays the same.
    /// </summary>
    public void ForgetLeftovers()
    {
        var still = byDeadline.UnorderedItems.Where(item => IsStill(item.Element)).ToList();
        byDeadline.Clear();
        foreach (var (sleeper, due) in still)
            byDeadline.Enqueue(sleeper, due);

        foreach (var group in byCondition)
            group.Tidy(this);
        byCondition.RemoveAll(group => group.Count == 0);
    }

    public void Run()
    {
        WakeDue();
        running.Clear();
        for (var i = 0; i < lanes.Count; i++)
            running.Add(lanes.GetValueAtIndex(i));

        foreach (var lane in running)
        {
            if (lane.Gaps > lane.Count / 4)
                CloseGaps(lane);

            // Whatever joins during the run waits for the next one. A component that leaves during the run leaves a
            // gap in its slot at once, so each is looked up again when its turn comes.
            var count = lane.Count;
            touched += Touch(lane, 0, Math.Min(count, Ahead));
            for (var start = 0; start < count; start += Ahead)
            {
                // The next chunk is fetched while this one is called.
                var end = Math.Min(count, start + Ahead);
                touched += Touch(lane, end, Math.Min(count, end + Ahead));
                for (var i = start; i < end; i++)
                {
                    if (lane[i] is { Sleep: 0, Component: { HasStarted: true } component })
                        Call(component);
                }
            }
        }
    }

    int StartSleep(Component component)
    {
        if (TCallback.SlotOf(component) is not (var slot and >= 0))
            return 0;

        if (++sleeps == 0)
            sleeps = 1;
        lanes[component.ExecutionOrder][slot].Sleep = sleeps;
        return sleeps;
    }

    bool IsStill(Sleeper sleeper) =>
        TCallback.SlotOf(sleeper.Component) is var slot and >= 0
            && lanes[sleeper.Component.ExecutionOrder][slot].Sleep == sleeper.Sleep;

    void WakeIfStill(Sleeper sleeper)
    {
        if (IsStill(sleeper))
            Wake(sleeper.Component);
    }

    void WakeDue()
    {
        if (byDeadline.Count > 0)
        {
            var now = Clock.GameSeconds + DeadlineTolerance;
            while (byDeadline.TryPeek(out var sleeper, out var due) && due <= now)
            {
                byDeadline.Dequeue();
                WakeIfStill(sleeper);
            }
        }

        foreach (var group in byCondition)
        {
            if (group.Count > 0 && Holds(group.Condition))
                group.WakeAll(this);
        }
    }

    // A condition that fails wakes its sleepers, whose own calls then meet the fault as they would have.
    static bool Holds(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
            return true;
        }
    }

    static int Touch(Lane lane, int start, int end)
    {
        var started = 0;
        for (var i = start; i < end; i++)
        {
            // Identities start at 1: the test of the identity is there only to read the component's start.
            if (lane[i] is { Sleep: 0, Component: { Id: not 0, HasStarted: true } })
                started++;
        }

        return started;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void Call(Component component)
    {
        try
        {
            TCallback.Call(component);
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
    }

    static void CloseGaps(Lane lane)
    {
        var kept = 0;
        for (var i = 0; i < lane.Count; i++)
        {
            if (lane[i].Component is not { } component)
                continue;
            if (kept != i)
                (lane[kept], TCallback.SlotOf(component)) = (lane[i], kept);
            kept++;
        }

        lane.Truncate(kept);
    }

    /// <summary>A slot: its component, and the number of the sleep that it is in, or 0 while it is awake.</summary>
    struct Entry
    {
        public Component? Component;
        public int Sleep;
    }

    readonly record struct Sleeper(Component Component, int Sleep);

    sealed class Lane
    {
        Entry[] entries = new Entry[16];

        public int Count { get; private set; }
        public int Gaps { get; set; }

        public ref Entry this[int slot] => ref entries[slot];

        public void Add(Component component)
        {
            if (Count == entries.Length)
                Array.Resize(ref entries, Count * 2);
            entries[Count++] = new() { Component = component };
        }

        public void Truncate(int count)
        {
            Array.Clear(entries, count, Count - count);
            (Count, Gaps) = (count, 0);
        }
    }

    sealed class SleepersOfCondition(Func<bool> condition)
    {
        const int LeastTidied = 64;

        readonly List<Sleeper> sleepers = [];

        // Sleepers that left or woke by hand stay listed until the condition comes; once the list has doubled since
        // it was last tidied, they are dropped, so that it cannot grow while the condition waits.
        int tidyAt = LeastTidied;

        public Func<bool> Condition => condition;
        public int Count => sleepers.Count;

        public void Add(Sleeper sleeper, CallbackList<TCallback> list)
        {
            sleepers.Add(sleeper);
            if (sleepers.Count >= tidyAt)
                Tidy(list);
        }

        public void Tidy(CallbackList<TCallback> list)
        {
            sleepers.RemoveAll(other => !list.IsStill(other));
            tidyAt = Math.Max(LeastTidied, 2 * sleepers.Count);
        }

        public void WakeAll(CallbackList<TCallback> list)
        {
            foreach (var sleeper in sleepers)
                list.WakeIfStill(sleeper);
            sleepers.Clear();
            tidyAt = LeastTidied;
        }
    }
}
