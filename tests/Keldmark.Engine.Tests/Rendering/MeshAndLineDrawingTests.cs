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
        Assert.NotEqual(packedRed, packedBlue);
        uint[] expected = [.. colours.ToArray().Select(colour => colour == red ? packedRed : colour == blue ? packedBlue : 0u)];
        Assert.Equal(expected, picture.Vertices[8..].ToArray().Select(vertex => vertex.Rgba));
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
        Assert.Equal(expected.Length, rungs.Length);
        foreach (var (rung, (inner, outer)) in rungs.Zip(expected))
        {
            Assert.InRange(Vector2.Distance(rung[0], inner), 0, 1e-3f);
            Assert.InRange(Vector2.Distance(rung[1], outer), 0, 1e-3f);
        }

        static (Vector2 Inner, Vector2 Outer) Corner(float x, float y) =>
            (new Vector2(x, y) * (1 - Width / 2), new Vector2(x, y) * (1 + Width / 2));
    }
}
