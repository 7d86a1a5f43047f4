namespace Keldmark4.Effects;

/// <summary>
/// The fire-and-forget visuals of one kind, oldest first. When it is full, the oldest gives way to the next and is
/// used again for it: a big wave asks for hundreds in one frame.
/// </summary>
sealed class LiveVisuals<T>(int capacity, string objectName) where T : Component, new()
{
    readonly List<T> visuals = new(capacity);
    readonly Stack<T> resting = new(capacity);

    /// <summary>A visual at a place, which the caller must start afresh.</summary>
    public T Take(Vector2 position)
    {
        var visual = visuals.Count >= capacity ? TakeOldest() : TakeResting();
        visual.Owner.SetActive(true);
        visual.Position = position;
        visual.Owner.SkipInterpolation();
        visuals.Add(visual);
        return visual;
    }

    /// <summary>Hides a visual that has played out.</summary>
    public void Retire(T visual)
    {
        visuals.Remove(visual);
        visual.Owner.SetActive(false);
        resting.Push(visual);
    }

    public void Forget()
    {
        visuals.Clear();
        resting.Clear();
    }

    T TakeOldest()
    {
        var oldest = visuals[0];
        visuals.RemoveAt(0);
        return oldest;
    }

    T TakeResting() => resting.TryPop(out var visual) ? visual : new SceneObject(objectName).Add<T>();
}
