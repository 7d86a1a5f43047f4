/*
 * Builds the canvas, card, rows, labels and buttons that the local service's dialogs share. A
 * dialog takes a canvas from NewDialogCanvas, calls AddCard with its row count, then calls AddRow
 * for each index and fills the rows itself. Card height and row positions come from the same
 * constants, so count and indices must agree. Closing is left to the action that the caller passes
 * in.
 */
using Keldmark4.Core;
using Keldmark4.Online;
using Keldmark4.Settings;

namespace Keldmark.Desktop;

/// <summary>The pieces of the local online service's own screens. Each is marked as local, and none obeys markup.</summary>
static class LocalServiceScreens
{
    public const float CardWidth = 760;
    public const float RowWidth = 640;
    public const float RowHeight = 66;
    public const float RowPitch = 78;
    /// <summary>
    /// Above the cloud save screen but below the dialogs, which sort 5 higher.
    /// </summary>
    public const int BarOrder = TapCloudSaveUI.SortOrder + 5;

    const int DialogOrder = TapCloudSaveUI.SortOrder + 10;
    const float HeaderHeight = 215;
    /// <summary>
    /// The button takes 36 + 66 = 102 of this, which leaves 20 between it and the last row's slot.
    /// </summary>
    const float FooterHeight = 122;
    const float FadeSeconds = 0.15f;

    public static readonly Color LocalMark = Palette.Gold;

    public static string LocalNotice =>
        Bilingual.Pick("本地服务 · 数据仅保存在这台电脑上", "LOCAL SERVICE · nothing leaves this computer");

    public static SceneObject NewCanvas(string name, int sortOrder)
    {
        // These screens are not the game's, so the theme must leave them alone.
        var root = new SceneObject(ReportUITheme.ProtectedPrefix + name);
        root.Add<UiCanvas>(canvas =>
        {
            canvas.SortOrder = sortOrder;
            canvas.ReferenceSize = new(1920, 1080);
        });
        return root;
    }

    public static SceneObject NewDialogCanvas(string name) => NewCanvas(name, DialogOrder);

    /// <summary>Fills a canvas with a modal card that has room for some rows and,
    /// below them, a button that dismisses it.</summary>
    public static SceneObject AddCard(
        this SceneObject canvas, string heading, string hint, int rows, string dismissal, Action dismiss)
    {
        // Return and Space must not go on pressing the button behind.
        UiInput.Selected = null;
        canvas.Add<UiGroup>(group => group.Alpha = 0).TweenAlpha(1, FadeSeconds).Unscaled();
        // Added before the card so that it lies behind it, and it catches clicks meant for the
        // screens below.
        canvas.AddChild("shade").Stretch().AddImage(ReportUITheme.Inset.WithAlpha(0.88f), catchesPointer: true);

        // Eight rows give 215 + 8 * 78 + 122 = 961, which fits the reference height of 1080; no
        // rows give 337.
        var card = canvas.AddChild("card").Place(0, 0, CardWidth, HeaderHeight + rows * RowPitch + FooterHeight);
        card.AddPlate();
        card.AddChild("notice").Pin(Anchor.Top).Place(0, -24, RowWidth, 30).AddLabel(LocalNotice, 20, LocalMark);
        card.AddChild("heading").Pin(Anchor.Top).Place(0, -62, RowWidth, 56).AddLabel(heading, 38, Color.White).Bold = true;
        card.AddChild("hint").Pin(Anchor.Top).Place(0, -124, RowWidth, 66).AddLabel(hint, 22, ReportUITheme.Muted);
        card.AddChild("dismiss").Pin(Anchor.Bottom).Place(0, 36, 300, RowHeight)
            .AddAction(dismissal, ReportUITheme.Border, dismiss);
        return card;
    }

    /// <summary>
    /// Row 0 starts 215 below the card's top and row 2 starts at 371. An index equal to the count
    /// given to AddCard would land on the dismiss button.
    /// </summary>
    public static SceneObject AddRow(this SceneObject card, int index) =>
        card.AddChild("row").Pin(Anchor.Top).Place(0, -HeaderHeight - index * RowPitch, RowWidth, RowHeight);

    public static void AddPlate(this SceneObject plate)
    {
        plate.AddImage(ReportUITheme.Border, catchesPointer: true);
        plate.AddChild("surface").Stretch(2).AddImage(ReportUITheme.Surface);
        plate.AddChild("mark").Stretch(Anchor.TopLeft, Anchor.TopRight, offsetMin: new(0, -4)).AddImage(LocalMark);
    }

    public static UiText AddLabel(this SceneObject owner, string text, int fontSize, Color color, Vector2? alignment = null)
    {
        var label = owner.AddText(text, fontSize, color, alignment).BestFit(14);
        // Names and ids reach this as data, so tags in them must show as plain characters.
        label.Markup = false;
        return label;
    }

    public static UiButton AddAction(this SceneObject owner, string caption, Color fill, Action action)
    {
        owner.AddImage(fill, catchesPointer: true);
        owner.AddChild("caption").Stretch(6).AddLabel(caption, 24, Color.White);
        var button = owner.AddButton();
        button.Clicked += action;
        return button;
    }
}
