namespace Keldmark.Engine.Rendering;

/// <summary>Unwrapped text in the world, centred on its object, with a dark edge that keeps it readable.</summary>
public sealed class TextVisual : Visual, ITinted
{
    const float LayoutSize = 32;

    [NotCloned] readonly TextLayout layout = new();

    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public bool Bold { get; set; }

    /// <summary>The font size in local units.</summary>
    public float FontSize { get; set; } = 0.35f;

    public Color EdgeColor { get; set; } = new(0, 0, 0, 0.9f);

    /// <summary>
    /// When above 0, the letters' pictures are chosen as if its object stood at this scale, whatever scale it is drawn at,
    /// so that they keep their shape while it grows and shrinks.
    /// </summary>
    public float PictureScale { get; set; }

    const float EdgeWidth = 2.2f;

    /// <summary>How far, in its own units, each of the four copies of its dark edge lies from its letters on each axis.</summary>
    public float EdgeOffset => EdgeWidth * FontSize / LayoutSize;

    /// <summary>
    /// The rectangles in its own space that its letters' pictures are drawn in, where it stands at
    /// <paramref name="magnification"/> pixels to its unit; as many as fit in <paramref name="areas"/>. The copies of the
    /// dark edge lie <see cref="EdgeOffset"/> from them.
    /// </summary>
    public int LetterAreas(float magnification, Span<Rect> areas)
    {
        var toOwn = FontSize / LayoutSize;
        var count = LaidOut().LetterAreas(default, Anchor.Center, magnification * toOwn, areas);
        for (var i = 0; i < count; i++)
            areas[i] = Rect.Between(areas[i].Min * toOwn, areas[i].Max * toOwn);
        return count;
    }

    /// <summary>The pixels to a unit of its layout at which it would be drawn, had its object its pictures' scale.</summary>
    float PictureMagnification(DrawList list)
    {
        var placed = Owner.DrawMatrix;
        var scale = MathF.Sqrt(placed.M11 * placed.M11 + placed.M12 * placed.M12);
        return scale > 0 ? list.Magnification / scale * PictureScale * FontSize / LayoutSize : 0;
    }

    // What it reads is its own layout and the glyphs' pictures, which are handed over whole. Laying it out reads the
    // markup's and the fonts' shared tables, so that is left to the main thread: a damage number is laid out by the
    // game when it is placed, before it is drawn, and any other text when it changes.
    protected internal override bool DrawsOffMainThread => true;

    TextStyle Style => new(LayoutSize, Bold, Markup: true, LineSpacing: 1, WrapWidth: float.PositiveInfinity);

    TextLayout LaidOut() => layout.Update(Text, Style);

    protected override void Draw(DrawList list)
    {
        if (!layout.IsLaidOut(Text, Style) && WorldDrawing.TryLeaveToMainThread())
            return;

        LaidOut();
        var pictures = PictureScale > 0 ? PictureMagnification(list) : 0;
        list.Transform = Matrix3x2.CreateScale(FontSize / LayoutSize) * list.Transform;
        if (EdgeColor.A > 0)
        {
            // The four copies add up, so they fade sooner; otherwise a fading text would turn grey.
            var shadow = EdgeColor.Faded(MathF.Pow(Color.A, 3));
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(1, -1), new(-1, -1), new(-1, 1), new(1, 1)])
            {
                layout.Draw(list, Rect.Around(corner * EdgeWidth, Vector2.Zero), Anchor.Center, shadow, baseScale: 0, flat: true,
                    magnification: pictures);
            }
        }

        layout.Draw(list, default, Anchor.Center, Color, baseScale: 0, magnification: pictures);
    }
}
