/*
 * Builds the gift's entry button on the title screen, and the overlay and panel behind it.
 * AddEntry makes the button, whose click calls Open with the title. CreateOverlay makes a nested
 * canvas over the title, and Build fills its owner with the panel. Build creates the surface
 * first, since the buttons, lines and ore tiles are its children, and ends with the layout, Fit
 * and Refresh.
 */
using Keldmark4.Core;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Ads;

// What the entry and the panel look like.
public sealed partial class AdGiftPanel
{
    public const string EntryName = "Ad gift entry";

    const int SortOrder = 310;
    const float OrePitch = 268;

    /// <summary>The body with a margin around it. In less room, the body shrinks.</summary>
    static readonly Vector2 RoomNeeded = new(980, 680);

    SceneObject surface = null!;
    UiText status = null!;
    UiText watchLabel = null!;
    UiButton watch = null!;
    UiButton close = null!;
    UiButton copyError = null!;

    internal static void AddEntry(TitleCanvas title, SceneObject parent)
    {
        // The name marks an entry already made, so a second call for the same parent adds nothing.
        if (parent.Child(EntryName).Exists())
            return;

        // The box starts at the centre and gets its real place below: the bottom right corner of
        // the base panel, or under the centre of any other parent.
        var entry = parent.Box(EntryName, Vector2.Zero, new(288, 104), ReportUITheme.ButtonFill);
        if (parent == title.basePanel)
            entry.Pin(Anchor.BottomRight).AnchoredPosition = new(-40, 140);
        else
            entry.Pin(Anchor.Center).AnchoredPosition = new(0, -365);

        entry.Add<LayoutItem>().Ignore = true;
        var button = entry.AddButton();
        button.Clicked += () => Open(title);
        MenuButtonTrim.Attach(button, primary: false);
        entry.GetOrAdd<SpaceButtonFeedback>();

        var titleLabel = entry.Label(
            "Label", AdGiftEntryLanguage.TitleText, new(0, 17), new(264, 40), 28, ReportUITheme.Ink, SmallestFontSize);
        titleLabel.Bold = true;
        var subtitleLabel = entry.Label(
            "Label", AdGiftEntryLanguage.SubtitleText, new(0, -23), new(264, 30), 18, ReportUITheme.Ink, SmallestFontSize);
        subtitleLabel.Color = ReportUITheme.Accent;
        // The labels are set before the component is added, because its refresh on enabling writes
        // nothing without them.
        entry.Add(new AdGiftEntryLanguage { titleLabel = titleLabel, subtitleLabel = subtitleLabel });
    }

    static SceneObject CreateOverlay(TitleCanvas title)
    {
        var overlay = title.Owner.AddChild("Ad gift overlay").Stretch();
        // Its own sort order lifts the nested canvas out of the title's, so it is drawn after
        // lower orders and hit before them.
        overlay.Add<UiCanvas>().SortOrder = SortOrder;
        // Stretched over the title, the image also catches the pointer around the panel, ahead of
        // the controls beneath.
        overlay.AddImage(Palette.Ads.AdGiftPanelOverlay, catchesPointer: true);
        return overlay;
    }

    const int SmallestFontSize = 14;

    static UiButton MakeButton(SceneObject parent, string label, Vector2 pos, Vector2 size, Action action)
    {
        var box = parent.Box(label, pos, size, ReportUITheme.ButtonFill);
        var button = box.AddButton(action);
        // The text keeps a margin of 12 at each side and 6 above and below: a button of 260 by 74
        // leaves it 236 by 62.
        box.Label("Label", label, Vector2.Zero, size - new Vector2(24, 12), 25, ReportUITheme.Ink, SmallestFontSize);
        MenuButtonTrim.Attach(button, primary: false);
        return button;
    }

    void Build()
    {
        surface = Owner.Box("Gift panel", Vector2.Zero, new(920, 620), ReportUITheme.Surface);
        surface.Box("Accent", new(0, 308), new(920, 4), ReportUITheme.Accent);
        surface.Label("Label", AdGiftEntryLanguage.TitleText, new(0, 236), new(840, 65), 38, ReportUITheme.Ink, SmallestFontSize)
            .Bold = true;
        copyError = MakeButton(surface, L("复制错误详情", "COPY ERROR"), new(315, 236), new(218, 44), CopyError);
        copyError.Owner.SetActive(false);

        AddMutedLine(L("完整观看激励视频，即可获得以下矿石", "Complete a rewarded video to collect these ores"), 24, 170, new(840, 46));
        // Index 1 is the centre: 0, 1 and 2 give x of -268, 0 and 268, which leaves gaps of 28
        // between tiles 240 wide.
        foreach (var (i, ore) in Ores.Index())
            AddOreTile(ore.Kind, L(ore.Chinese, ore.English), OrePitch * (i - 1));

        status = AddMutedLine("", 22, -122, new(830, 56));
        close = MakeButton(surface, L("返回", "BACK"), new(-235, -216), new(260, 74), Close);
        watch = MakeButton(surface, ClaimCaption, new(155, -216), new(460, 74), Watch);
        watchLabel = watch.Owner.GetBelow<UiText>()!;
        AddMutedLine(
            L("奖励直接存入矿石仓库 · 提前关闭不发放奖励", "Saved to your ore inventory · No reward for closing early"), 18, -278, new(840, 30));

        // Fit divides the owner's size, so the layout is brought up to date first.
        Layout.UpdateAll();
        Fit();
        Refresh();
    }

    UiText AddMutedLine(string text, int size, float y, Vector2 dimensions)
    {
        var line = surface.Label("Label", text, new(0, y), dimensions, size, ReportUITheme.Ink, SmallestFontSize);
        line.Color = ReportUITheme.Muted;
        return line;
    }

    void AddOreTile(OreDataSO.OreType kind, string name, float x)
    {
        var tile = surface.Box($"Ore {kind}", new(x, 27), new(240, 206), ReportUITheme.Inset);
        // With no data for the kind, the tile is still made, and its icon gets null.
        var data = OreDataSO.OfKind(kind);
        tile.AddChild("Icon").Place(0, 49, 70, 70).AddIcon(data?.oreIcon);
        tile.Label("Label", name, new(0, -14), new(220, 36), 23, ReportUITheme.Ink, SmallestFontSize);
        tile.Label("Label", $"+{OreAmount}", new(0, -63), new(220, 46), 34, ReportUITheme.Ink, SmallestFontSize)
            .Color = ReportUITheme.Accent;
    }

    void Fit()
    {
        if (!surface.Exists())
            return;

        var share = Owner.Size / RoomNeeded;
        // The tighter direction decides, and the body never grows past its own size: 784 by 680
        // gives shares of 0.8 and 1, so a scale of 0.8, while 1960 by 1360 stays at 1.
        surface.SetScale(Math.Min(1, Math.Min(share.X, share.Y)));
    }
}
