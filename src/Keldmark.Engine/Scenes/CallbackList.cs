namespace Keldmark.Engine.Scenes;

/// <summary>
/// The components that get one callback, by execution order and then in the order in which they were enabled.
/// Each remembers its slot, so leaving costs nothing; the gaps are closed once there are many.
/// </summary>
sealed class CallbackList(Action<Component> callback, CallbackList.SlotOf slotOf)
{
    readonly SortedList<int, Lane> lanes = [];
    readonly List<Lane> running = [];

    public delegate ref int SlotOf(Component component);

    public void Add(Component component)
    {
        if (!lanes.TryGetValue(component.ExecutionOrder, out var lane))
            lanes[component.ExecutionOrder] = lane = [];
        slotOf(component) = lane.Count;
        lane.Add(component);
    }

    public void Remove(Component component)
    {
        ref var slot = ref slotOf(component);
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

            // Whatever joins during the run waits for the next one.
            for (int i = 0, count = lane.Count; i < count; i++)
            {
                if (lane[i] is { HasStarted: true } component)
                    component.Guard(callback);
            }
        }
    }

    void CloseGaps(Lane lane)
    {
        var kept = 0;
        for (var i = 0; i < lane.Count; i++)
        {
            if (lane[i] is not { } component)
                continue;
            if (kept != i)
                (lane[kept], slotOf(component)) = (component, kept);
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
