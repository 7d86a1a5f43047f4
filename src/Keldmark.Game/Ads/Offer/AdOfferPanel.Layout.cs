using Keldmark4.Settings;

namespace Keldmark4.Ads;

// What the dialog looks like, and the button and label that the placements borrow from it.
public sealed partial class AdOfferPanel
{
    public const int SortOrder = 32000;

    static readonly Color BackdropColor = new(0, 0.02f, 0.04f, 0.88f);

    SceneObject surface = null!;

    public static UiButton Button(SceneObject parent, string caption, Vector2 pos, Vector2 size, Action click)
    {
        var box = parent.AddChild("Ad " + caption).Place(pos, size);
        box.AddImage(ReportUITheme.ButtonFill, catchesPointer: true);
        box.Add<LayoutItem>().Ignore = true;
        var button = box.AddButton();
        button.Clicked += click;
        Label(box, caption, Vector2.Zero, size - new Vector2(12, 6), 21);
        return button;
    }

    public static UiText Label(SceneObject parent, string caption, Vector2 pos, Vector2 size, int fontSize) =>
        parent.AddChild("Ad label").Place(pos, size).AddText(caption, fontSize, ReportUITheme.Ink);

    /// <summary>The label of a button that <see cref="Button"/> made.</summary>
    public static UiText CaptionOf(UiButton button) => button.Owner.GetBelow<UiText>(includeInactive: true)!;

    void Build(string title, string description)
    {
        Owner.Add(new UiCanvas { SortOrder = SortOrder, ReferenceSize = new(1280, 720), MatchHeight = null });
        Owner.AddChild("Backdrop").Stretch().AddImage(BackdropColor, catchesPointer: true);
        surface = Owner.AddChild("Offer").Place(0, 0, 720, 360);
        surface.AddImage(ReportUITheme.Surface, catchesPointer: true);

        Label(surface, title, new(0, 125), new(660, 55), 30);
        Label(surface, description, new(0, 45), new(650, 100), 23);
        status = Label(surface, "", new(0, -30), new(650, 55), 20);
        watch = Button(surface, "观看广告", new(155, -115), new(280, 60), Watch);
        cancel = Button(surface, "暂时不用", new(-155, -115), new(280, 60), Close);
    }

    void SwitchToPrivacyMode()
    {
        privacyMode = true;
        CaptionOf(watch).Text = "同意并继续";
        CaptionOf(cancel).Text = "暂不同意";
        Button(surface, "阅读完整隐私政策", new(0, -30), new(320, 48), ReadPolicy);

        // The read button takes the status line's place, which moves to the strip below it.
        status.Text = "";
        status.Owner.Place(0, -70, 650, 30);
    }
}
