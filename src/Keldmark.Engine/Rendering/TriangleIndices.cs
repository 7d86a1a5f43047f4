namespace Keldmark.Engine.Rendering;

/// <summary>
/// Writes triangles' indices into room made for them at the end of a list (<see cref="Mesh.MoreIndices"/>). Each writes
/// its last index first, so that one bounds check covers the others: the effects write thousands of them a frame.
/// </summary>
public static class TriangleIndices
{
    public const int OfAQuad = 6;

    /// <summary>One triangle, from <paramref name="at"/> on.</summary>
    public static void Triangle(Span<int> room, int at, int a, int b, int c)
    {
        room[at + 2] = c;
        room[at + 1] = b;
        room[at] = a;
    }

    /// <summary>Two triangles over four vertices given in order around the shape, a b c and a c d, from
    /// <paramref name="at"/> on.</summary>
    public static void Quad(Span<int> room, int at, int a, int b, int c, int d)
    {
        room[at + 5] = d;
        room[at + 4] = c;
        room[at + 3] = a;
        room[at + 2] = c;
        room[at + 1] = b;
        room[at] = a;
    }
}
