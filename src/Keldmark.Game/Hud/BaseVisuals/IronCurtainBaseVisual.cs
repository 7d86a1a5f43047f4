/*
 * Blends the base's sprites towards dark red and back. SetActive only stores the colours and the
 * wish; OnLateFrame moves the strength and writes the blend, and restores the stored colours once
 * the strength is back at 0. Disabling the component restores them at once.
 */
using Keldmark4.Combat;

namespace Keldmark4.Hud;

/// <summary>Darkens the base to a pulsing iron red while an iron curtain protects it. It runs in real time.</summary>
public sealed class IronCurtainBaseVisual : Component
{
    const float FadePerSecond = 5;

    readonly List<(SpriteVisual Sprite, Color Original)> sprites = [];
    bool active;
    bool captured;
    float strength;

    // After whatever else colours the base.
    protected override int ExecutionOrder => 250;

    public static void SetActive(bool enabled)
    {
        if (TheBase.instance.OrNull()?.Owner is not { } home)
            return;

        var visual = enabled ? home.GetOrAdd<IronCurtainBaseVisual>() : home.Get<IronCurtainBaseVisual>();
        if (visual is null)
            return;

        // During a fade-out the sprites still carry darkened colours. Capturing again then would
        // store those as the originals.
        if (enabled && !visual.captured)
            visual.Capture();
        visual.active = enabled;
    }

    protected override void OnLateFrame()
    {
        if (!captured)
            return;

        // A full change takes 0.2 seconds, and a reversal continues from the strength reached.
        strength = Calc.MoveTowards(strength, active ? 1 : 0, FadePerSecond * Clock.UnscaledDelta);
        if (!active && strength <= 0)
        {
            Restore();
            return;
        }

        var iron = new Color(0.055f + 0.025f * MathF.Sin(5 * Clock.UnscaledTime), 0.018f, 0.025f);
        foreach (var (sprite, original) in sprites)
            sprite.OrNull()?.Color = Color.Lerp(original, iron.WithAlpha(original.A), strength);
    }

    // Destruction disables first.
    protected override void OnDisable() => Restore();

    void Capture()
    {
        // Inactive sprites are included, so that one switched on later is darkened too.
        sprites.AddRange(Owner.AllBelow<SpriteVisual>(includeInactive: true).Select(sprite => (sprite, sprite.Color)));
        captured = true;
    }

    void Restore()
    {
        foreach (var (sprite, original) in sprites)
            sprite.OrNull()?.Color = original;
        sprites.Clear();
        active = captured = false;
        strength = 0;
    }
}
