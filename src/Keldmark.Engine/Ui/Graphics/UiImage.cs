namespace Keldmark.Engine.Ui;

/// <summary>A sprite or, without one, a flat rectangle. A sprite with a border is drawn sliced.</summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle in its own proportions.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>Canvas units for each pixel of a sliced sprite's border.</summary>
    public float BorderScale { get; set; } = 1;

    public override float PreferredWidth => Sprite?.PixelSize.X ?? 0;
    public override float PreferredHeight => Sprite?.PixelSize.Y ?? 0;

    internal override void Draw(DrawList list, Color? shadowColor)
    {
        var (area, color) = (Owner.Rect, shadowColor ?? Color);
        if (color.A <= 0 || area.Width <= 0 || area.Height <= 0)
            return;

        if (Sprite is null)
        {
            list.Fill(Rect.Around(area.Center, new(AtLeastAPixel(area.Width), AtLeastAPixel(area.Height))), color);
        }
        else if (KeepAspect)
        {
            var fit = area.Size / Sprite.PixelSize;
            list.Picture(
                Rect.Around(area.Center, Sprite.PixelSize * MathF.Min(fit.X, fit.Y)), Sprite, color, shadowColor.HasValue);
        }
        else
        {
            list.Sliced(area, Sprite, color, BorderScale, shadowColor.HasValue);
        }
    }

    // In a small window a line of one unit could fall between two rows of pixels.
    static float AtLeastAPixel(float units) => units >= 1 ? MathF.Max(units, 1 / CanvasScale) : units;
}
