namespace Keldmark4.Effects;

/// <summary>One picture stamped at many places. A beam through a crowd marks hundreds, too many for an object each.</summary>
public sealed class SpriteStamps : Visual
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>In the object's units. The widths follow from the picture's proportions.</summary>
    public List<(Vector2 Center, float Height)> Places { get; } = [];

    // Its places are set by the game before the frame is drawn; a picture not yet made is left to the main thread.
    protected override bool DrawsOffMainThread => true;

    public Rect AreaOf(int index) =>
        Rect.Around(Places[index].Center, new(Sprite?.WidthAt(Places[index].Height) ?? 0, Places[index].Height));

    protected override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;

        for (var i = 0; i < Places.Count; i++)
            list.Picture(AreaOf(i), Sprite, Color);
    }
}
