namespace Keldmark4.Core;

/// <summary>
/// The boxes and labels that screens are built from, with one order of arguments: parent, name, what it shows,
/// position, size, then the look. Names matter, because the theme gives roles by them.
/// <code>
/// var card = panel.Box("Card", new(0, 40), new(420, 120), ReportUITheme.Surface);
/// card.Label("Title", title, new(0, 30), new(380, 40), 28, ReportUITheme.Ink, smallestFontSize: 16);
/// </code>
/// </summary>
public static class ScreenKit
{
    /// <summary>How far most labels may shrink to fit: below it, a text is hard to read.</summary>
    public const int SmallestLabelSize = 16;

    /// <summary>An empty child at a position of its parent.</summary>
    public static SceneObject Box(this SceneObject parent, string name, Vector2 position, Vector2 size) =>
        parent.AddChild(name).Place(position, size);

    /// <summary>A flat rectangle at a position of its parent. It catches the pointer unless told not to.</summary>
    public static SceneObject Box(
        this SceneObject parent, string name, Vector2 position, Vector2 size, Color color, bool catchesPointer = true)
    {
        var box = parent.Box(name, position, size);
        box.AddImage(color, catchesPointer: catchesPointer);
        return box;
    }

    /// <summary>A flat rectangle that catches the pointer, for its caller to place or stretch.</summary>
    public static SceneObject Fill(this SceneObject parent, string name, Color color)
    {
        var fill = parent.AddChild(name);
        fill.AddImage(color, catchesPointer: true);
        return fill;
    }

    /// <summary>A centred, wrapping text at a position of its parent; given a smallest size, it shrinks to fit.</summary>
    public static UiText Label(
        this SceneObject parent, string name, string text, Vector2 position, Vector2 size, int fontSize, Color color,
        int? smallestFontSize = null)
    {
        var label = parent.Box(name, position, size).AddText(text, fontSize, color);
        return smallestFontSize is { } smallest ? label.BestFit(smallest) : label;
    }

    /// <summary>A centred, wrapping text over the whole of its parent less an inset, as on a button.</summary>
    public static UiText Caption(
        this SceneObject parent, string name, string text, int fontSize, Color color, Edges insets = default) =>
        parent.AddChild(name).Stretch(insets).AddText(text, fontSize, color);

    /// <summary>Hangs the label from a point of its parent, a corner say, and aligns its text to the same side.</summary>
    public static UiText HungFrom(this UiText label, Vector2 anchor)
    {
        label.Owner.Pin(anchor);
        label.Alignment = anchor;
        return label;
    }

    /// <summary>Cuts the text off with an ellipsis where it would leave its rectangle.</summary>
    public static UiText Truncated(this UiText label)
    {
        label.Truncate = true;
        return label;
    }

    /// <summary>Shows the text as it is, for text from outside, in which a tag would be taken for markup.</summary>
    public static UiText Verbatim(this UiText label)
    {
        label.Markup = false;
        return label;
    }
}
