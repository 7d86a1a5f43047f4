namespace Keldmark.Engine.Scenes;

/// <summary>Large buffers that short-lived objects hand on to each other, so that a busy fight leaves no garbage.</summary>
public static class Spares<T> where T : class, new()
{
    const int MostKept = 64;

    static readonly Stack<T> kept = [];

    public static T Take() => kept.TryPop(out var spare) ? spare : new();

    /// <summary>The caller has emptied it and will not touch it again.</summary>
    public static void Return(T spare)
    {
        if (kept.Count < MostKept)
            kept.Push(spare);
    }
}
