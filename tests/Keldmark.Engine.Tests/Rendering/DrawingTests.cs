namespace Keldmark.Engine.Tests;

public sealed class DrawingTests
{
    [Fact]
    public void WorldTextAtScaleZeroGivesTheGpuOnlyRealNumbers()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        new SceneObject("text").Add(new TextVisual { Text = "12" }).Owner.SetScale(0);

        Assert.All(stage.Loop.Draw().Vertices.ToArray(), vertex => Assert.True(float.IsFinite(vertex.Position.Length())));
    }

    [Fact]
    public void AFaultyShaderIsLoggedAndTheRestIsDrawn()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        stage.Tolerate("boom");
        new SceneObject("faulty").Add(new SpriteVisual { Sprite = Sprite.White, Material = new(new FaultyShader()) });
        new SceneObject("sound").Add(new SpriteVisual { Sprite = Sprite.White });

        Assert.Equal(4, stage.Loop.Draw().Vertices.Length);
        Assert.Single(stage.LogLines);
    }

    [Fact]
    public void ACanvasPlacedInTheWorldLiesBetweenItsSortingOrdersAndUnderEveryOtherCanvas()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        var (ground, inWorld, above, overWorld) =
            (new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1), new Color(1, 1, 0));
        WorldSquare(ground, sortingOrder: 4);
        WorldSquare(above, sortingOrder: 5);
        Stage.Canvas(order: -100).AddChild("hud").Place(0, 0, 40, 40).AddImage(overWorld);
        var bars = Stage.Canvas().AddChild("bars").Stretch();
        bars.Add(new UiCanvas { UnderWorldOrder = 5 });
        var clipped = bars.AddChild("clipped").Place(0, 0, 40, 40);
        clipped.Add<UiClip>();
        clipped.AddChild("bar").Stretch().AddImage(inWorld);
        stage.Step();

        var picture = stage.Loop.Draw();
        var colours = picture.Vertices.ToArray().Select(vertex => vertex.Rgba).Distinct();
        Assert.Equal([ground, inWorld, above, overWorld], colours.Select(Unpack));

        // The world's visuals after the bar are not clipped as it was.
        Assert.Equal([true, false, true], picture.Calls.ToArray().Select(call => call.Clip == Screen.Area));
    }

    static void WorldSquare(Color color, int sortingOrder) =>
        new SceneObject("square").Add(new SpriteVisual { Sprite = Sprite.White, Color = color, SortingOrder = sortingOrder });

    static Color Unpack(uint rgba) =>
        new((rgba & 0xFF) / 255f, (rgba >> 8 & 0xFF) / 255f, (rgba >> 16 & 0xFF) / 255f, (rgba >> 24) / 255f);

    sealed class FaultyShader : Shader
    {
        public override void DrawSprite(DrawList list, Rect area, SpriteVisual visual) =>
            throw new InvalidOperationException("boom");
    }
}
