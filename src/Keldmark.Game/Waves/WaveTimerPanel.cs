/*
 * Builds and runs the timer bar, the wave caption above it and the button that opens the latest
 * wave report. Build creates the bar and the caption, and OnFirstFrame styles and places them and
 * adds the button. After that, other code pushes in the timer value and the caption's text, while
 * OnFrame polls the game's state for the button.
 */
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Waves;

/// <summary>The mining timer at the top of the battle screen, with the wave caption
/// and the button of the latest report.</summary>
public sealed class WaveTimerPanel : Component
{
    const float DetailsButtonGap = 12;

    /// <summary>The bar is too thin and too bright to be written on.</summary>
    const float CaptionAboveBar = 29;

    const int CaptionSize = 32;

    public static WaveTimerPanel instance = null!;

    public UiText waveIndexText = null!;
    public UiSlider waveTimerSlider = null!;
    public UiButton? detailsButton;

    /// <summary>
    /// Set together with detailsButton, so the check of the button in OnFrame covers this field
    /// too.
    /// </summary>
    UiText detailsCaption = null!;

    protected override int ExecutionOrder => HudOrder.BeforeRunController;

    static string DetailsCaption => Bilingual.Pick("波次详情", "DETAILS");

    public static WaveTimerPanel Build(SceneObject parent)
    {
        var root = parent.AddChild("waveTimerPanel").Pin(Anchor.Top, Anchor.Center).Place(0, -58, 880, 120);
        var panel = root.Add<WaveTimerPanel>();
        panel.waveTimerSlider = root.AddChild("waveTimerSlider").AddBar(Color.Clear, Color.Clear, value: 1);

        // It lies on the sky, where it needs its full white and its shadow.
        panel.waveIndexText = root.AddChild("Report theme wave index").AddText("", CaptionSize, Color.White);
        return panel;
    }

    public void UpdateSlider(float value) => waveTimerSlider.Value = value;

    public void UpdateWaveIndex(string text) => waveIndexText.Text = text;

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        // The styling comes first, so that the parents, positions and text settings given below
        // are the ones that last.
        PolishedHudBar.Apply(waveTimerSlider, waveIndexText, isHealth: false);
        Owner.Get<UiImage>()?.Enabled = false;
        Owner.SetScale(0.8f);
        Owner.Pin(Anchor.Top, Owner.Pivot).AnchoredPosition = new(0, -58);

        var bar = waveTimerSlider.Owner;
        bar.SetParent(Owner);
        // The caption and the button take their places from the bar's position and width, so the
        // bar has to be placed before them.
        bar.Pin(Anchor.Center).Place(0, -15, 400, 18);
        PlaceCaptionOver(bar);
        BuildDetailsButton(bar);

        // The caption is built empty. If a planet is already set, the game is asked to show the
        // wave text now that the caption is ready.
        if (GameManager.instance.OrNull() is { currentPlanetDataSO: not null } game)
            game.ShowWaveIndexText();
    }

    protected override void OnFrame()
    {
        // There is no button until the first frame has built it.
        if (!detailsButton.Exists())
            return;

        // Visibility and use are separate: during a pause or while a report window is open the
        // button stays in sight but can't be pressed.
        detailsButton.Owner.SetActive(GameManager.OnPlanet && WaveReportFlow.HasLatestReport);
        detailsButton.Interactable = GameManager.instance.OrNull() is { paused: false } && !WaveReportFlow.ModalOpen;

        // The pause menu's options can change the language in the middle of a run.
        detailsCaption.Text = DetailsCaption;
    }

    void PlaceCaptionOver(SceneObject bar)
    {
        var caption = waveIndexText.Owner;
        caption.SetParent(Owner);
        // The caption's centre lands at -15 + 29 = 14. With a height of 38 its lower edge is at
        // -5, just above the bar's upper edge at -6.
        caption.Pin(Anchor.Center).Place(bar.AnchoredPosition + new Vector2(0, CaptionAboveBar), new(400, 38));
        caption.SetScale(1);
        caption.LocalAngle = 0;
        caption.BringToFront();
        caption.SetActive(true);

        waveIndexText.Enabled = true;
        waveIndexText.Color = Color.White;
        waveIndexText.FontSize = CaptionSize;
        // Without a smallest size and without wrapping or truncation, a long caption keeps its
        // size and may run past its 400-wide box.
        waveIndexText.SmallestFontSize = null;
        waveIndexText.Wrap = waveIndexText.Truncate = false;
        waveIndexText.Alignment = Anchor.Center;

        var shadow = caption.GetOrAdd<UiShadow>();
        (shadow.Color, shadow.Offset) = (new(0, 0, 0, 0.9f), new(1, -1));
    }

    void BuildDetailsButton(SceneObject bar)
    {
        // This is the button's right edge, as its pivot is on the right: half the bar's 400 plus
        // the gap puts it at -212, and the button extends left from there.
        var position = bar.AnchoredPosition - new Vector2(bar.Size.X / 2 + DetailsButtonGap, 0);
        var details = Owner.AddChild("Wave details").Pin(Anchor.Center, Anchor.Right).Place(position, new(110, 38));
        details.AddImage(new(0.04f, 0.32f, 0.42f, 0.95f));
        detailsButton = details.AddButton();
        detailsButton.Clicked += WaveReportFlow.OpenLatestReport;
        detailsCaption = details.AddChild("Caption").Stretch().AddText(DetailsCaption, 20, Color.White);
        details.SetActive(WaveReportFlow.HasLatestReport);
    }
}
