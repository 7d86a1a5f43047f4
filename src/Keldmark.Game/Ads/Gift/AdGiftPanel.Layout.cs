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

    static readonly Color OverlayColor = new(0.005f, 0.012f, 0.026f, 0.92f);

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
        if (parent.Child(EntryName).Exists())
            return;

        var entry = Box(EntryName, parent, new(288, 104), ReportUITheme.ButtonFill);
        if (parent == title.basePanel)
            entry.Pin(Anchor.BottomRight).AnchoredPosition = new(-40, 140);
        else
            entry.Pin(Anchor.Center).AnchoredPosition = new(0, -365);

        entry.Add<LayoutItem>().Ignore = true;
        var button = entry.AddButton();
        button.Clicked += () => Open(title);
        MenuButtonTrim.Attach(button, primary: false);
        entry.GetOrAdd<SpaceButtonFeedback>();

        var titleLabel = Label(entry, AdGiftEntryLanguage.TitleText, 28, new(0, 17), new(264, 40));
        titleLabel.Bold = true;
        var subtitleLabel = Label(entry, AdGiftEntryLanguage.SubtitleText, 18, new(0, -23), new(264, 30));
        subtitleLabel.Color = ReportUITheme.Accent;
        entry.Add(new AdGiftEntryLanguage { titleLabel = titleLabel, subtitleLabel = subtitleLabel });
    }

    static SceneObject CreateOverlay(TitleCanvas title)
    {
        var overlay = title.Owner.AddChild("Ad gift overlay").Stretch();
        overlay.Add<UiCanvas>().SortOrder = SortOrder;
        overlay.AddImage(OverlayColor, catchesPointer: true);
        return overlay;
    }

    static SceneObject Box(string name, SceneObject parent, Vector2 size, Color color) =>
        parent.AddChild(name).Place(Vector2.Zero, size).AddImage(color, catchesPointer: true).Owner;

    static UiText Label(SceneObject parent, string value, int size, Vector2 position, Vector2 dimensions) =>
        parent.AddChild("Label").Place(position, dimensions).AddText(value, size, ReportUITheme.Ink).BestFit(14);

    static UiButton MakeButton(SceneObject parent, string label, Vector2 pos, Vector2 size, Action action)
    {
        var box = Box(label, parent, size, ReportUITheme.ButtonFill);
        box.AnchoredPosition = pos;
        var button = box.AddButton(action);
        Label(box, label, 25, Vector2.Zero, size - new Vector2(24, 12));
        MenuButtonTrim.Attach(button, primary: false);
        return button;
    }

    void Build()
    {
        surface = Box("Gift panel", Owner, new(920, 620), ReportUITheme.Surface);
        Box("Accent", surface, new(920, 4), ReportUITheme.Accent).AnchoredPosition = new(0, 308);
        Label(surface, AdGiftEntryLanguage.TitleText, 38, new(0, 236), new(840, 65)).Bold = true;
        copyError = MakeButton(surface, L("复制错误详情", "COPY ERROR"), new(315, 236), new(218, 44), CopyError);
        copyError.Owner.SetActive(false);

        AddMutedLine(L("完整观看激励视频，即可获得以下矿石", "Complete a rewarded video to collect these ores"), 24, 170, new(840, 46));
        foreach (var (i, ore) in Ores.Index())
            AddOreTile(ore.Kind, L(ore.Chinese, ore.English), OrePitch * (i - 1));

        status = AddMutedLine("", 22, -122, new(830, 56));
        close = MakeButton(surface, L("返回", "BACK"), new(-235, -216), new(260, 74), Close);
        watch = MakeButton(surface, ClaimCaption, new(155, -216), new(460, 74), Watch);
        watchLabel = watch.Owner.GetBelow<UiText>()!;
        AddMutedLine(
            L("奖励直接存入矿石仓库 · 提前关闭不发放奖励", "Saved to your ore inventory · No reward for closing early"), 18, -278, new(840, 30));

        Layout.UpdateAll();
        Fit();
        Refresh();
    }

    UiText AddMutedLine(string text, int size, float y, Vector2 dimensions)
    {
        var line = Label(surface, text, size, new(0, y), dimensions);
        line.Color = ReportUITheme.Muted;
        return line;
    }

    void AddOreTile(OreDataSO.OreType kind, string name, float x)
    {
        var tile = Box($"Ore {kind}", surface, new(240, 206), ReportUITheme.Inset);
        tile.AnchoredPosition = new(x, 27);
        var data = OreDataSO.OfKind(kind);
        tile.AddChild("Icon").Place(0, 49, 70, 70).AddIcon(data?.oreIcon);
        Label(tile, name, 23, new(0, -14), new(220, 36));
        Label(tile, $"+{OreAmount}", 34, new(0, -63), new(220, 46)).Color = ReportUITheme.Accent;
    }

    void Fit()
    {
        if (!surface.Exists())
            return;

        var share = Owner.Size / RoomNeeded;
        surface.SetScale(Math.Min(1, Math.Min(share.X, share.Y)));
    }
}
