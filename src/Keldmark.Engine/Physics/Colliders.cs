using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Keldmark.Engine.Physics;

/// <summary>
/// Overlap queries against all live colliders where they are now. Results replace the contents of the caller's list,
/// oldest collider first. Nothing is allocated.
/// </summary>
public static class Colliders
{
    // A dense grid around the origin; whatever lies beyond it shares the border cells.
    const int CellsPerSide = 128;
    const float CellSize = 0.5f;
    const int Batch = 32;

    const int FirstCellRoom = 4;

    // Each cell's entries, as many of them live as its count says, in an array that each of its colliders points into. A
    // list object in between was one more place in memory to wait for at each of the thousands of moves in a step.
    static readonly Entry[]?[] cells = new Entry[]?[CellsPerSide * CellsPerSide];
    static readonly int[] counts = new int[CellsPerSide * CellsPerSide];
    static readonly List<CircleCollider> moved = [];
    static float largestRadius;

    interface IShape
    {
        Rect Bounds { get; }

        bool Touches(Vector2 center, float radius);
    }

    public static void InCircle(Vector2 center, float radius, List<CircleCollider> found) =>
        Query(new Capsule(center, center, radius), found);

    public static void InBox(Vector2 center, Vector2 size, float degrees, List<CircleCollider> found) =>
        Query(new Box(center, Vector2.Abs(size) / 2, Calc.Direction(degrees)), found);

    /// <summary>Everything that a circle touches on its way; <see cref="DistanceToContact"/> tells how soon.</summary>
    public static void AlongCast(Vector2 from, Vector2 to, float radius, List<CircleCollider> found) =>
        Query(new Capsule(from, to, radius), found);

    /// <summary>How far a cast circle travels before it touches a collider that lies on its way.</summary>
    public static float DistanceToContact(Vector2 from, Vector2 to, float radius, CircleCollider collider)
    {
        var offset = collider.Center - from;
        var along = Vector2.Dot(offset, (to - from).Normalized());
        var reach = radius + collider.WorldRadius;
        var halfChord = MathF.Sqrt(MathF.Max(0, reach * reach - (offset.LengthSquared() - along * along)));
        return MathF.Max(0, along - halfChord);
    }

    internal static void MarkMoved(CircleCollider collider)
    {
        if (collider.AwaitsIndexing)
            return;

        collider.AwaitsIndexing = true;
        moved.Add(collider);
    }

    /// <summary>Lets go of the destroyed colliders that still wait to be indexed, which indexing would only pass over.</summary>
    internal static void ForgetDestroyed()
    {
        foreach (var collider in moved)
        {
            if (!collider.Exists())
                collider.AwaitsIndexing = false;
        }

        moved.RemoveAll(collider => !collider.Exists());
    }

    internal static void Remove(CircleCollider collider)
    {
        if (collider.Cell < 0)
            return;

        var cell = cells[collider.Cell]!;
        var lastSlot = --counts[collider.Cell];
        var last = cell[collider.SlotInCell] = cell[lastSlot];
        last.Collider.SlotInCell = collider.SlotInCell;
        cell[lastSlot] = default;
        (collider.Cell, collider.CellEntries) = (-1, null);
    }

    internal static void Clear()
    {
        Array.Clear(cells);
        Array.Clear(counts);
        moved.Clear();
        largestRadius = 0;
    }

    static void Query<T>(T shape, List<CircleCollider> found) where T : struct, IShape
    {
        Gather(shape, found);
        CollectionsMarshal.AsSpan(found).Sort(static (a, b) => a.Id.CompareTo(b.Id));
    }

    static void Gather<T>(T shape, List<CircleCollider> found) where T : struct, IShape
    {
        IndexMoved();
        found.Clear();
        var area = shape.Bounds.Grown(largestRadius);
        var (left, right, top) = (Coordinate(area.Left), Coordinate(area.Right), Coordinate(area.Top));
        for (var y = Coordinate(area.Bottom); y <= top; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var index = y * CellsPerSide + x;
                foreach (ref var entry in cells[index].AsSpan(0, counts[index]))
                {
                    if (shape.Touches(entry.Center, entry.Radius))
                        found.Add(entry.Collider);
                }
            }
        }
    }

    // Moved colliders lie apart in the heap. They are read a batch at a time, first each one's own fields, then each
    // one's placement, so that the waits for memory overlap where each collider waited for its own.
    static void IndexMoved()
    {
        var all = CollectionsMarshal.AsSpan(moved);
        for (var start = 0; start < all.Length; start += Batch)
            IndexBatch(all.Slice(start, Math.Min(Batch, all.Length - start)));

        moved.Clear();
    }

    static void IndexBatch(ReadOnlySpan<CircleCollider> batch)
    {
        Span<bool> live = stackalloc bool[Batch];
        Span<Vector2> centers = stackalloc Vector2[Batch];
        Span<float> radii = stackalloc float[Batch];
        for (var i = 0; i < batch.Length; i++)
        {
            batch[i].AwaitsIndexing = false;
            live[i] = batch[i].IsLive;
        }

        for (var i = 0; i < batch.Length; i++)
        {
            if (live[i])
                (centers[i], radii[i]) = (batch[i].Center, batch[i].WorldRadius);
        }

        for (var i = 0; i < batch.Length; i++)
        {
            if (live[i])
                Index(batch[i], centers[i], radii[i]);
        }
    }

    static void Index(CircleCollider collider, Vector2 center, float radius)
    {
        largestRadius = MathF.Max(largestRadius, radius);
        var index = Coordinate(center.Y) * CellsPerSide + Coordinate(center.X);
        var entries = collider.CellEntries;
        if (index != collider.Cell || entries is null)
        {
            MoveTo(index, new Entry(collider, center, radius));
            return;
        }

        // Most moves stay within their cell, whose entry already names the collider: only where it stands is written, in
        // the array that the collider points into, without waiting for the cell or storing the reference again. Nor is
        // anything of the array read, not even its length: the slot lies within it, as a collider is given its slot and
        // array together and an array only ever makes way for a longer one.
        Debug.Assert(collider.SlotInCell < entries.Length);
        ref var kept = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(entries), collider.SlotInCell);
        (kept.Center, kept.Radius) = (center, radius);
    }

    static void MoveTo(int index, Entry entry)
    {
        var collider = entry.Collider;
        Remove(collider);
        var cell = RoomIn(index);
        var slot = counts[index]++;
        cell[slot] = entry;
        (collider.Cell, collider.SlotInCell, collider.CellEntries) = (index, slot, cell);
    }

    /// <summary>The cell's array with room for one more entry. A grown one is pointed to by all the colliders in it.</summary>
    static Entry[] RoomIn(int index)
    {
        var cell = cells[index];
        if (cell is not null && counts[index] < cell.Length)
            return cell;

        var grown = new Entry[cell is null ? FirstCellRoom : 2 * cell.Length];
        cell?.CopyTo(grown, 0);
        foreach (var entry in grown.AsSpan(0, counts[index]))
            entry.Collider.CellEntries = grown;
        return cells[index] = grown;
    }

    static int Coordinate(float value) => (int)Calc.Clamp(value / CellSize + CellsPerSide / 2, 0, CellsPerSide - 1);

    internal record struct Entry(CircleCollider Collider, Vector2 Center, float Radius);

    readonly record struct Capsule(Vector2 From, Vector2 To, float Radius) : IShape
    {
        public Rect Bounds => Rect.Between(Vector2.Min(From, To), Vector2.Max(From, To)).Grown(Radius);

        public bool Touches(Vector2 center, float radius)
        {
            var way = To - From;
            var nearest = From == To ? From : From + way * Calc.Clamp01(Vector2.Dot(center - From, way) / way.LengthSquared());
            return Vector2.DistanceSquared(center, nearest) <= (Radius + radius) * (Radius + radius);
        }
    }

    readonly record struct Box(Vector2 Center, Vector2 Half, Vector2 Axis) : IShape
    {
        public Rect Bounds => Rect.Around(Center, 2 * (Vector2.Abs(Axis) * Half.X + Vector2.Abs(Axis.Perpendicular()) * Half.Y));

        public bool Touches(Vector2 center, float radius)
        {
            var offset = center - Center;
            var local = Vector2.Abs(new(Vector2.Dot(offset, Axis), Vector2.Dot(offset, Axis.Perpendicular())));
            return Vector2.Max(local - Half, Vector2.Zero).LengthSquared() <= radius * radius;
        }
    }
}
