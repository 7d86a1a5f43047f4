/*
 * Hides a slider's own images and draws a new track over it, while the slider goes on holding the
 * value. Apply attaches the component and builds the track; from then on each late frame eases two
 * values towards the slider's fraction and draws them, as segments in health mode or as a plain
 * fill otherwise. The bar made in health mode is also kept in a static field, through which
 * ShowAutoRepair reaches it to show a short repair notice. Timing uses the unscaled clock, so game
 * speed does not alter it.
 */
using System.Globalization;
using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>Restyles a slider into an eased bar: segmented for the base's life, plain for the wave timer.</summary>
public sealed class PolishedHudBar : Component
{
    const float HealthHeight = 26;
    const float PlainHeight = 14;
    const float LayerInset = 3;
    const float EaseRate = 18;
    const float DrainPerSecond = 0.4f;
    const float RepairSeconds = 2.2f;
    const float RepairFadeSeconds = 0.4f;

    /// <summary>The bar that was made in health mode.</summary>
    public static PolishedHudBar? baseBar;

    /// <summary>
    /// Null until the first repair is shown; the label and the glow are then made together and
    /// reused.
    /// </summary>
    public UiText? repairLabel;
    public UiImage? repairFlash;
    public float repairUntil;
    public UiSlider source = null!;
    public UiImage fill = null!;
    public bool health;
    public SegmentedHealthGraphic? segments;

    /// <summary>The eased value; negative until the first frame.</summary>
    public float displayed = -1;

    /// <summary>
    /// The trailing value, never below the slider's own: it rises with it at once but drains at a
    /// fixed rate.
    /// </summary>
    public float delayed;

    SceneObject track = null!;

    public static void Apply(UiSlider? slider, UiText? text, bool isHealth)
    {
        // A slider that already carries this component is left alone, text included, so repeated
        // calls do not stack tracks.
        if (!slider.Exists() || slider.Owner.Has<PolishedHudBar>())
            return;

        var bar = slider.Owner.Add(new PolishedHudBar { source = slider, health = isHealth });
        if (isHealth)
            baseBar = bar;

        // Must come before BuildTrack, whose new images would otherwise be switched off as well.
        foreach (var image in slider.Owner.AllBelow<UiImage>(includeInactive: true))
            image.Enabled = false;
        slider.Interactable = false;
        bar.BuildTrack();

        if (!text.Exists())
            return;

        (text.Color, text.Bold, text.CatchesPointer) = (Color.White, true, false);
        text.Owner.BringToFront();
    }

    public static UiImage Layer(SceneObject root, string name, Color color) =>
        root.AddChild(name).Stretch(LayerInset).AddImage(color);

    public static void ShowAutoRepair(float amount)
    {
        if (amount > 0 && baseBar.Exists())
            baseBar.ShowRepair(amount);
    }

    public void ShowRepair(float amount)
    {
        if (!repairLabel.Exists())
        {
            var notice = Owner.AddChild("Auto repair notice").Pin(Anchor.Top, Anchor.Bottom).Place(0, 8, 280, 36);
            repairLabel = notice.AddText("", 23, Palette.Hud.RepairLabel, bold: true);
            repairFlash = Layer(track, "Repair glow", Palette.Hud.RepairGlow.WithAlpha(0));
        }

        // A further repair during the notice replaces the amount and restarts the time; amounts
        // are not summed.
        repairLabel.Text = Bilingual.Pick("自动维修 +", "AUTO REPAIR +") + amount.ToString("0.##", CultureInfo.InvariantCulture);
        repairLabel.Owner.SetActive(true);
        repairUntil = Clock.UnscaledTime + RepairSeconds;
    }

    protected override void OnLateFrame()
    {
        AnimateRepairNotice();
        Follow(source.Fraction, Clock.UnscaledDelta);
        if (segments.Exists())
            ShowSegments(segments);
        else
            ShowPlainFill();
    }

    [BeforeFirstScene]
    static void ForgetBaseBar() => baseBar = null;

    [BetweenScenes]
    static void ForgetEndedBaseBar()
    {
        // A bar that still exists after the change of scene is kept.
        if (!baseBar.Exists())
            baseBar = null;
    }

    void BuildTrack()
    {
        track = Owner.AddChild("Refined HUD track").Stretch(Anchor.Left, Anchor.Right);
        track.Place(0, 0, 0, health ? HealthHeight : PlainHeight);
        track.AddImage(health ? new(0.025f, 0.05f, 0.075f) : new(0.025f, 0.065f, 0.1f, 0.95f));
        RelicRarityOutline.Create(track, health ? new(0.25f, 0.42f, 0.48f) : new(0.25f, 0.52f, 0.63f, 0.75f));
        fill = Layer(track, "Live fill", new(0.18f, 0.8f, 0.72f));
        if (!health)
            return;

        // In health mode the segments draw the life, so the plain fill is made but stays hidden.
        fill.Owner.SetActive(false);
        var row = track.AddChild("Health segments").Stretch(new Edges(5, 2, 5, 2));
        segments = row.Add(new SegmentedHealthGraphic { CatchesPointer = false });
    }

    void AnimateRepairNotice()
    {
        if (!repairLabel.Exists())
            return;

        var remaining = repairUntil - Clock.UnscaledTime;
        repairLabel.Owner.SetActive(remaining > 0);
        // Full until the last 0.4 seconds, then fading: with 0.2 left the alpha is 0.5. The glow
        // below fades over its last whole second instead, flickering between 0.3 and 1 of its
        // strength.
        repairLabel.Color = Palette.Hud.RepairLabel.WithAlpha(Calc.Clamp01(remaining / RepairFadeSeconds));
        var flicker = 0.65f + 0.35f * MathF.Sin(14 * remaining);
        repairFlash?.Color = Palette.Hud.RepairGlow.WithAlpha(0.22f * Calc.Clamp01(remaining) * flicker);
    }

    void Follow(float value, float seconds)
    {
        // The first frame takes the value as it is, so a new bar does not grow from empty.
        if (displayed < 0)
            displayed = delayed = value;

        // The exponential makes the easing independent of the frame rate: a frame of 1/60 second
        // closes about 26% of the gap, and two half frames close the same.
        displayed = Calc.Lerp(displayed, value, 1 - MathF.Exp(-EaseRate * seconds));
        // At 0.4 per second, a drop from 1 to 0.5 takes 1.25 seconds to drain.
        delayed = MathF.Max(value, delayed - DrainPerSecond * seconds);
    }

    void ShowSegments(SegmentedHealthGraphic graphic)
    {
        track.SizeDelta = track.SizeDelta.WithY(HealthHeight);
        graphic.SetHealth(displayed, delayed);
    }

    void ShowPlainFill()
    {
        fill.Owner.AnchorMax = new(displayed, 1);
        // The layer is inset by 3 on both sides, so at a width of 6 or less nothing would be left
        // to draw.
        fill.Enabled = track.Size.X * displayed > 2 * LayerInset;
        fill.Color = new(0.22f, 0.7f, 1);
    }
}
