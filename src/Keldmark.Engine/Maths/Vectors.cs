namespace Keldmark.Engine.Maths;

public static class Vectors
{
    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    /// <summary>A quarter turn counter-clockwise.</summary>
    public static Vector2 Perpendicular(this Vector2 v) => new(-v.Y, v.X);

    public static Vector2 Rotated(this Vector2 v, float degrees)
    {
        var turn = Calc.Direction(degrees);
        return v * turn.X + v.Perpendicular() * turn.Y;
    }

    /// <summary>Degrees counter-clockwise from +x.</summary>
    public static float Heading(this Vector2 v) => MathF.Atan2(v.Y, v.X) * Calc.RadToDeg;

    public static Vector2 Limited(this Vector2 v, float maxLength) =>
        v.LengthSquared() > maxLength * maxLength ? v.Normalized() * maxLength : v;

    public static Vector2 WithX(this Vector2 v, float x) => new(x, v.Y);

    public static Vector2 WithY(this Vector2 v, float y) => new(v.X, y);
}
