using Keldmark4.Core;
using Keldmark4.Settings;
using Keldmark4.Waves;

namespace Keldmark4.Title;

// The making of the overlay, and its entrance.
public sealed partial class UpdateLogPanel
{
    const int SortOrder = 300;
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

    static SceneObject Box(string name, SceneObject parent, Color color) =>
        parent.AddChild(name).AddImage(color, catchesPointer: true).Owner;

    static UiText Label(string name, SceneObject parent, int size, float x, float y, float width, float height) =>
        parent.AddChild(name).Pin(Anchor.TopLeft).Place(x, y, width, height).AddText("", size, ReportUITheme.Ink, Anchor.TopLeft);

    void Build()
    {
        Owner.Add<UiCanvas>().SortOrder = SortOrder;
        Owner.AddImage(ReportUITheme.Backdrop.WithAlpha(0.88f), catchesPointer: true);
        surface = Box("Log panel", Owner, ReportUITheme.Surface).Place(0, 0, 1060, 820);
        group = surface.Add<UiGroup>();

        AddHeader();
        AddLog();
        var continueButton = AddContinueButton();
        LanguageWatch.Subscribe(RefreshText);
        RefreshText();
        PlayEntrance();

        previousSelection = UiInput.Selected;
        UiInput.Selected = continueButton;
    }

    void AddHeader()
    {
        Box("Top accent", surface, ReportUITheme.Accent).Pin(Anchor.Top).Stretch(Anchor.TopLeft, Anchor.TopRight, new(0, -4));
        heading = Label("Heading", surface, 34, 42, -30, TextWidth, 54);
        heading.Color = ReportUITheme.Heading;
        subtitle = Label("Subtitle", surface, 19, 42, -92, TextWidth, 30);
        subtitle.Color = ReportUITheme.Muted;
    }

    void AddLog()
    {
        scroll = Box("Scrollable log", surface, ReportUITheme.Inset).Stretch(new Edges(32, 106, 32, 140)).AddScrollView();
        scroll.Deceleration = 0.09f;
        scroll.UnitsPerNotch = 45;
        scroll.Viewport.Stretch(new Edges(20, 12, 28, 12));

        logContent = scroll.Content.Pin(Anchor.Top).Stretch(Anchor.TopLeft, Anchor.TopRight);
        logContent.Name = "Release notes";
        logContent.Add(new ColumnLayout { ControlWidth = true, ControlHeight = true, ExpandWidth = true });
        logContent.Add(new SizeFitter { FitHeight = true });
        ReportLogScrollbar.Attach(scroll);
    }

    UiButton AddContinueButton()
    {
        var button = Box("Continue", surface, ReportUITheme.ButtonFill).Pin(Anchor.Bottom, Anchor.Center).Place(0, 55, 360, 76)
            .AddButton(Close);
        closeLabel = button.Owner.AddChild("Continue label").Stretch().AddText("", 28, ReportUITheme.Ink);
        SupplyAcceptFeedback.AttachPrimary(button, closeLabel);
        return button;
    }

    void PlayEntrance()
    {
        surface.ShrinkToFit(RoomNeeded, Owner.Size);
        var scale = surface.LocalScale.X;
        surface.SetScale(0.95f * scale);
        group.Alpha = 0;
        motion = new Sequence().Unscaled().BoundTo(Owner)
            .Append(surface.TweenScale(scale, 0.25f).Eased(Ease.OutCubic))
            .Join(group.TweenAlpha(1, 0.18f));
    }
}
