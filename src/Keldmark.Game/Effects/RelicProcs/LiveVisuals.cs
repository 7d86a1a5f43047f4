namespace Keldmark4.Effects;

/// <summary>The fire-and-forget visuals of one kind, oldest first. When it is full, a new one destroys the oldest.</summary>
sealed class LiveVisuals<T>(int capacity) where T : Component
{
    readonly List<T> visuals = new(capacity);

    public void Add(T visual)
    {
        visuals.RemoveAll(static entry => !entry.Exists());
        if (visuals.Count >= capacity)
        {
            var oldest = visuals[0].Owner;
            visuals.RemoveAt(0);
            oldest.SetActive(false);
            oldest.Destroy();
        }

        visuals.Add(visual);
    }

    public void Remove(T visual) => visuals.Remove(visual);

    public void Forget() => visuals.Clear();
}
