namespace Keldmark4.Effects;

/// <summary>
/// A ring of short-lived effects, and the copy of it that the frame kept: the game writes to the ring, and the mesh is
/// built from the copy, on whichever thread draws it, which stays the frame's while the next steps write to the ring.
/// </summary>
public sealed class KeptRing<T>(int capacity) where T : struct
{
    readonly BurstRing<T> live = new(capacity);
    readonly BurstRing<T> kept = new(capacity);

    /// <summary>How many were ever written; effects vary their look by it.</summary>
    public uint Cursor => live.Cursor;

    public void Write(in T record, float now) => live.Write(record, now);

    /// <summary>On the main thread, after the frame's gameplay: makes the kept copy the same as the ring.</summary>
    public void Keep() => live.CopyTo(kept);

    /// <summary>In slot order, those kept aged from 0 up to but not including <paramref name="life"/>.</summary>
    public BurstRing<T>.Walk Kept(float now, float life) => kept.Alive(now, life);

    /// <summary>Drops every effect, from the ring and from what was kept.</summary>
    public void Clear()
    {
        live.Clear();
        kept.Clear();
    }
}
