/*
 * Draws a button's decoration from plain rectangles and attaches it behind the caption. Attach
 * gives a button one trim, found again by name, and later calls only change its primary flag,
 * redrawing when the value differs. Build reads that flag for the opacities and for the length of
 * one bracket, and paints the wash first so that the frame and brackets lie over it.
 */
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Title;

/// <summary>The wash, inner frame and corner brackets behind a button's caption. A primary button's are bolder.</summary>
public sealed class MenuButtonTrim : UiShape
{
    const string ObjectName = "Report theme menu trim";
    const float Inset = 4;
    const float BracketWidth = 3;
    const float BracketHeight = 20;
    const float ShortBracket = 32;
    const float LongBracket = 72;

    public bool primary;

    public static void Attach(UiButton button, bool primary)
    {
        if (button.Owner.Child(ObjectName) is not { } child)
        {
            child = button.Owner.AddChild(ObjectName).Stretch();
            child.SendToBack();
            child.Add<LayoutItem>().Ignore = true;
            child.Add(new MenuButtonTrim { primary = primary, CatchesPointer = false });
        }
        else if (child.Get<MenuButtonTrim>() is { } trim && trim.primary != primary)
        {
            trim.primary = primary;
            trim.Redraw();
        }
    }

    /// <summary>A rectangle with a vertical gradient; nothing for one without area.</summary>
    public static void Quad(Mesh mesh, Rect area, Color bottom, Color top)
    {
        // A button less than 8 wide or high leaves the inner rectangle with a negative size after
        // the inset, and the frame lines along that side are dropped here.
        if (area.Width > 0 && area.Height > 0)
            mesh.Box(area, bottom, top);
    }

    public static void Line(Mesh mesh, Rect area, Color color) => Quad(mesh, area, color, color);

    protected override void Build(Mesh mesh, Rect rect)
    {
        var accent = ReportUITheme.Accent;
        var inner = rect.Grown(-Inset);
        Quad(mesh, rect, Palette.Title.WashBottom, accent.WithAlpha(primary ? 0.17f : 0.07f));

        var frame = accent.WithAlpha(primary ? 0.72f : 0.35f);
        Line(mesh, inner with { Height = 1 }, frame);
        // Y grows upwards, so a rectangle starts at its lower edge. The top and right lines begin
        // one unit before their edge to stay inside the frame.
        Line(mesh, inner with { Y = inner.Top - 1, Height = 1 }, frame);
        Line(mesh, inner with { Width = 1 }, frame);
        Line(mesh, inner with { X = inner.Right - 1, Width = 1 }, frame);

        var bracket = accent.WithAlpha(primary ? 1 : 0.8f);
        // Only two opposite corners get brackets, top left and bottom right. The upper arm alone
        // grows for a primary button, from 32 to 72.
        Line(mesh, new(inner.Left, inner.Top - BracketWidth, primary ? LongBracket : ShortBracket, BracketWidth), bracket);
        Line(mesh, new(inner.Left, inner.Top - BracketHeight, BracketWidth, BracketHeight), bracket);
        Line(mesh, new(inner.Right - ShortBracket, inner.Bottom, ShortBracket, BracketWidth), bracket);
        Line(mesh, new(inner.Right - BracketWidth, inner.Bottom, BracketWidth, BracketHeight), bracket);

        if (primary)
            Line(mesh, new(rect.Center.X - 24, rect.Bottom + 12, 48, 2), accent);
    }
}
