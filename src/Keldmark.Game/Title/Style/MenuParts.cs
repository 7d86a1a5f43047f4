using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Title;

/// <summary>The captions and buttons that the title's pages are made of.</summary>
public static class MenuParts
{
    const int SmallestCaptionSize = 14;

    /// <summary>A text that follows a key of the string table and shrinks to fit.</summary>
    public static UiText AddMenuCaption(this SceneObject o, string key, int fontSize, Color? color = null, bool bold = false) =>
        o.AddText("", fontSize, color ?? ReportUITheme.Ink, bold: bold).BestFit(SmallestCaptionSize).Localized(key);

    /// <summary>A button for the start style, which <see cref="SpaceMenuFeedback"/> applies.</summary>
    public static UiButton AddMainButton(this SceneObject o, string captionKey, Action handler)
    {
        o.AddImage(ReportUITheme.ButtonFill);
        o.AddChild("caption").Stretch(10).AddMenuCaption(captionKey, 36, Color.White);
        return o.AddButton(handler);
    }

    /// <summary>A trimmed secondary button with a picture to the left of its caption.</summary>
    public static UiButton AddIconButton(this SceneObject o, string art, Color iconTint, string captionKey, Action handler)
    {
        o.AddImage(ReportUITheme.ButtonFill);
        o.AddChild("icon").Pin(Anchor.Left, Anchor.Center).Place(44, 0, 40, 40).AddIcon(Content.Art(art)).Color = iconTint;
        o.AddChild("caption").Stretch(new Edges(72, 10, 20, 10)).AddMenuCaption(captionKey, 26);
        var button = o.AddButton(handler);
        MenuButtonTrim.Attach(button, primary: false);
        return button;
    }

    /// <summary>A page's close button: a direct child in its top right corner, where the
    /// theme looks for it and draws its X.</summary>
    public static UiButton AddPageCloseButton(this SceneObject page, Action handler)
    {
        var close = page.AddChild("closeButton").Pin(Anchor.TopRight, Anchor.Center).Place(-60, -60, 72, 72);
        close.AddImage(ReportUITheme.ButtonFill);
        return close.AddButton(handler);
    }

    /// <summary>The object of the outermost canvas above this one.</summary>
    public static SceneObject? RootCanvas(this SceneObject o) =>
        o.GetAbove<UiCanvas>()?.Owner is { } canvas ? canvas.Parent?.RootCanvas() ?? canvas : null;
}
