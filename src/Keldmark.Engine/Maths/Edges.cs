namespace Keldmark.Engine.Maths;

/// <summary>A distance for each side of a rectangle: padding, or the border of a sliced sprite.</summary>
public readonly record struct Edges(float Left, float Bottom, float Right, float Top)
{
    public Edges(float all) : this(all, all, all, all) { }

    public Vector2 Total => new(Left + Right, Bottom + Top);
}
