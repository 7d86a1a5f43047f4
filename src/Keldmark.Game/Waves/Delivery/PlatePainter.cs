namespace Keldmark4.Waves;

/// <summary>Draws armour plates into a mesh, in the units of a drawing that has its own origin and scale.</summary>
readonly struct PlatePainter(Mesh mesh, Vector2 origin, float scale)
{
    /// <summary>A rectangle from its lower left corner, with the corners cut off.</summary>
    public void Plate(float x, float y, float width, float height, float cut, Color color)
    {
        var (right, top) = (x + width, y + height);
        Poly(color,
            new(x + cut, y), new(right - cut, y), new(right, y + cut), new(right, top - cut),
            new(right - cut, top), new(x + cut, top), new(x, top - cut), new(x, y + cut));
    }

    /// <summary>A convex polygon.</summary>
    public void Poly(Color color, params ReadOnlySpan<Vector2> points)
    {
        Span<Vector2> corners = stackalloc Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            corners[i] = origin + points[i] * scale;
        mesh.Polygon(corners, color);
    }
}
