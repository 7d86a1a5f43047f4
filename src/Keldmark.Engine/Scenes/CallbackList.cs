namespace Keldmark.Engine.Scenes;

/// <summary>
/// The components that get one callback, by execution order and then in the order in which they were enabled.
/// Each remembers its slot, so leaving costs nothing; the gaps are closed before the next run.
/// </summary>
sealed class CallbackList(Action<Component> callback, CallbackList.SlotOf slotOf)
{
    readonly SortedList<int, List<Component?>> lanes = [];
    readonly List<List<Component?>> running = [];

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

        lanes[component.ExecutionOrder][slot] = null;
        slot = -1;
    }

    public void Run()
    {
        running.Clear();
        for (var i = 0; i < lanes.Count; i++)
            running.Add(lanes.GetValueAtIndex(i));

        foreach (var lane in running)
        {
            CloseGaps(lane);

            // Whatever joins during the run waits for the next one.
            for (int i = 0, count = lane.Count; i < count; i++)
            {
                if (lane[i] is { HasStarted: true } component)
                    component.Guard(callback);
            }
        }
    }

    void CloseGaps(List<Component?> lane)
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
    }
}
