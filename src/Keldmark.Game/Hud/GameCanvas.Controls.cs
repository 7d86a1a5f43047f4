/*
 * Lays out the canvas's own buttons and runs the endless speed button. BuildControls makes the
 * wave timer, the pause button and the upgrade button. On the canvas's first frame
 * RestylePauseButton moves the pause button onto the timer, if there is one, and has the speed
 * button made beside it. After that RefreshEndlessSpeedButton sets visibility, label and
 * interactability each frame, and a click goes on to the game manager's GameSpeedUp.
 */
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Settings;
using Keldmark4.Waves;

namespace Keldmark4.Hud;

// The canvas's own buttons: upgrade, pause and the speed of an endless run.
public sealed partial class GameCanvas
{
    const float SpeedButtonGap = 12;

    static readonly Vector2 SpeedButtonSize = new(104, 88);

    public UiButton? endlessSpeedButton;
    public UiText? endlessSpeedLabel;

    /// <summary>
    /// Shared by the refresh and the click handler, so that both follow the same rule about when a
    /// speed may be chosen.
    /// </summary>
    static bool OffersSpeed => GameManager.OnEndlessPlanet && GameManager.instance.IsPlaying && !TrainingRange.IsActive;

    static bool IsHeldUp => GameManager.instance.paused || WaveReportFlow.ModalOpen;

    public static GameCanvas Build()
    {
        var root = new SceneObject("gameCanvas");
        root.Add<UiCanvas>().SortOrder = HudOrder.BattleCanvas;
        return root.Add<GameCanvas>();
    }

    /// <summary>Adds the wave timer, the pause button and the upgrade button to the scene.</summary>
    public void BuildControls()
    {
        waveTimerPanel = WaveTimerPanel.Build(Owner);
        Owner.AddChild("pauseButton").Pin(Anchor.Top).Place(208, -35, 70, 70).AddButton(PauseButtonClick);
        BuildUpgradeButton();
    }

    public void RefreshEndlessSpeedButton()
    {
        if (!endlessSpeedButton.Exists() || !endlessSpeedLabel.Exists())
            return;

        var shown = OffersSpeed && GameManager.OnPlanet;
        // The canvas calls this method from its own frame callback, so a button switched off here
        // can still be switched on again.
        endlessSpeedButton.Owner.SetActive(shown);
        if (!shown)
            return;

        (endlessSpeedLabel.Text, endlessSpeedLabel.Color) = GameManager.instance.thisTimeScaleType switch
        {
            GameManager.TimeScaleType.Double => ("2×", Palette.Hud.RaisedSpeed),
            GameManager.TimeScaleType.FourTimes => ("4×", Palette.Hud.RaisedSpeed),
            _ => ("1×", Color.White),
        };
        // During a pause or a wave report the button stays in view with its label, but cannot be
        // pressed.
        endlessSpeedButton.Interactable = !IsHeldUp;
    }

    void BuildUpgradeButton()
    {
        upgradeButtonPanel = Owner.AddChild("upgradeButtonRoot").Pin(Anchor.Bottom).Place(0, 36, 320, 92);
        var button = upgradeButtonPanel.AddChild("upgradeButton").Stretch();
        button.AddImage(ReportUITheme.ButtonFill);
        button.AddButton(UpgradeButtonClick);
        RelicRarityOutline.Create(button, ReportUITheme.Accent);

        var arrow = button.AddChild("arrowIcon").Pin(Anchor.Left, Anchor.Center).Place(54, 0, 44, 44);
        arrow.LocalAngle = 90;
        arrow.AddIcon(Content.Art("ui/arrow")).Color = ReportUITheme.Accent;

        var caption = button.AddChild("caption").Stretch(new Edges(88, 12, 24, 12));
        caption.AddText("", 38, ReportUITheme.Ink, bold: true).BestFit(22);
        caption.Add<LocalizeText>().key = "upgradeButton";
    }

    /// <summary>
    /// Knows the button by what it calls, not by its object name. PauseButtonClick must therefore
    /// be bound directly: a lambda around it would carry another method name.
    /// </summary>
    bool IsPauseButton(UiButton button) =>
        button.Bindings.Any(binding => ReferenceEquals(binding.Target, this) && binding.MethodName == nameof(PauseButtonClick));

    void RestylePauseButton(SceneObject pause)
    {
        if (waveTimerPanel.Exists())
        {
            pause.SetParent(waveTimerPanel.Owner);
            pause.Pin(Anchor.Center).Place(260, -15, 88, 88);
            pause.SetScale(1);
            pause.LocalAngle = 0;
        }

        // Comes after the move above, because the speed button copies the parent, anchors and
        // position that the pause button has by now.
        BuildEndlessSpeedButton(pause);
        // The old graphics are cleared before the two bars are added; the other way round, the
        // bars would turn transparent too.
        foreach (var graphic in pause.AllBelow<UiGraphic>(includeInactive: true))
            graphic.Color = Color.Clear;
        pause.AddChild("Pause bar").Place(-11, 0, 8, 36).AddImage(Color.White);
        pause.AddChild("Pause bar").Place(11, 0, 8, 36).AddImage(Color.White);
    }

    void BuildEndlessSpeedButton(SceneObject pause)
    {
        if (endlessSpeedButton.Exists())
            return;

        var speed = new SceneObject("Endless speed", pause.Parent);
        (speed.AnchorMin, speed.AnchorMax, speed.Pivot) = (pause.AnchorMin, pause.AnchorMax, pause.Pivot);
        // Half of both widths plus the gap is the distance between the centres. For a pause button
        // 88 wide that is (88 + 104) / 2 + 12 = 108, so one at x 260 puts the speed button at 368.
        var distance = (pause.Size.X + SpeedButtonSize.X) / 2 + SpeedButtonGap;
        speed.Place(pause.AnchoredPosition + new Vector2(distance, 0), SpeedButtonSize);
        speed.AddImage(new(0.035f, 0.14f, 0.2f, 0.95f));
        endlessSpeedButton = speed.AddButton();
        endlessSpeedLabel = speed.AddChild("Speed label").Stretch().AddText("", 34, Color.White, bold: true);
        RelicRarityOutline.Create(speed, new(0.28f, 0.88f, 1));
        endlessSpeedButton.Clicked += EndlessSpeedButtonClick;
        RefreshEndlessSpeedButton();
    }

    void EndlessSpeedButtonClick()
    {
        // Checked again at the click, as the state may have changed since the last refresh.
        if (!OffersSpeed || IsHeldUp)
            return;

        GameManager.instance.GameSpeedUp();
        RefreshEndlessSpeedButton();
    }
}
