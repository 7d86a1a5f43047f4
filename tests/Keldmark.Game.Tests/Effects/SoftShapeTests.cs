/*
 * Checks the soft-edged shapes that are drawn into a mesh, and the table of circle points. A shape
 * is drawn behind an unrelated glow, and the expected area comes back from the helper that drew
 * it. The test then reads the mesh's raw vertices and indices to compare area, colours and rim.
 * The circle table is compared with directly computed sines and cosines.
 */
using Keldmark.Engine.Rendering;
using Keldmark4.Effects;

namespace Keldmark4.Tests.Effects;

public sealed class SoftShapeTests
{
    const float Width = 0.25f;

    // Each shape is drawn after something else, so that its indices must start where that one's vertices end.
    public static TheoryData<string, int> Shapes => new()
    {
        { "ellipse", 16 },
        { "ellipse", 20 },
        { "disc", 24 },
        { "ring", 40 },
        { "ring", 48 },
        { "stroke", 5 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_soft_shape_covers_its_own_area_once_with_its_own_vertices_and_fades_to_clear_at_its_rim(
        string shape, int count)
    {
        var mesh = new Mesh();
        // An offset other than zero is needed here: in an empty mesh, indices that wrongly counted
        // from zero would pass.
        mesh.SoftGlow(new(-5, -5), new(1, 2), Color.White, 12);
        var first = mesh.VertexCount;
        var center = new Vector2(3, 1);
        var color = new Color(0.2f, 0.9f, 0.4f, 0.7f);
        var area = Draw(mesh, shape, count, center, color);

        // The glow before it has 12 steps of one triangle, so its 36 indices are skipped.
        var indices = mesh.Indices.ToArray()[(3 * 12)..];
        Assert.All(indices, index => Assert.InRange(index, first, mesh.VertexCount - 1));
        var points = mesh.Points.ToArray();
        // Triangle areas are added without sign, so an overlap makes the sum too large and a gap
        // makes it too small.
        var covered = indices.Chunk(3)
            .Sum(t => TriangleArea(points[t[0]].Position, points[t[1]].Position, points[t[2]].Position));
        Assert.Equal(area, covered, 1e-3f);

        // Every vertex is the shape's colour, bright or clear, and the outermost are clear.
        var own = points[first..];
        Assert.All(own, point => Assert.Contains(point.Color, new[] { color, color.WithAlpha(0) }));
        // For an ellipse or disc the farthest points are the ends of the long axis, and for a ring
        // the outer edge. The stroke starts at the centre, so there it is the corners of the far
        // end.
        var reach = own.Max(point => Vector2.Distance(point.Position, center));
        Assert.All(own.Where(point => Vector2.Distance(point.Position, center) > reach - 1e-4f),
            point => Assert.Equal(0, point.Color.A));
    }

    [Fact]
    public void Points_around_a_circle_are_the_directions_that_each_shape_would_find_for_itself()
    {
        foreach (var steps in (int[])[1, 12, 24, 40, 256, 300])
        {
            var directions = UnitCircle.Directions(steps).ToArray();
            var turns = UnitCircle.SinCos(steps).ToArray();
            // A full turn has one entry more than its steps, because the last point closes the
            // circle; zero steps give an empty table, not one point.
            Assert.Equal(steps + 1, directions.Length);
            for (var step = 0; step <= steps; step++)
            {
                Assert.Equal(Calc.DirectionRadians(MathF.Tau * step / steps), directions[step]);
                Assert.Equal(MathF.SinCos(MathF.Tau * step / steps), turns[step]);
            }
        }

        Assert.True(UnitCircle.Directions(0).IsEmpty);
    }

    /// <summary>Draws one shape and returns the area that it should cover.</summary>
    static float Draw(Mesh mesh, string shape, int count, Vector2 center, Color color)
    {
        // The area of a regular polygon with this many corners on the unit circle, which scales
        // with both radii. A true circle's area would be too large for the tolerance.
        var polygon = count / 2f * MathF.Sin(MathF.Tau / count);
        switch (shape)
        {
            case "ellipse":
                mesh.SoftGlow(center, new(1.5f, 0.5f), color, count);
                return polygon * 1.5f * 0.5f;
            case "disc":
                mesh.SoftDisc(center, new(1.5f, 0.5f), 0.7f, color, count);
                return polygon * 1.5f * 0.5f;
            case "ring":
                mesh.SoftRing(center, 1, Width, color, count);
                // The band runs from radius 0.75 to 1.25, and 1.5625 - 0.5625 leaves exactly one
                // polygon area.
                return polygon * ((1 + Width) * (1 + Width) - (1 - Width) * (1 - Width));
            default:
                // A straight stroke is a band as long as its points reach and a width to each side.
                var along = Enumerable.Range(0, count).Select(k => center + new Vector2(0.5f * k, 0)).ToArray();
                mesh.Stroke(along, Width, color);
                return 0.5f * (count - 1) * 2 * Width;
        }
    }

    static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
}
