namespace Keldmark4.Waves;

/// <summary>The scrolling list of the wave report's detail pages.</summary>
static class ReportList
{
    const float UnitsPerWheelNotch = 35;

    /// <summary>Makes an object a clipped vertical list, and returns the content that the rows hang from.</summary>
    public static SceneObject Build(SceneObject viewport, Color fill, string contentName, float heightOfRows)
    {
        viewport.AddImage(fill, catchesPointer: true);
        viewport.Add<UiClip>();
        var content = viewport.AddChild(contentName).Pin(Anchor.Top)
            .Place(0, 0, viewport.Size.X, MathF.Max(viewport.Size.Y, heightOfRows));
        viewport.Add(new UiScrollView { Viewport = viewport, Content = content, UnitsPerNotch = UnitsPerWheelNotch });
        return content;
    }
}
