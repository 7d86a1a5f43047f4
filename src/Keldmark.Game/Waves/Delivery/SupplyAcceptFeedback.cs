/*
 * Drives the glow of a call-to-action button. Attach puts a SupplyAcceptFrame behind the button's
 * content and adds this component, which needs the button, caption and frame set there;
 * AttachPrimary first colours the face and caption. Pointer events just set flags, and OnFrame
 * turns them into the scale, the caption colour and the frame's strength and phase. The resting
 * scale is taken to be 1, so another scale on the object is overwritten.
 */
using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>The glowing call-to-action style of primary buttons: a pulsing frame, a grow on hover and a press-in.</summary>
public sealed class SupplyAcceptFeedback : Component, IPointerHover, IPointerDown, IPointerUp
{
    const float EmphasisRate = 14;
    const float PressedScale = 0.97f;
    const float HoverGrowth = 0.025f;
    const float DisabledStrength = 0.18f;
    const float PulseSpeed = 2.8f;
    const float SweepsPerSecond = 0.32f;

    UiButton button = null!;
    SupplyAcceptFrame frame = null!;
    UiText caption = null!;
    bool hover;
    bool pressed;

    /// <summary>The hover, smoothed.</summary>
    float emphasis;

    bool brightPrimary;

    public static SupplyAcceptFeedback Attach(UiButton button, UiText caption, Color accent)
    {
        var glow = button.Owner.AddChild("Supply reward frame").Stretch();
        glow.SendToBack();
        // The frame covers the whole button, so it must let the pointer through.
        var frame = glow.Add(new SupplyAcceptFrame { accent = accent, CatchesPointer = false });
        return button.Owner.Add(new SupplyAcceptFeedback { button = button, caption = caption, frame = frame });
    }

    /// <summary>The amber style of the one button that a screen wants pressed.</summary>
    public static void AttachPrimary(UiButton button, UiText caption, bool brighter = false)
    {
        // The control's own tints are turned off and the present tint reset to white, so that the
        // face shows the amber set here unchanged.
        button.Tints = ControlTints.None;
        if (button.Face.OrNull() is { } face)
        {
            face.Color = brighter ? new(0.62f, 0.36f, 0.1f) : new(0.3f, 0.16f, 0.045f);
            face.ControlTint = Color.White;
        }

        caption.Bold = true;
        // The side margins of 54 keep the text clear of the frame's chevrons, which are centred 30
        // from the edges.
        caption.Owner.Stretch(new Edges(54, 10, 54, 10));
        caption.BestFit(18);
        Attach(button, caption, brighter ? new(1, 0.86f, 0.48f) : new(1, 0.76f, 0.3f)).brightPrimary = brighter;
    }

    public void OnPointerEnter(PointerEvent pointer) => hover = true;

    public void OnPointerExit(PointerEvent pointer) => hover = pressed = false;

    /// <summary>
    /// Pressing another button while the left one is held does not cancel the press.
    /// </summary>
    public void OnPointerDown(PointerEvent pointer) => pressed |= pointer.Button == MouseButton.Left;

    public void OnPointerUp(PointerEvent pointer) => pressed = false;

    protected override void OnFrame()
    {
        var usable = button.Exists() && button.AcceptsInput;
        // The exponential makes the smoothing independent of the frame rate. At 60 frames a
        // second, each frame closes about 21% of the gap.
        emphasis = Calc.Lerp(emphasis, usable && hover ? 1 : 0, 1 - MathF.Exp(-EmphasisRate * Clock.UnscaledDelta));
        Owner.SetScale(usable && pressed ? PressedScale : 1 + HoverGrowth * emphasis);

        // The bright style pulses between 0.84 and 0.96, the plain one between 0.6 and 0.84. Hover
        // can lift the sum to 1.12, which the frame's Glow clamps.
        frame.strength = usable ? Pulse() + 0.16f * emphasis : DisabledStrength;
        // Runs from 0 to 1 in about 3.1 seconds and starts over.
        frame.phase = usable ? Calc.Repeat(SweepsPerSecond * Clock.UnscaledTime, 1) : SupplyAcceptFrame.NoSweep;
        frame.Redraw();
        caption.Color = usable ? Color.Lerp(Color.White, frame.accent, 0.25f * emphasis) : Palette.Waves.DisabledCaption;
    }

    protected override void OnDisable()
    {
        hover = pressed = false;
        Owner.SetScale(1);
    }

    float Pulse()
    {
        var (middle, amplitude) = brightPrimary ? (0.9f, 0.06f) : (0.72f, 0.12f);
        return middle + amplitude * MathF.Sin(PulseSpeed * Clock.UnscaledTime);
    }
}
