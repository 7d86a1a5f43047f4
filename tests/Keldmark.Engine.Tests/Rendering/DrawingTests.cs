/*
 * Tests what the renderer hands to the GPU, by reading the vertices, calls and pieces of a drawn
 * frame. Pieces tie a range of vertices to the component that drew it, so tests can compare the
 * drawing order with one they work out from SortingOrder and then Id. Each test starts a Stage
 * with a camera, builds its scene and then draws. Canvases count as drawn over the world unless
 * UnderWorldOrder places them within it.
 */
namespace Keldmark.Engine.Tests;

public sealed class DrawingTests
{
    [Fact]
    public void WorldTextAtScaleZeroGivesTheGpuOnlyRealNumbers()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        new SceneObject("text").Add(new TextVisual { Text = "12" }).Owner.SetScale(0);

        // The length is finite only if both coordinates are, so one check catches infinity as well
        // as NaN.
        Assert.All(stage.Loop.Draw().Vertices.ToArray(), vertex => Assert.True(float.IsFinite(vertex.Position.Length())));
    }

    [Fact]
    public void AFaultyShaderIsLoggedAndTheRestIsDrawn()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        // The fault is expected, so the stage is told beforehand to put up with it.
        stage.Tolerate("boom");
        new SceneObject("faulty").Add(new SpriteVisual { Sprite = Sprite.White, Material = new(new FaultyShader()) });
        new SceneObject("sound").Add(new SpriteVisual { Sprite = Sprite.White });

        // Four vertices are the one square of the sound sprite; the faulty one must leave none
        // behind.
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
        // Even with an order of -100, this canvas must come after the whole world.
        Stage.Canvas(order: -100).AddChild("hud").Place(0, 0, 40, 40).AddImage(overWorld);
        var bars = Stage.Canvas().AddChild("bars").Stretch();
        // Puts the bars in front of sorting order 4 and behind order 5.
        bars.Add(new UiCanvas { UnderWorldOrder = 5 });
        var clipped = bars.AddChild("clipped").Place(0, 0, 40, 40);
        clipped.Add<UiClip>();
        clipped.AddChild("bar").Stretch().AddImage(inWorld);
        stage.Step();

        var picture = stage.Loop.Draw();
        // Distinct yields colours in the order they first appear, which makes this list the
        // drawing order.
        var colours = picture.Vertices.ToArray().Select(vertex => vertex.Rgba).Distinct();
        Assert.Equal([ground, inWorld, above, overWorld], colours.Select(Unpack));

        // The world's visuals after the bar are not clipped as it was.
        Assert.Equal([true, false, true], picture.Calls.ToArray().Select(call => call.Clip == Screen.Area));
    }

    [Fact]
    public void ManyVisualsOfFewSortingOrdersAreEachDrawnWhereTheyStandInTheirOrderAroundTheCanvasAmongThem()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        var visuals = new List<SpriteVisual>();
        for (var i = 0; i < 90; i++)
        {
            // Sorting orders that run longer than a batch, given out of order, and some visuals hidden.
            var square = new SpriteVisual { Sprite = Sprite.White, SortingOrder = (i * 7 % 3) * 2, ForceOff = i % 5 == 3 };
            // The orders cycle through 0, 2 and 4, with 30 squares each, of which 24 are shown.
            // Places differ between squares, so vertices drawn for the wrong one are noticed.
            new SceneObject($"square {i}").Add(square).Owner.Position = new(i * 0.05f - 2, i % 4 * 0.5f);
            visuals.Add(square);
        }

        var bars = Stage.Canvas().AddChild("bars").Stretch();
        // Falls between the orders 0 and 2, so the bar splits the squares into two runs.
        bars.Add(new UiCanvas { UnderWorldOrder = 1 });
        bars.AddChild("bar").Place(0, 0, 40, 40).AddImage(Color.White);
        stage.Step();

        var picture = stage.Loop.Draw(withPieces: true);
        var shown = visuals.Where(visual => !visual.ForceOff).OrderBy(visual => visual.SortingOrder).ThenBy(visual => visual.Id);
        var expected = shown.Select(visual => visual.Owner.Name).ToList();
        // Puts the bar before the first square of order 2, at index 24.
        expected.Insert(expected.FindIndex(name => name == shown.First(visual => visual.SortingOrder > 1).Owner.Name), "bar");
        Assert.Equal(expected, picture.Pieces.ToArray().Select(piece => piece.Source.Owner.Name));
        foreach (var piece in picture.Pieces)
        {
            if (piece.Source is not SpriteVisual square)
                continue;

            var corners = picture.Vertices.Slice(piece.FirstVertex, piece.VertexCount).ToArray();
            // The mean of the corners is the square's centre on the screen. Turned back into world
            // space, it must lie within 0.001 of where the object stands.
            var middle = corners.Aggregate(Vector2.Zero, (sum, corner) => sum + corner.Position) / corners.Length;
            Assert.InRange(Vector2.Distance(Camera.Main.ScreenToWorld(middle), square.Position), 0, 1e-3f);
        }
    }

    [Fact]
    public void VisualsThatJoinLeaveReturnOrChangeTheirSortingOrderOrIdentityAreDrawnWhereTheyNowBelong()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        // A fixed seed, so a failure comes back with the same changes.
        var random = new Random(7);
        var visuals = new List<SpriteVisual>();
        SpriteVisual AddSquare() => new SceneObject($"square {visuals.Count}")
            .Add(new SpriteVisual { Sprite = Sprite.White, SortingOrder = random.Next(4) });
        for (var i = 0; i < 60; i++)
            visuals.Add(AddSquare());

        for (var frame = 0; frame < 40; frame++)
        {
            for (var change = 0; change < 6; change++)
            {
                // Destroyed visuals stay in the list and can be picked again; IsLive keeps them
                // out of the expected order.
                var visual = visuals[random.Next(visuals.Count)];
                switch (random.Next(6))
                {
                    case 0:
                        visual.SortingOrder = random.Next(4);
                        break;
                    case 1:
                        visual.Enabled = !visual.Enabled;
                        break;
                    case 2:
                        // Gone and back within one frame, in another order.
                        visual.Owner.SetActive(false);
                        visual.SortingOrder = random.Next(4);
                        visual.Owner.SetActive(true);
                        break;
                    case 3:
                        // A new Id can change the visual's place among those of equal sorting
                        // order.
                        visual.Owner.RenewIdentities();
                        break;
                    case 4:
                        visual.Owner.Destroy();
                        break;
                    default:
                        visuals.Add(AddSquare());
                        break;
                }
            }

            stage.Step();
            var expected = visuals.Where(visual => visual.IsLive)
                .OrderBy(visual => visual.SortingOrder).ThenBy(visual => visual.Id).Cast<Component>();
            var drawn = stage.Loop.Draw(withPieces: true).Pieces.ToArray().Select(piece => piece.Source);
            Assert.Equal(expected, drawn);
        }
    }

    [Theory]
    [InlineData("zoomed in")]
    [InlineData("its page let go")]
    public void AWorldTextDrawnAgainAfterAChangeIsDrawnAsAFreshOneWouldBe(string change)
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        var old = new SceneObject("old").Add(new TextVisual { Text = "Keld 42" });
        // Draws the old text once before the change, so that anything it keeps from this drawing
        // is out of date afterwards.
        stage.Loop.Draw();

        if (change == "zoomed in")
            Camera.Main.Size /= 3;
        else
            FillTheAtlasPastItsPages();
        // Same text at the same place, so its vertices are the measure for the old one. The higher
        // sorting order only draws it later.
        var fresh = new SceneObject("fresh").Add(new TextVisual { Text = "Keld 42", SortingOrder = 1 });
        // Lets a frame pass, which is when the atlas drops its pages.
        stage.Step();

        var picture = stage.Loop.Draw(withPieces: true);
        var drawn = picture.Pieces.ToArray().ToDictionary(
            piece => piece.Source, piece => picture.Vertices.Slice(piece.FirstVertex, piece.VertexCount).ToArray());
        Assert.Equal(drawn[fresh], drawn[old]);
        // No call may still use a texture of a page that was let go.
        Assert.All(picture.Calls.ToArray(), call => Assert.False(call.Texture.IsRetired));
    }

    /// <summary>The atlas lets go of all its pages at the next frame once it holds more than it keeps.</summary>
    static void FillTheAtlasPastItsPages()
    {
        var first = Atlas.Add(Atlas.LargestShared, Atlas.LargestShared, _ => { }).Texture;
        // Many pictures land on the same page, so the set counts distinct textures and the loop
        // ends at the fourth.
        var pages = new HashSet<Texture> { first };
        while (pages.Count < 4)
            pages.Add(Atlas.Add(Atlas.LargestShared, Atlas.LargestShared, _ => { }).Texture);
    }

    static void WorldSquare(Color color, int sortingOrder) =>
        new SceneObject("square").Add(new SpriteVisual { Sprite = Sprite.White, Color = color, SortingOrder = sortingOrder });

    /// <summary>
    /// Red is in the lowest byte and alpha in the highest, so 0xFF0000FF is opaque red. The test's
    /// colours use only 0 and 1, which survive the division exactly.
    /// </summary>
    static Color Unpack(uint rgba) =>
        new((rgba & 0xFF) / 255f, (rgba >> 8 & 0xFF) / 255f, (rgba >> 16 & 0xFF) / 255f, (rgba >> 24) / 255f);

    sealed class FaultyShader : Shader
    {
        public override void DrawSprite(DrawList list, Rect area, SpriteVisual visual) =>
            throw new InvalidOperationException("boom");
    }
}
