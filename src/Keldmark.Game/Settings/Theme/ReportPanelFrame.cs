/*
 * Draws a border and an accent bar whose opacity follows the panel's background image. Attach adds
 * the frame as an overlay child, once per panel. OnLateFrame then watches the background's opacity
 * and the window size and asks for a redraw when either changes, and Build makes the mesh from the
 * current values.
 */
namespace Keldmark4.Settings;

/// <summary>A panel's thin outline with a short accent bar at its top left. It fades with the panel's own image.</summary>
public sealed class ReportPanelFrame : UiShape
{
    const string ObjectName = "Report theme frame";
    const float AccentLength = 104;

    public UiImage? background;

    /// <summary>
    /// No real opacity is -1, so the first late frame is sure to redraw.
    /// </summary>
    float backgroundAlpha = -1;
    Vector2 windowSize;

    /// <summary>
    /// A missing or disabled background gives 0, which makes the frame invisible too.
    /// </summary>
    float PresentAlpha => background.Exists() && background.Enabled ? background.Color.A : 0;

    public static void Attach(SceneObject panel)
    {
        if (panel.Child(ObjectName) is not null)
            return;

        var frame = panel.AddOverlay(ObjectName);
        frame.Add(new ReportPanelFrame { background = panel.Get<UiImage>(), CatchesPointer = false });
        frame.SendToBack();
    }

    protected override void OnLateFrame()
    {
        var alpha = PresentAlpha;
        // The window size counts because the canvas scale, and with it the line width, can change
        // with it.
        if (Calc.Approximately(alpha, backgroundAlpha) && windowSize == Screen.Size)
            return;

        (backgroundAlpha, windowSize) = (alpha, Screen.Size);
        Redraw();
    }

    protected override void Build(Mesh mesh, Rect rect)
    {
        // Never thinner than a pixel, or whole sides would vanish in a small window.
        var line = MathF.Max(1, 1 / (Owner.GetAbove<UiCanvas>()?.ScaleFactor ?? 1));
        var border = ReportUITheme.Border.WithAlpha(PresentAlpha);
        Quad(mesh, rect with { Height = line }, border);
        Quad(mesh, rect with { Width = line }, border);
        Quad(mesh, rect with { X = rect.Right - line, Width = line }, border);
        Quad(mesh, rect with { Y = rect.Top - line, Height = line }, border);

        // The bar lies just inside a one-unit outline, from 3 to 1 units below the top edge. On a
        // panel 60 wide it is cut to 58.
        var bar = new Rect(rect.X + 1, rect.Top - 3, MathF.Min(rect.Width - 2, AccentLength), 2);
        Quad(mesh, bar, ReportUITheme.Accent.WithAlpha(PresentAlpha));
    }

    static void Quad(Mesh mesh, Rect area, Color color)
    {
        // A very small panel can give the bar a width of zero or less, and such an area is not
        // drawn.
        if (area.Width > 0 && area.Height > 0)
            mesh.Box(area, color);
    }
}
