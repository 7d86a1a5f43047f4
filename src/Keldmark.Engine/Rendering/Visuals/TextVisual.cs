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

    protected override void Draw(DrawList list)
    {
        const float EdgeWidth = 2.2f;
        layout.Update(Text, new(LayoutSize, Bold, Markup: true, LineSpacing: 1, WrapWidth: float.PositiveInfinity));
        list.Transform = Matrix3x2.CreateScale(FontSize / LayoutSize) * list.Transform;
        if (EdgeColor.A > 0)
        {
            // The four copies add up, so they fade sooner; otherwise a fading text would turn grey.
            var shadow = EdgeColor.Faded(MathF.Pow(Color.A, 3));
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(1, -1), new(-1, -1), new(-1, 1), new(1, 1)])
                layout.Draw(list, Rect.Around(corner * EdgeWidth, Vector2.Zero), Anchor.Center, shadow, baseScale: 0, flat: true);
        }

        layout.Draw(list, default, Anchor.Center, Color, baseScale: 0);
    }
}
