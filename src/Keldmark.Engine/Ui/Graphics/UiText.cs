namespace Keldmark.Engine.Ui;

/// <summary>A label in the one UI font.</summary>
public sealed class UiText : UiGraphic
{
    [NotCloned] readonly TextLayout shown = new(), unwrapped = new(), wrapped = new();
    [NotCloned] (string Text, TextStyle Style, Vector2 Box, int Smallest, int FontVersion) fittedFor;
    [NotCloned] int fittedSize;

    public string Text { get; set; } = "";
    public int FontSize { get; set; } = 14;
    public bool Bold { get; set; }
    public Vector2 Alignment { get; set; } = Anchor.TopLeft;
    public float LineSpacing { get; set; } = 1;

    /// <summary>Whether b, size and color tags are obeyed.</summary>
    public bool Markup { get; set; } = true;

    public bool Wrap { get; set; } = true;

    /// <summary>Leaves out the lines below the rectangle instead of letting them overflow.</summary>
    public bool Truncate { get; set; }

    /// <summary>When set, the text takes the largest size from <see cref="FontSize"/> down to this one that fits.</summary>
    public int? SmallestFontSize { get; set; }

    /// <summary>The width of the text without wrapping.</summary>
    public override float PreferredWidth =>
        MathF.Ceiling(unwrapped.Update(Text, StyleAt(FontSize) with { WrapWidth = float.MaxValue }).Size.X);

    /// <summary>The height of the text at the rectangle's present width.</summary>
    public override float PreferredHeight => MathF.Ceiling(wrapped.Update(Text, StyleAt(FontSize)).Size.Y);

    /// <summary>The size of the text as it is drawn.</summary>
    public Vector2 DrawnSize => Shown.Size;

    public bool HasMissingGlyph => Shown.HasMissingGlyph;

    private protected override bool MayDrawOutsideRect => !Wrap || Shown.Size.Y > Owner.Size.Y;

    TextLayout Shown => shown.Update(Text, StyleAt(SmallestFontSize is { } smallest ? FittedSize(smallest) : FontSize));

    /// <summary>Lets the text shrink to fit its rectangle.</summary>
    public UiText BestFit(int smallest, int? largest = null)
    {
        (SmallestFontSize, FontSize) = (smallest, largest ?? FontSize);
        return this;
    }

    internal override void Draw(DrawList list, Color? shadowColor)
    {
        if ((shadowColor ?? Color) is { A: > 0 } color)
            Shown.Draw(list, Owner.Rect, Alignment, color, CanvasScale, flat: shadowColor.HasValue, Truncate);
    }

    TextStyle StyleAt(int size) => new(size, Bold, Markup, LineSpacing, Wrap ? Owner.Size.X : float.MaxValue);

    int FittedSize(int smallest)
    {
        var wanted = (Text, StyleAt(FontSize), Owner.Size, smallest, Fonts.Version);
        if (fittedFor == wanted)
            return fittedSize;

        (fittedFor, fittedSize) = (wanted, FontSize);
        while (fittedSize > smallest && !Fits(shown.Update(Text, StyleAt(fittedSize))))
            fittedSize--;
        return fittedSize;
    }

    bool Fits(TextLayout layout) =>
        !layout.SplitsWord && layout.Size.X <= Owner.Size.X + 0.5f && layout.Size.Y <= Owner.Size.Y + 0.5f;
}
