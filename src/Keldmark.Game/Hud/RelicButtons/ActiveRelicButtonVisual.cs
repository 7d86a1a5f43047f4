/*
 * Styles a relic button and animates its colours and scale. Build has to come first, as it creates
 * the parts that Refresh writes to; the button's owner then calls Refresh with the relic's state.
 * Refresh and the pointer handlers set the ready, hovered and pressed flags, which OnFrame turns
 * into border, background and size. The animation uses unscaled time, so slowing or stopping the
 * game's clock does not affect it.
 */
using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>The look of every relic button: accent edge, icon, cooldown bar, and a border that pulses when ready.</summary>
public sealed class ActiveRelicButtonVisual : Component, IPointerHover, IPointerDown, IPointerUp
{
    const float PressedScale = 0.96f;
    const float HoveredScale = 1.035f;
    const float ScaleEaseRate = 18;
    const float PulseRadiansPerSecond = 3.2f;

    UiButton? button;
    UiImage background = null!;
    UiImage? icon;
    UiImage accentLine = null!;
    UiShadow border = null!;
    SceneObject progress = null!;
    UiText? action;
    Color accent;
    bool ready;
    bool hovered;
    bool pressed;
    Vector2 restingScale = Vector2.One;

    /// <summary>A coloured child rectangle that lets the pointer through.</summary>
    public static UiImage Block(
        string name, SceneObject parent, Vector2 min, Vector2 max, Vector2 size, Vector2 pos, Color color) =>
        parent.AddChild(name).Stretch(min, max).Place(pos, size).AddImage(color);

    /// <param name="copySlot">Leaves out the icon well and the arrow, for a panel that has a picture of its own.</param>
    public void Build(UiButton owner, UiText label, Color tint, bool copySlot)
    {
        (button, accent, restingScale) = (owner, tint, Owner.LocalScale);
        owner.Tints = ControlTints.None;
        background = Owner.Require<UiImage>();
        border = Owner.GetOrAdd<UiShadow>();
        (border.IsOutline, border.Offset) = (true, new(1.5f, -1.5f));

        accentLine = Block("Accent edge", Owner, Anchor.BottomLeft, Anchor.TopLeft, new(4, 0), new(2, 0), tint);
        AddCooldownBar();
        if (!copySlot)
        {
            AddIconWell();
            RestyleCaption(label);
            action = Owner.AddChild("Activate indicator").Pin(Anchor.Right, Anchor.Center).Place(-15, 0, 24, 40)
                .AddText("›", 26, tint, bold: true);
        }

        // The blocks added above would otherwise be drawn over the caption.
        label.Owner.BringToFront();
        Refresh(null, false, 0);
    }

    /// <param name="completion">How far the cooldown has come: 0 just used, 1 ready.</param>
    public void Refresh(Sprite? sprite, bool available, float completion)
    {
        ready = available;
        // A press held while the relic becomes unavailable is dropped, so the button does not
        // shrink by itself once it is ready again.
        pressed &= available;
        icon?.Sprite = sprite;
        icon?.Color = available ? Color.White : Palette.Hud.DimmedIcon;
        // The fill has no width of its own, so its right anchor alone sets its length: 0.25 fills
        // a quarter of the track, and values above 1 stop at its end.
        progress.AnchorMax = new(Calc.Clamp01(completion), 1);
        action?.Color = accent.WithAlpha(available ? 1 : 0.22f);
    }

    public void OnPointerEnter(PointerEvent pointer) => hovered = true;

    public void OnPointerExit(PointerEvent pointer) => hovered = pressed = false;

    /// <summary>
    /// Adds to an earlier press, so a right click during a left one does not cancel it.
    /// </summary>
    public void OnPointerDown(PointerEvent pointer) =>
        pressed |= pointer.Button == MouseButton.Left && button?.Interactable == true;

    public void OnPointerUp(PointerEvent pointer) => pressed = false;

    protected override void OnFrame()
    {
        if (!button.Exists())
            return;

        // Swings between 0.46 and 0.90, so a hovered border at 1 still stands out.
        var pulse = 0.68f + 0.22f * MathF.Sin(PulseRadiansPerSecond * Clock.UnscaledTime);
        var (borderAlpha, brightness) = !ready ? (0.28f, 0.25f) : hovered ? (1f, 1f) : (pulse, 0.65f);
        border.Color = accent.WithAlpha(borderAlpha);
        accentLine.Color = accent.WithAlpha(ready ? 1 : 0.45f);
        background.Color = Color.Mix(Palette.Hud.DarkestFill, (accent * 0.21f).WithAlpha(0.98f), brightness);

        var factor = !ready ? 1 : pressed ? PressedScale : hovered ? HoveredScale : 1;
        // The exponential makes the easing independent of the frame rate: a frame of 1/60 second
        // covers 1 - e^-0.3, about 26 percent of the remaining way, and two of them cover as much
        // as one of 1/30.
        Owner.LocalScale =
            Calc.Lerp(Owner.LocalScale, restingScale * factor, 1 - MathF.Exp(-ScaleEaseRate * Clock.UnscaledDelta));
    }

    /// <summary>
    /// A hidden button may get no exit or release event, so the flags are cleared here, and it
    /// reappears at its normal size.
    /// </summary>
    protected override void OnDisable()
    {
        hovered = pressed = false;
        Owner.LocalScale = restingScale;
    }

    static void RestyleCaption(UiText label)
    {
        // The icon well spans 13 to 75 from the left edge, so a caption that starts at 87 stays
        // clear of it.
        label.Owner.SetOffsets(new(87, 13), new(-29, -8));
        label.Alignment = Anchor.Left;
        label.Bold = true;
        label.Color = new(0.93f, 0.95f, 1);
        label.BestFit(13, 20);
    }

    void AddCooldownBar()
    {
        var trackColor = new Color(0.03f, 0.04f, 0.07f, 0.9f);
        var track = Block("Cooldown track", Owner, Anchor.BottomLeft, Anchor.BottomRight, new(-24, 4), new(0, 5), trackColor);
        progress =
            Block("Cooldown fill", track.Owner, Anchor.BottomLeft, Anchor.TopRight, Vector2.Zero, Vector2.Zero, accent).Owner;
        progress.Pivot = Anchor.Left;
    }

    void AddIconWell()
    {
        var recess = Block("Icon recess", Owner, Anchor.Left, Anchor.Left, new(62), new(44, 2), new(0.025f, 0.04f, 0.07f)).Owner;
        recess.Add(new UiShadow { IsOutline = true, Color = accent.WithAlpha(0.5f), Offset = new(1, -1) });
        icon = Block("Ability icon", recess, Anchor.Center, Anchor.Center, new(50), Vector2.Zero, Color.White);
        icon.KeepAspect = true;
    }
}
