/*
 * Builds the release notes overlay from code and plays its entrance. Build adds the backdrop, the
 * header, the scrolling log and the button, and only then calls RefreshText, which writes into all
 * of these and so needs them to exist. The entrance comes last, and the keyboard selection moves
 * to the button.
 */
using Keldmark4.Core;
using Keldmark4.Settings;
using Keldmark4.Waves;

namespace Keldmark4.Title;

// The making of the overlay, and its entrance.
public sealed partial class UpdateLogPanel
{
    const int SortOrder = 300;
    /// <summary>
    /// The surface is 1060 wide with 42 free on either side: 1060 - 2 × 42 = 976.
    /// </summary>
    const float TextWidth = 976;

    /// <summary>The room in which the panel fits at full size, margins included.</summary>
    static readonly Vector2 RoomNeeded = new(1120, 880);

    SceneObject surface = null!;
    UiGroup group = null!;
    UiText heading = null!;
    UiText subtitle = null!;
    UiText closeLabel = null!;
    SceneObject logContent = null!;
    UiScrollView scroll = null!;

    void Build()
    {
        Owner.Add<UiCanvas>().SortOrder = SortOrder;
        // The backdrop catches the pointer, so clicks beside the panel don't reach the title
        // underneath.
        Owner.AddImage(ReportUITheme.Backdrop.WithAlpha(0.88f), catchesPointer: true);
        surface = Owner.Fill("Log panel", ReportUITheme.Surface).Place(0, 0, 1060, 820);
        group = surface.Add<UiGroup>();

        AddHeader();
        AddLog();
        var continueButton = AddContinueButton();
        LanguageWatch.Subscribe(RefreshText);
        RefreshText();
        PlayEntrance();

        // Remembered before the selection moves, so that OnDestroy can give it back.
        previousSelection = UiInput.Selected;
        UiInput.Selected = continueButton;
    }

    void AddHeader()
    {
        surface.Fill("Top accent", ReportUITheme.Accent).Pin(Anchor.Top).Stretch(Anchor.TopLeft, Anchor.TopRight, new(0, -4));
        heading = surface.Label("Heading", "", new(42, -30), new(TextWidth, 54), 34, ReportUITheme.Ink).HungFrom(Anchor.TopLeft);
        heading.Color = ReportUITheme.Heading;
        subtitle = surface.Label(
            "Subtitle", "", new(42, -92), new(TextWidth, 30), 19, ReportUITheme.Ink).HungFrom(Anchor.TopLeft);
        subtitle.Color = ReportUITheme.Muted;
    }

    void AddLog()
    {
        // The insets clear the subtitle, which ends 92 + 30 = 122 below the top, and the button,
        // whose upper edge is 55 + 38 = 93 above the bottom.
        scroll = surface.Fill("Scrollable log", ReportUITheme.Inset).Stretch(new Edges(32, 106, 32, 140)).AddScrollView();
        scroll.Deceleration = 0.09f;
        scroll.UnitsPerNotch = 45;
        scroll.Viewport.Stretch(new Edges(20, 12, 28, 12));

        logContent = scroll.Content.Pin(Anchor.Top).Stretch(Anchor.TopLeft, Anchor.TopRight);
        logContent.Name = "Release notes";
        // The column stacks the lines and the fitter takes its height from them, so the scroll
        // range follows the length of the notes.
        logContent.Add(new ColumnLayout { ControlWidth = true, ControlHeight = true, ExpandWidth = true });
        logContent.Add(new SizeFitter { FitHeight = true });
        ReportLogScrollbar.Attach(scroll);
    }

    UiButton AddContinueButton()
    {
        var button = surface.Fill("Continue", ReportUITheme.ButtonFill).Pin(Anchor.Bottom, Anchor.Center).Place(0, 55, 360, 76)
            .AddButton(Close);
        closeLabel = button.Owner.Caption("Continue label", "", 28, ReportUITheme.Ink);
        SupplyAcceptFeedback.AttachPrimary(button, closeLabel);
        return button;
    }

    void PlayEntrance()
    {
        surface.ShrinkToFit(RoomNeeded, Owner.Size);
        // The fitted scale is read back as the goal of the tween. If the panel was shrunk to 0.8,
        // it starts at 0.76 and grows to 0.8.
        var scale = surface.LocalScale.X;
        surface.SetScale(0.95f * scale);
        group.Alpha = 0;
        // Unscaled, so it plays even when game time stands still. It is kept in a field because
        // Close has to stop it.
        motion = new Sequence().Unscaled().BoundTo(Owner)
            .Append(surface.TweenScale(scale, 0.25f).Eased(Ease.OutCubic))
            .Join(group.TweenAlpha(1, 0.18f));
    }
}
