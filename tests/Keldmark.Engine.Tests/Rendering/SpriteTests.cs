/*
 * Checks that a sprite's pivot places its own corners, and that a large picture gets a texture of
 * its own pixel size whatever the magnification.
 */
namespace Keldmark.Engine.Tests;

public sealed class SpriteTests
{
    [Fact]
    public void ASpriteWithAnotherPivotIsDrawnAroundItsOwnPivotAfterTheFirstHasBeenDrawn()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        new SceneObject("centred").Add(new SpriteVisual { Sprite = Sprite.White });
        // Drawn before the second sprite exists, so that anything kept from the first pivot would
        // show in the second.
        stage.Loop.Draw();

        // The higher order puts this sprite's four vertices after the centred one's, as the slices
        // below expect.
        new SceneObject("cornered").Add(new SpriteVisual { Sprite = Sprite.White.WithPivot(Vector2.Zero), SortingOrder = 1 });
        stage.Step();
        var corners = stage.Loop.Draw().Vertices.ToArray().Select(vertex => Camera.Main.ScreenToWorld(vertex.Position)).ToArray();

        Assert.Equal((new Vector2(-0.5f), new Vector2(0.5f)), Span(corners[..4]));
        Assert.Equal((Vector2.Zero, Vector2.One), Span(corners[4..]));
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(1)]
    [InlineData(6)]
    public void APictureTooLargeToShareAPageIsRasterisedAtItsOwnSizeHoweverItIsDrawn(float magnification)
    {
        using var stage = new Stage();
        var backdrop = Content.Require<Sprite>("Art/backdrops/planet01");
        // Asked for at 1 first, so the other magnifications meet a picture that has already been
        // requested.
        backdrop.RegionFor(1);

        var texture = backdrop.RegionFor(magnification).Texture;
        Assert.Equal(backdrop.PixelSize, new Vector2(texture.Width, texture.Height));
    }

    static (Vector2 Min, Vector2 Max) Span(Vector2[] points)
    {
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        // Rounding to three places absorbs the float error of the way to the screen and back.
        return (Round(min), Round(max));
    }

    static Vector2 Round(Vector2 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3));
}
