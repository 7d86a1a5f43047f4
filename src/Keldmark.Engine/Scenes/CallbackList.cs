using System.Runtime.CompilerServices;

namespace Keldmark.Engine.Scenes;

/// <summary>
/// The components that get one callback, by execution order and then in the order in which they were enabled.
/// Each remembers its slot, so leaving costs nothing; the gaps are closed once there are many.
/// </summary>
/// <remarks>The callback is a type, not a delegate, so that each list calls its components' method directly.</remarks>
sealed class CallbackList<TCallback> where TCallback : struct, ICallback
{
    // Components looked at together, a chunk ahead of the ones being called. Each lies elsewhere in memory: found in a
    // short loop while the chunk before them is called, they come together and in time, where finding each just before
    // its call made every one wait for its own. The look reads the start of each component, where its type lies, and
    // its flags further on.
    const int Ahead = 16;

    readonly SortedList<int, Lane> lanes = [];
    readonly List<Lane> running = [];

    // The look ahead counts what it reads into a field, so that the compiler cannot leave out reads whose values
    // nothing else uses. The count itself means nothing, and may wrap.
    int touched;

    public void Add(Component component)
    {
        if (!lanes.TryGetValue(component.ExecutionOrder, out var lane))
            lanes[component.ExecutionOrder] = lane = [];
        TCallback.SlotOf(component) = lane.Count;
        lane.Add(component);
    }

    public void Remove(Component component)
    {
        ref var slot = ref TCallback.SlotOf(component);
        if (slot < 0)
            return;

        var lane = lanes[component.ExecutionOrder];
        lane[slot] = null;
        lane.Gaps++;
        slot = -1;
    }

    public void Run()
    {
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
                    if (lane[i] is { HasStarted: true } component)
                        Call(component);
                }
            }
        }
    }

    static int Touch(Lane lane, int start, int end)
    {
        var started = 0;
        for (var i = start; i < end; i++)
        {
            // Identities start at 1: the test of the identity is there only to read the component's start.
            if (lane[i] is { Id: not 0, HasStarted: true })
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
            if (lane[i] is not { } component)
                continue;
            if (kept != i)
                (lane[kept], TCallback.SlotOf(component)) = (component, kept);
            kept++;
        }

        lane.RemoveRange(kept, lane.Count - kept);
        lane.Gaps = 0;
    }

    sealed class Lane : List<Component?>
    {
        public int Gaps { get; set; }
    }
}
