using Keldmark4.Settings;

namespace Keldmark4.Lab;

/// <summary>The purchase button's face: glossy amber with a pulsing border when it can be pressed, slate otherwise.</summary>
public sealed class LabPurchaseFace : UiShape
{
    static readonly Color Shadow = new(0, 0.01f, 0.025f, 0.7f);
    static readonly Color AmberBottom = new(0.92f, 0.42f, 0.055f);
    static readonly Color AmberTop = new(1, 0.83f, 0.3f);
    static readonly Color AmberBorder = new(1, 0.9f, 0.55f);
    static readonly Color SlateBottom = new(0.08f, 0.15f, 0.19f);
    static readonly Color SlateTop = new(0.15f, 0.24f, 0.29f);
    static readonly Color Gloss = new(1, 1, 0.85f, 0.17f);

    public bool available;

    public void SetAvailable(bool value)
    {
        if (available == value)
            return;

        available = value;
        Redraw();
    }

    protected override void OnFrame()
    {
        if (available)
            Redraw();
    }

    protected override void Build(Mesh mesh, Rect rect)
    {
        mesh.Box(rect with { Y = rect.Y - 5 }, Shadow);
        mesh.Box(rect, available ? AmberBottom : SlateBottom, available ? AmberTop : SlateTop);

        var pulse = 0.75f + 0.2f * MathF.Sin(2.4f * Clock.UnscaledTime);
        mesh.Frame(rect.Grown(-3), 2, available ? AmberBorder.WithAlpha(pulse) : ReportUITheme.Border);
        if (available)
            mesh.Box(Rect.Between(new(rect.Left + 7, rect.Center.Y), rect.Max - new Vector2(7)), Gloss, Color.Clear);
    }
}
