namespace Keldmark4.Hud;

// The primitives. Points are relative to the base and never lie below the ground; angles are radians.
public sealed partial class BaseRelicVisual
{
    float groundLevel;

    /// <summary>Applied to every vertex after it was lifted out of the ground.</summary>
    Matrix3x2 placement = Matrix3x2.Identity;

    static Vector2 Grown(Vector2 radii, float margin) => radii + new Vector2(margin);

    Vector2 Clip(Vector2 point) => point.WithY(MathF.Max(point.Y, groundLevel));

    Vector2 Vertex(Vector2 point) => Vector2.Transform(Clip(point), placement);

    Vector2 Ellipse(Vector2 center, Vector2 radii, float angle) => Clip(center + radii * Calc.DirectionRadians(angle));

    void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => mesh.Triangle(Vertex(a), Vertex(b), Vertex(c), color);

    void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color) =>
        mesh.Quad(Vertex(a), Vertex(b), Vertex(c), Vertex(d), color);

    void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var side = (b - a).Normalized().Perpendicular() * (width / 2);
        Quad(a - side, a + side, b + side, b - side, color);
    }

    void Arc(Vector2 center, Vector2 radii, float start, float end, float width, Color color, int steps)
    {
        var from = Ellipse(center, radii, start);
        for (var i = 1; i <= steps; i++)
        {
            var to = Ellipse(center, radii, Calc.Lerp(start, end, (float)i / steps));
            Line(from, to, width, color);
            from = to;
        }
    }

    void Ring(Vector2 center, Vector2 radii, float width, Color color, int steps) =>
        Arc(center, radii, 0, MathF.Tau, width, color, steps);

    void Dome(Vector2 center, Vector2 radii, float width, Color color, int steps) =>
        Arc(center, radii, 0, MathF.PI, width, color, steps);

    /// <summary>A line that reaches equally far to both sides of its middle.</summary>
    void Stroke(Vector2 middle, Vector2 half, float width, Color color) => Line(middle - half, middle + half, width, color);
}
