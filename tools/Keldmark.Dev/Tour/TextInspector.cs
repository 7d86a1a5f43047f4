/*
 * Looks through the live labels for missing strings, missing glyphs, text larger than its box and
 * text outside the window. Faults skips labels that cannot be seen, and yields one line for each
 * faulty label as the caller enumerates it.
 */
using System.Text.RegularExpressions;

namespace Keldmark.Dev;

/// <summary>Finds the visible labels that a player would take for a bug.</summary>
static partial class TextInspector
{
    /// <summary>
    /// Tolerance for the box and for the window's edge, so that rounding is not reported.
    /// </summary>
    const float Slack = 2;

    public static IEnumerable<string> Faults() =>
        from label in World.FindAll<UiText>()
        where IsVisible(label)
        let fault = FaultOf(label)
        where fault is not null
        select $"{fault}: \"{label.Text.ReplaceLineEndings(" ")}\" in {label.Owner}";

    static string? FaultOf(UiText label)
    {
        var (drawn, box) = (label.DrawnSize, label.Owner.Size);
        // The first match wins, so a label with several faults is reported once.
        return MissingKey().IsMatch(label.Text) ? "missing string"
            : label.HasMissingGlyph ? "missing glyph"
            : drawn.X > box.X + Slack || drawn.Y > box.Y + Slack ? $"text of {drawn:0} in a box of {box:0}"
            : LeavesWindow(label) ? "text outside the window"
            : null;
    }

    static bool LeavesWindow(UiText label)
    {
        var box = label.Owner.Rect;
        // Alignment shares out the spare room: a text 40 wide in a box of 100, aligned at 0.5,
        // starts at 30.
        var corner = box.Min + (box.Size - label.DrawnSize) * label.Alignment;
        var drawn = Rect.Between(corner, corner + label.DrawnSize).Transformed(label.Owner.ToWorld);

        // What a list has scrolled out of sight is not lost.
        for (var node = label.Owner.Parent; node is not null; node = node.Parent)
        {
            if (node.Has<UiClip>())
                drawn = drawn.Intersection(node.ScreenRect);
        }

        var window = Rect.Between(Vector2.Zero, Screen.Size).Grown(Slack);
        // A text clipped away completely has no area left and is not a fault.
        return drawn is { Width: > 0, Height: > 0 } && !(window.Contains(drawn.Min) && window.Contains(drawn.Max));
    }

    static bool IsVisible(UiText label)
    {
        for (var node = label.Owner; node is not null; node = node.Parent)
        {
            // One transparent group or disabled canvas among the ancestors hides the label.
            if (node.Get<UiGroup>() is { Alpha: <= 0 } || node.Get<UiCanvas>() is { Enabled: false })
                return false;
        }

        return label is { IsLive: true, Color.A: > 0 } && label.Owner.WorldScale.X != 0;
    }

    // Not the "#" of a colour tag.
    [GeneratedRegex(@"(?<!=)#[A-Za-z]")]
    private static partial Regex MissingKey();
}
