/*
 * Lays a coloured wash over a button's face and moves its opacity towards a target in each frame.
 * The pointer events only record the hover state and the time of the last press, and TargetAlpha
 * turns these into the opacity that OnFrame eases to. Times are unscaled, so the effect does not
 * depend on the speed of game time.
 */
namespace Keldmark4.Settings;

/// <summary>A translucent accent wash on a button that lights on hover and pulses on a press.</summary>
public sealed class ReportButtonFeedback : Component, IPointerHover, IPointerDown
{
    const string WashName = "Report theme button wash";
    const float HoverAlpha = 0.12f;
    const float PressAlpha = 0.16f;
    const float PulseSeconds = 0.24f;
    const float EaseRate = 18;
    /// <summary>
    /// Far enough back that the pulse is already over when the clock stands at 0.
    /// </summary>
    const float LongAgo = -10;

    UiImage? wash;
    UiControl? control;
    bool hovered;
    float press = LongAgo;

    /// <summary>
    /// An object without a UiControl counts as accepting input.
    /// </summary>
    bool AcceptsInput => !control.Exists() || control.AcceptsInput;

    /// <summary>
    /// The press part falls in a straight line to 0 over 0.24 s, and hovering adds a constant.
    /// Halfway through the pulse, at 0.12 s, a hovered button aims at 0.16 * 0.5 + 0.12 = 0.20.
    /// </summary>
    float TargetAlpha =>
        AcceptsInput
            ? PressAlpha * Calc.Clamp01(1 - (Clock.UnscaledTime - press) / PulseSeconds) + (hovered ? HoverAlpha : 0)
            : 0;

    public void OnPointerEnter(PointerEvent pointer) => hovered = true;

    public void OnPointerExit(PointerEvent pointer) => hovered = false;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left && AcceptsInput)
            press = Clock.UnscaledTime;
    }

    protected override void OnCreate()
    {
        control = Owner.Get<UiControl>();

        // The copy of a button that was already themed brings its wash along.
        wash = Owner.Child(WashName)?.Get<UiImage>() ?? Owner.AddOverlay(WashName).AddImage(Color.Clear);
        // Behind its siblings, so that the wash does not cover the caption.
        wash.Owner.SendToBack();
    }

    protected override void OnFrame()
    {
        if (!wash.Exists())
            return;

        // The exponential step makes the speed independent of the frame rate. At 60 frames a
        // second, each frame covers about 26 percent of the remaining distance.
        var alpha = Calc.Lerp(wash.Color.A, TargetAlpha, 1 - MathF.Exp(-EaseRate * Clock.UnscaledDelta));
        wash.Color = ReportUITheme.Accent.WithAlpha(alpha);
    }

    protected override void OnDisable()
    {
        (hovered, press) = (false, LongAgo);
        wash?.Color = Color.Clear;
    }
}
