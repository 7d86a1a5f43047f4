/*
 * Restyles and places interface objects for the dialog layouts; only NewSurface makes a new
 * object. The toggle and slider stylers rest on PlaceCentered and StyleText, the button styler on
 * CenterTexts and StyleText. Searches include inactive objects, so a page that is hidden while the
 * dialog is laid out gets its style too.
 */
using Keldmark4.Core;

namespace Keldmark4.Settings;

/// <summary>The placing and the flat styles that the re-laid dialogs are made of. A missing piece is skipped.</summary>
static class DialogParts
{
    public const int ControlTextSize = 24;

    const int SmallestTextSize = 16;

    public static readonly Vector2 ControlSize = new(480, 64);

    /// <summary>Anchors a rectangle by its centre to its parent's centre, at scale 1.</summary>
    public static SceneObject PlaceCentered(this SceneObject o, float x, float y, Vector2 size)
    {
        o.SetScale(1);
        return o.Pin(Anchor.Center).Place(new(x, y), size);
    }

    /// <summary>
    /// The image catches the pointer, so a click on the bare surface doesn't reach what lies behind
    /// it.
    /// </summary>
    public static SceneObject NewSurface(SceneObject parent, string name, Vector2 size, Color color) =>
        parent.AddChild(name).PlaceCentered(0, 0, size).AddImage(color, catchesPointer: true).Owner;

    public static List<UiText> Texts(this SceneObject root) => root.AllBelow<UiText>(includeInactive: true);

    public static List<UiButton> Buttons(this SceneObject root) => root.AllBelow<UiButton>(includeInactive: true);

    public static void HideImage(this SceneObject o) => o.Get<UiImage>()?.Enabled = false;

    /// <summary>
    /// Without a sprite the image is a plain rectangle of the colour. The same image comes back, so
    /// a caller can make it a control's face at once.
    /// </summary>
    public static UiImage Flatten(this UiImage image, Color color)
    {
        (image.Sprite, image.Color) = (null, color);
        return image;
    }

    /// <summary>
    /// The size is the upper end of a best-fit range that starts at 16, so it must not be smaller
    /// than that.
    /// </summary>
    public static void StyleText(this SceneObject root, int size)
    {
        foreach (var text in root.Texts())
            text.BestFit(SmallestTextSize, size).Color = ReportUITheme.Ink;
    }

    /// <summary>Stretches every text below a root over its own parent, centred.</summary>
    public static void CenterTexts(this SceneObject root, float insetX, float insetY)
    {
        foreach (var text in root.Texts())
        {
            text.Owner.Stretch(new Edges(insetX, insetY, insetX, insetY));
            text.Alignment = Anchor.Center;
        }
    }

    public static void FlatButton(UiButton button)
    {
        if (button.Owner.Get<UiImage>() is { } image)
            button.Face = image.Flatten(Palette.Settings.ControlFill);
        button.Owner.CenterTexts(12, 6);
        button.Owner.StyleText(ControlTextSize);
    }

    public static void OptionToggle(UiToggle? toggle, float x, float y)
    {
        if (!toggle.Exists())
            return;

        var row = toggle.Owner.PlaceCentered(x, y, ControlSize);
        toggle.Face = row.GetOrAdd<UiImage>().Flatten(Palette.Settings.ControlFill);
        // The row reaches from -240 to 240. The box, 36 wide at -208, ends at -190, and the texts,
        // 384 wide at 24, begin at -168, which leaves 22 between them.
        row.Child("Background")?.PlaceCentered(-208, 0, new(36)).Get<UiImage>()?.Flatten(Palette.Settings.WellFill);
        if (toggle.Checkmark.OrNull() is { } check)
        {
            check.Owner.PlaceCentered(0, 0, new(22));
            (check as UiImage)?.Sprite = null;
            check.Color = Palette.Settings.CheckFill;
        }

        row.LeftAlignTexts(24, 0, new(384, 56));
    }

    public static void OptionSlider(UiSlider? slider, float x, float y)
    {
        if (!slider.Exists())
            return;

        var size = new Vector2(440, 40);
        // The label has the slider's size but sits 48 from its centre, so two heights of 40 leave
        // a gap of 8.
        slider.Owner.PlaceCentered(x, y, size).LeftAlignTexts(0, 48, size);
        foreach (var image in slider.Owner.AllBelow<UiImage>(includeInactive: true))
            image.Flatten(
                image.Owner == slider.Fill || image.Owner == slider.Handle ? ReportUITheme.Accent : Palette.Settings.WellFill);
    }

    static void LeftAlignTexts(this SceneObject root, float x, float y, Vector2 size)
    {
        foreach (var text in root.Texts())
        {
            text.Owner.PlaceCentered(x, y, size);
            text.Alignment = Anchor.Left;
        }

        root.StyleText(ControlTextSize);
    }
}
