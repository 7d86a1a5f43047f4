using System.Runtime.InteropServices;

namespace Keldmark.Engine.Rendering;

/// <summary>Triangles in vertex colours, of either winding. Clearing keeps the
/// storage, so rebuilding allocates nothing.</summary>
public sealed class Mesh
{
    const int MostRimsKept = 257;

    static readonly Vector2[]?[] rims = new Vector2[]?[MostRimsKept];

    readonly List<Point> points = [];
    readonly List<int> indices = [];

    public int VertexCount => points.Count;
    public ReadOnlySpan<Point> Points => CollectionsMarshal.AsSpan(points);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public Rect Bounds
    {
        get
        {
            var bounds = points.Count == 0 ? default : Rect.Around(points[0].Position, Vector2.Zero);
            foreach (var point in points)
                bounds = bounds.Union(Rect.Around(point.Position, Vector2.Zero));
            return bounds;
        }
    }

    public void Reserve(int vertexCount, int indexCount)
    {
        points.EnsureCapacity(vertexCount);
        indices.EnsureCapacity(indexCount);
    }

    public void Clear()
    {
        points.Clear();
        indices.Clear();
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Add(Vector2 position, Color color, Vector2 uv = default)
    {
        points.Add(new(position, color, uv));
        return points.Count - 1;
    }

    /// <summary>
    /// Room at the end for this many more vertices, to be written in place: a shape of many points made this way checks
    /// the list's room once, where adding each point checked it again. Their indices continue from
    /// <see cref="VertexCount"/> as it was. The room may hold what an earlier shape left there: the caller writes
    /// every one of them.
    /// </summary>
    public Span<Point> MorePoints(int count) => ListRoom.Append(points, count);

    /// <summary>Room at the end for this many more indices, to be written in place, every one of them.</summary>
    public Span<int> MoreIndices(int count) => ListRoom.Append(indices, count);

    public void Move(int index, Vector2 position) => points[index] = points[index] with { Position = position };

    public void Triangle(int a, int b, int c) => TriangleIndices.Triangle(MoreIndices(3), 0, a, b, c);

    /// <summary>Two triangles over four vertices given in order around the shape.</summary>
    public void Quad(int a, int b, int c, int d) => TriangleIndices.Quad(MoreIndices(TriangleIndices.OfAQuad), 0, a, b, c, d);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Triangle(Add(a, color), Add(b, color), Add(c, color));

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color) =>
        Quad(Add(a, color), Add(b, color), Add(c, color), Add(d, color));

    public void Box(Rect area, Color color) => Box(area, color, color);

    public void Box(Rect area, Color bottom, Color top) => Quad(
        Add(area.Min, bottom), Add(new(area.Right, area.Bottom), bottom), Add(area.Max, top), Add(new(area.Left, area.Top), top));

    /// <summary>A rectangle's outline, lying inside it.</summary>
    public void Frame(Rect area, float thickness, Color color)
    {
        var sideHeight = area.Height - 2 * thickness;
        Box(area with { Height = thickness }, color);
        Box(area with { Y = area.Top - thickness, Height = thickness }, color);
        Box(new(area.Left, area.Bottom + thickness, thickness, sideHeight), color);
        Box(new(area.Right - thickness, area.Bottom + thickness, thickness, sideHeight), color);
    }

    /// <summary>A straight stroke of a full width, with square ends.</summary>
    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        var side = (to - from).Normalized().Perpendicular() * (width / 2);
        Quad(from - side, from + side, to + side, to - side, color);
    }

    /// <summary>A convex polygon.</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, Color color)
    {
        var first = points.Count;
        foreach (var corner in corners)
            Add(corner, color);
        for (var i = 2; i < corners.Length; i++)
            Triangle(first, first + i - 1, first + i);
    }

    public void Ellipse(Vector2 center, Vector2 radii, Color middle, Color rim, int segments = 24)
    {
        if (segments <= 0 || segments >= MostRimsKept)
        {
            EllipseOneByOne(center, radii, middle, rim, segments);
            return;
        }

        var hub = points.Count;
        var around = Around(segments);
        var added = MorePoints(segments + 1);
        var fan = MoreIndices(3 * segments);
        added[0] = new(center, middle, default);
        for (var i = 0; i < segments && i < around.Length; i++)
        {
            added[1 + i] = new(center + radii * around[i], rim, default);
            TriangleIndices.Triangle(fan, 3 * i, hub, hub + 1 + i, hub + 1 + (i + 1) % segments);
        }
    }

    /// <summary>A band of a full width along a circle, or along a part of one.</summary>
    public void Ring(
        Vector2 center, float radius, float width, Color color, int segments = 48, float fromDegrees = 0, float sweep = 360)
    {
        for (var i = 0; i <= segments; i++)
        {
            var direction = Calc.Direction(fromDegrees + sweep * i / segments);
            var inner = Add(center + direction * (radius - width / 2), color);
            Add(center + direction * (radius + width / 2), color);
            if (i > 0)
                Quad(inner - 2, inner - 1, inner + 1, inner);
        }
    }

    void EllipseOneByOne(Vector2 center, Vector2 radii, Color middle, Color rim, int segments)
    {
        var hub = Add(center, middle);
        for (var i = 0; i < segments; i++)
        {
            Add(center + radii * Calc.Direction(360f * i / segments), rim);
            Triangle(hub, hub + 1 + i, hub + 1 + (i + 1) % segments);
        }
    }

    /// <summary>The directions of an ellipse's rim points, found once for each number of them: effects draw thousands of
    /// ellipses a frame with a few numbers of points. They are the directions that each ellipse found, bit for bit.
    /// Meshes are filled on more than one thread, so a new set is handed over whole.</summary>
    static Vector2[] Around(int segments)
    {
        if (Volatile.Read(ref rims[segments]) is { } known)
            return known;

        var directions = new Vector2[segments];
        for (var i = 0; i < segments; i++)
            directions[i] = Calc.Direction(360f * i / segments);
        Volatile.Write(ref rims[segments], directions);
        return directions;
    }

    public readonly record struct Point(Vector2 Position, Color Color, Vector2 Uv);
}
