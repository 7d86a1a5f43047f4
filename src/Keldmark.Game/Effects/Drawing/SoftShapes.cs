namespace Keldmark4.Effects;

/// <summary>Shapes whose edges fade to nothing. Angles are radians, and a width reaches that far to each side.</summary>
public static class SoftShapes
{
    const float SolidShare = 0.6f;
    const int IndicesOfAJoin = 12;

    /// <summary>One cross-section of a ribbon: clear, bright, clear. With
    /// <paramref name="join"/> it continues the last one.</summary>
    public static void RibbonRow(this Mesh mesh, Vector2 center, Vector2 side, Color color, bool join) =>
        mesh.RibbonRow(center - side, center, center + side, color, join);

    public static void RibbonRow(this Mesh mesh, Vector2 left, Vector2 center, Vector2 right, Color color, bool join)
    {
        var row = mesh.VertexCount;
        var clear = color.WithAlpha(0);
        var points = mesh.MorePoints(3);
        points[2] = new(right, clear, default);
        points[1] = new(center, color, default);
        points[0] = new(left, clear, default);
        if (join)
            WriteJoin(mesh.MoreIndices(IndicesOfAJoin), row - 3, row);
    }

    /// <summary>An ellipse that is brightest in its middle.</summary>
    public static void SoftGlow(this Mesh mesh, Vector2 center, Vector2 radii, Color color, int segments) =>
        mesh.Ellipse(center, radii, color, color.WithAlpha(0), segments);

    /// <summary>A turned ellipse with a solid core and a soft rim.</summary>
    public static void SoftDisc(this Mesh mesh, Vector2 center, Vector2 radii, float angle, Color color, int segments)
    {
        var hub = mesh.Add(center, color);
        var along = Calc.DirectionRadians(angle);
        var (axisX, axisY) = (along * radii.X, along.Perpendicular() * radii.Y);
        var around = UnitCircle.SinCos(segments);
        for (var i = 0; i < segments; i++)
        {
            var (sin, cos) = around[i];
            var reach = axisX * cos + axisY * sin;
            var inner = mesh.Add(center + reach * SolidShare, color);
            var outer = mesh.Add(center + reach, color.WithAlpha(0));
            var nextInner = hub + 1 + (i + 1) % segments * 2;
            mesh.Triangle(hub, inner, nextInner);
            mesh.Quad(inner, outer, nextInner + 1, nextInner);
        }
    }

    /// <summary>A round <see cref="SoftDisc(Mesh, Vector2, Vector2, float, Color, int)"/>.</summary>
    public static void SoftDisc(this Mesh mesh, Vector2 center, float radius, Color color, int segments) =>
        mesh.SoftDisc(center, new Vector2(radius), 0, color, segments);

    /// <summary>A stroke shaped like a stretched lens.</summary>
    public static void Segment(this Mesh mesh, Vector2 from, Vector2 to, float width, Color color)
    {
        var span = to - from;
        mesh.SoftDisc((from + to) / 2, new(span.Length() / 2, width), MathF.Atan2(span.Y, span.X), color, 8);
    }

    public static void SoftRing(this Mesh mesh, Vector2 center, float radius, float width, Color color, int segments = 48)
    {
        var first = mesh.VertexCount;
        var inner = MathF.Max(radius - width, 0);
        var around = UnitCircle.Directions(segments);
        for (var i = 0; i < segments; i++)
        {
            var outward = around[i];
            mesh.RibbonRow(
                center + outward * inner, center + outward * radius, center + outward * (radius + width), color, i > 0);
        }

        var last = mesh.VertexCount - 3;
        WriteJoin(mesh.MoreIndices(IndicesOfAJoin), last, first);
    }

    /// <summary>The four triangles between two cross-sections, each pair of neighbours on the one with the pair beside
    /// it on the other.</summary>
    static void WriteJoin(Span<int> indices, int row, int next)
    {
        TriangleIndices.Triangle(indices, 9, row + 2, next + 1, next + 2);
        TriangleIndices.Triangle(indices, 6, row + 1, next + 1, row + 2);
        TriangleIndices.Triangle(indices, 3, row + 1, next, next + 1);
        TriangleIndices.Triangle(indices, 0, row, next, row + 1);
    }
}
