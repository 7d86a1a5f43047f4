/*
 * Builds the offer dialog over a backdrop that covers the screen, and supplies the button that the
 * placements put on their own screens. Open calls Build first, which fills status, watch and
 * cancel for the rest of the class to write to. SwitchToPrivacyMode then turns the finished dialog
 * into the consent form, so it cannot run before Build.
 */
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Ads;

// What the dialog looks like, and the button that the placements borrow from it.
public sealed partial class AdOfferPanel
{
    public const int SortOrder = 32000;

    SceneObject surface = null!;

    public static UiButton Button(SceneObject parent, string caption, Vector2 pos, Vector2 size, Action click)
    {
        var box = parent.Box("Ad " + caption, pos, size, ReportUITheme.ButtonFill);
        // Keeps a layout group on the parent from moving the button away from the place its caller
        // gives it.
        box.Add<LayoutItem>().Ignore = true;
        var button = box.AddButton();
        button.Clicked += click;
        box.Label("Ad label", caption, Vector2.Zero, size - new Vector2(12, 6), 21, ReportUITheme.Ink);
        return button;
    }

    /// <summary>The label of a button that <see cref="Button"/> made.</summary>
    public static UiText CaptionOf(UiButton button) => button.Owner.GetBelow<UiText>(includeInactive: true)!;

    void Build(string title, string description)
    {
        Owner.Add(new UiCanvas { SortOrder = SortOrder, ReferenceSize = new(1280, 720), MatchHeight = null });
        // Takes the clicks that miss the dialog, so that they do not reach the screen below.
        Owner.AddChild("Backdrop").Stretch().AddImage(Palette.Ads.AdOfferPanelBackdrop, catchesPointer: true);
        surface = Owner.Box("Offer", Vector2.Zero, new(720, 360), ReportUITheme.Surface);

        surface.Label("Ad label", title, new(0, 125), new(660, 55), 30, ReportUITheme.Ink);
        surface.Label("Ad label", description, new(0, 45), new(650, 100), 23, ReportUITheme.Ink);
        status = surface.Label("Ad label", "", new(0, -30), new(650, 55), 20, ReportUITheme.Ink);
        watch = Button(surface, "观看广告", new(155, -115), new(280, 60), Watch);
        // With centres at 155 and -155 and widths of 280, the buttons leave a gap of 30 between
        // them.
        cancel = Button(surface, "暂时不用", new(-155, -115), new(280, 60), Close);
    }

    void SwitchToPrivacyMode()
    {
        // The two buttons keep their handlers; this flag is what makes Watch accept the policy
        // instead of starting a video.
        privacyMode = true;
        CaptionOf(watch).Text = "同意并继续";
        CaptionOf(cancel).Text = "暂不同意";
        Button(surface, "阅读完整隐私政策", new(0, -30), new(320, 48), ReadPolicy);

        // The read button takes the status line's place, which moves to the strip below it.
        status.Text = "";
        // The read button ends at -54 and the lower buttons begin at -85, so a strip 30 high
        // around -70 just fits between them.
        status.Owner.Place(0, -70, 650, 30);
    }
}
