namespace Keldmark4.Lab;

/// <summary>
/// Arranges a tree in rings, a generation to a ring, each node within its parent's sector. An inner ring grows until its
/// closest nodes have room; on an outer ring, where that would take too much space, crowded nodes are pushed apart instead.
/// </summary>
public static class RadialTree
{
    /// <summary>The least distance between neighbours on a ring.</summary>
    public const float Spacing = 310;

    public const float RingGap = 340;

    public static Dictionary<T, Vector2> Arrange<T>(
        IReadOnlyList<T> roots, Func<T, IReadOnlyList<T>> childrenOf) where T : notnull
    {
        var rings = new SortedDictionary<int, List<Seat>>();
        var seats = new Dictionary<T, Seat>();
        var singleRoot = roots.Count == 1;
        for (var i = 0; i < roots.Count; i++)
            Assign(roots[i], null, singleRoot ? 0 : 1, i * 360f / roots.Count + 90, 360f / roots.Count);

        var firstOuterDepth = singleRoot ? 3 : 4;
        var radius = 0f;
        foreach (var (depth, ring) in rings)
        {
            if (depth > 0)
                radius += RingGap;
            radius = depth < firstOuterDepth ? FitInnerRing(ring, radius) : FitOuterRing(ring, radius);
            foreach (var seat in ring)
                seat.Position = Calc.Direction(seat.Angle) * radius;
        }

        return seats.ToDictionary(each => each.Key, each => each.Value.Position);

        void Assign(T node, Seat? parent, int depth, float angle, float span)
        {
            var seat = new Seat(parent, Wrap(angle));
            if (!seats.TryAdd(node, seat))
                return;

            rings.TryAdd(depth, []);
            rings[depth].Add(seat);
            var children = childrenOf(node);
            for (var j = 0; j < children.Count; j++)
            {
                var share = span / children.Count;
                Assign(children[j], seat, depth + 1, angle - span / 2 + share * (j + 0.5f), share);
            }
        }
    }

    static float FitInnerRing(List<Seat> ring, float radius)
    {
        if (ring.Count < 2)
            return radius;

        SortByAngle(ring);
        var smallestGap = Enumerable.Range(0, ring.Count).Min(i => GapAfter(ring, i));
        return MathF.Max(radius, RadiusForGap(MathF.Max(smallestGap, 0.01f)));
    }

    static float FitOuterRing(List<Seat> ring, float radius)
    {
        // A node follows its parent when that was pushed aside.
        foreach (var seat in ring)
            seat.Angle = Wrap(seat.Angle + seat.Parent!.Angle - seat.Parent.AssignedAngle);
        if (ring.Count < 2)
            return radius;

        SortByAngle(ring);
        radius = MathF.Max(radius, RadiusForGap(360f / ring.Count) + 1);
        Spread(ring, radius);
        return radius;
    }

    /// <summary>Pushes the nodes apart, going round from the largest gap, and then
    /// turns the ring back to its mean angle.</summary>
    static void Spread(List<Seat> ring, float radius)
    {
        var count = ring.Count;
        var first = Enumerable.Range(0, count).MaxBy(i => GapAfter(ring, i)) + 1;
        var start = ring[first % count].Angle;
        var step = 2 * MathF.Asin(MathF.Min(1, Spacing / (2 * radius))) * Calc.RadToDeg;

        var placed = new float[count];
        var drift = 0f;
        for (var j = 0; j < count; j++)
        {
            var wanted = start + Wrap(ring[(first + j) % count].Angle - start);
            var clear = j == 0 ? wanted : MathF.Max(wanted, placed[j - 1] + step);
            placed[j] = MathF.Min(clear, start + 360 - step * (count - j));
            drift += wanted - placed[j];
        }

        for (var j = 0; j < count; j++)
            ring[(first + j) % count].Angle = Wrap(placed[j] + drift / count);
    }

    static void SortByAngle(List<Seat> ring) => ring.Sort((a, b) => a.Angle.CompareTo(b.Angle));

    static float GapAfter(List<Seat> ring, int index) => Wrap(ring[(index + 1) % ring.Count].Angle - ring[index].Angle);

    static float RadiusForGap(float degrees) => Spacing / (2 * MathF.Sin(degrees / 2 * Calc.DegToRad));

    static float Wrap(float degrees) => Calc.Repeat(degrees, 360);

    sealed class Seat(Seat? parent, float assignedAngle)
    {
        public Seat? Parent { get; } = parent;

        public float AssignedAngle { get; } = assignedAngle;

        public float Angle { get; set; } = assignedAngle;

        public Vector2 Position { get; set; }
    }
}
