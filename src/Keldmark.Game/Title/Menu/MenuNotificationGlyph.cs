/*
 * Draws a framed box with an exclamation mark, whose strokes keep a fixed size around the centre
 * whatever the rectangle.
 */
using Keldmark4.Settings;

namespace Keldmark4.Title;

/// <summary>The boxed exclamation mark of a reminder.</summary>
public sealed class MenuNotificationGlyph : UiShape
{
    const float BorderWidth = 1.5f;

    protected override void Build(Mesh mesh, Rect rect)
    {
        var middle = rect.Center;
        mesh.Box(rect, ReportUITheme.Surface);
        mesh.Frame(rect, BorderWidth, ReportUITheme.Accent);
        mesh.Box(new(middle.X - 1.5f, middle.Y - 1, 3, 11), ReportUITheme.Accent);
        // The dot spans -8 to -5 and the stroke starts at -1, leaving a gap of 4.
        mesh.Box(new(middle.X - 1.5f, middle.Y - 8, 3, 3), ReportUITheme.Ink);
    }
}
