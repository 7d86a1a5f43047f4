/*
 * Describes a rectangle by its lower left corner and size, and derives new ones mostly from
 * corners through Between. Width and Height are expected not to be negative: nothing here reorders
 * corners, and Contains and Overlaps would fail on swapped edges.
 */
namespace Keldmark.Engine.Maths;

/// <summary>An axis-aligned rectangle; y points up, so (X, Y) is its lower left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 HalfSize => Size / 2;
    public Vector2 Center => Min + HalfSize;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Around(Vector2 center, Vector2 size) => Between(center - size / 2, center + size / 2);

    /// <summary>
    /// Edges count as inside, as they do in Overlaps.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    public bool Overlaps(Rect other) => other.Right >= X && other.X <= Right && other.Top >= Y && other.Y <= Top;

    public Vector2 ClosestPoint(Vector2 point) => Vector2.Min(Vector2.Max(point, Min), Max);

    /// <summary>
    /// A negative margin shrinks the rectangle.
    /// </summary>
    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Raising the upper corner to min gives disjoint rectangles a zero size instead of a
        // negative one: 0..2 and 5..6 yield 5..5.
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The smallest axis-aligned rectangle around this one after a transformation.</summary>
    public Rect Transformed(in Matrix3x2 m)
    {
        // Adds up how far both sides reach along each axis: 4 by 2 after a quarter turn becomes 2
        // by 4. Translation enters only through the centre.
        var size = new Vector2(
            MathF.Abs(m.M11 * Width) + MathF.Abs(m.M21 * Height),
            MathF.Abs(m.M12 * Width) + MathF.Abs(m.M22 * Height));
        return Around(Vector2.Transform(Center, m), size);
    }
}
