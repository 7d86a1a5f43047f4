/*
 * Checks the vertices, indices and colours that meshes and lines leave in the list a frame draws.
 * Each test builds a small scene in a Stage, draws it once and compares the list with figures
 * worked out by hand or with sprites in the same list. Where colours and index offsets matter, two
 * sprites of four vertices and six indices come first, so the shape under test starts at vertex 8
 * and index 12. Positions in the list are on the screen and go back through Camera.Main before
 * they are compared with world figures.
 */
namespace Keldmark.Engine.Tests;

public sealed class MeshAndLineDrawingTests
{
    [Fact]
    public void AMeshsVerticesEachTakeTheirOwnTintedColourAndItsIndicesFollowWhatWasDrawnBefore()
    {
        var (red, blue) = (new Color(1, 0.2f, 0.1f, 0.8f), new Color(0.1f, 0.3f, 1, 0.5f));
        var tint = new Material(Shader.Default) { Tint = new Color(0.5f, 1, 1, 0.9f) };
        var mesh = new Mesh();
        ReadOnlySpan<Color> colours = [red, red, blue, blue, red, Color.Clear, red, blue, blue];
        foreach (var colour in colours)
            mesh.Add(new(mesh.VertexCount, 0), colour);

        // More triangles than one vector step of indices holds, and an odd number of them.
        for (var i = 0; i + 2 < colours.Length; i++)
            mesh.Triangle(i, i + 2, i + 1);
        using var stage = new Stage(() =>
        {
            new SceneObject("camera").Add<Camera>();
            new SceneObject("red").Add(new SpriteVisual { Sprite = Sprite.White, Color = red, Material = tint });
            new SceneObject("blue").Add(new SpriteVisual { Sprite = Sprite.White, Color = blue, Material = tint });
            new SceneObject("mesh").Add(new MeshVisual { Mesh = mesh, Material = tint });
        });

        var picture = stage.Loop.Draw();
        var (packedRed, packedBlue) = (picture.Vertices[0].Rgba, picture.Vertices[4].Rgba);
        // Were the two packed alike, the comparison below could not tell whose colour a vertex
        // took.
        Assert.NotEqual(packedRed, packedBlue);
        // The sprites share the mesh's material, so their vertices supply the packed, tinted
        // values; Color.Clear must stay 0 under the tint.
        uint[] expected = [.. colours.ToArray().Select(colour => colour == red ? packedRed : colour == blue ? packedBlue : 0u)];
        Assert.Equal(expected, picture.Vertices[8..].ToArray().Select(vertex => vertex.Rgba));
        // Seven triangles give 21 indices counted from the mesh's own first vertex. Each must be
        // raised by the sprites' eight vertices: 0, 2, 1 becomes 8, 10, 9.
        Assert.Equal(mesh.Indices.ToArray().Select(index => 8 + index), picture.Indices[12..].ToArray());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALineIsABandOfItsWidthWithMitredCornersAndSquareEnds(bool loop)
    {
        const float Width = 0.2f;
        using var stage = new Stage(() =>
        {
            new SceneObject("camera").Add<Camera>();
            var line = new SceneObject("line").Add(new LineVisual { Loop = loop, WorldSpace = false });
            line.SetWidth(Width);
            // With Y up, the inside of the square lies to the left of travel, which is why the
            // first vertex of each rung is the inner one.
            line.SetPoints(new(-1, -1), new(1, -1), new(1, 1), new(-1, 1));
            line.Owner.Position = new(2, 0.5f);
        });

        var drawn = stage.Loop.Draw().Vertices.ToArray().Select(vertex => Camera.Main.ScreenToWorld(vertex.Position));
        var rungs = drawn.Select(point => point - new Vector2(2, 0.5f)).Chunk(2).ToArray();

        // Each rung runs from the inside of the square to the outside: across a corner, or across the side at an open end.
        (Vector2, Vector2)[] expected = loop
            ? [Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1), Corner(-1, -1)]
            : [(new(-1, -1 + Width / 2), new(-1, -1 - Width / 2)), Corner(1, -1), Corner(1, 1),
                (new(-1, 1 - Width / 2), new(-1, 1 + Width / 2))];
        // Zip stops at the shorter sequence, so a missing or extra rung would pass unseen without
        // this. The loop has five rungs for four points because it ends on its first corner again.
        Assert.Equal(expected.Length, rungs.Length);
        foreach (var (rung, (inner, outer)) in rungs.Zip(expected))
        {
            Assert.InRange(Vector2.Distance(rung[0], inner), 0, 1e-3f);
            Assert.InRange(Vector2.Distance(rung[1], outer), 0, 1e-3f);
        }

        // A right-angled mitre lies on the diagonal, half a width from both sides: (1, 1) at width
        // 0.2 gives (0.9, 0.9) and (1.1, 1.1). Scaling works only because the square is centred on
        // the origin with corners at 1 and -1.
        static (Vector2 Inner, Vector2 Outer) Corner(float x, float y) =>
            (new Vector2(x, y) * (1 - Width / 2), new Vector2(x, y) * (1 + Width / 2));
    }

    [Fact]
    public void ALineBlendsItsColourRungByRungAndCoversItsBandOnceAfterWhatWasDrawnBefore()
    {
        const float Width = 0.3f;
        var (red, blue) = (new Color(1, 0.2f, 0.1f, 0.8f), new Color(0.1f, 0.3f, 1, 0.5f));
        var tint = new Material(Shader.Default) { Tint = new Color(0.5f, 1, 1, 0.9f) };
        using var stage = new Stage(() =>
        {
            new SceneObject("camera").Add<Camera>();
            new SceneObject("red").Add(new SpriteVisual { Sprite = Sprite.White, Color = red, Material = tint });
            new SceneObject("blue").Add(new SpriteVisual { Sprite = Sprite.White, Color = blue, Material = tint });
            var line = new SceneObject("line").Add(new LineVisual { Material = tint, StartColor = red, EndColor = blue });
            line.SetWidth(Width);
            line.SetPoints(new(-2, 0), new(0, 0), new(1, 0), new(2, 0));
        });

        var picture = stage.Loop.Draw();
        var band = picture.Vertices[8..].ToArray();
        var rungs = band.Chunk(2).ToArray();
        Assert.Equal(4, rungs.Length);
        Assert.All(rungs, rung => Assert.Equal(rung[0].Rgba, rung[1].Rgba));
        Assert.Equal((picture.Vertices[0].Rgba, picture.Vertices[4].Rgba), (rungs[0][0].Rgba, rungs[3][0].Rgba));
        // Four different values show that the middle rungs are blended and do not just repeat an
        // end's colour.
        Assert.Equal(4, rungs.Select(rung => rung[0].Rgba).Distinct().Count());

        var indices = picture.Indices[12..].ToArray();
        // An index below 8 would reach into the sprites, and would also fall outside the world
        // array below, which begins at the line's first vertex.
        Assert.All(indices, index => Assert.InRange(index, 8, picture.Vertices.Length - 1));
        var world = band.Select(vertex => Camera.Main.ScreenToWorld(vertex.Position)).ToArray();
        var covered = indices.Chunk(3).Sum(t =>
            MathF.Abs(Cross(world[t[1] - 8] - world[t[0] - 8], world[t[2] - 8] - world[t[0] - 8])) / 2);
        // The line is 4 long, so the band covers 4 * 0.3 = 1.2. An overlap could make up for a gap
        // in this sum, hence the samples below.
        Assert.Equal(4 * Width, covered, 1e-3f);

        // And once: no point inside the band lies in two of its triangles.
        var triangles = indices.Chunk(3).Select(t => (world[t[0] - 8], world[t[1] - 8], world[t[2] - 8])).ToArray();
        // The samples stay within the half width of 0.15 and miss the rungs at x = 0 and 1 as well
        // as the diagonals, since Inside counts no point on an edge.
        for (var x = -1.95f; x < 2; x += 0.1f)
        {
            foreach (var y in (float[])[-0.1f, 0.03f, 0.12f])
                Assert.Equal(1, triangles.Count(t => Inside(new(x, y), t)));
        }
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The point is inside when all three cross products share a sign; taking either sign makes the
    /// winding irrelevant.
    /// </summary>
    static bool Inside(Vector2 p, (Vector2 A, Vector2 B, Vector2 C) t)
    {
        var (ab, bc, ca) = (Cross(t.B - t.A, p - t.A), Cross(t.C - t.B, p - t.B), Cross(t.A - t.C, p - t.C));
        return ab > 0 && bc > 0 && ca > 0 || ab < 0 && bc < 0 && ca < 0;
    }
}
