/*
 * Animates one card's hover from two static entry points. Set finds or adds the component and
 * starts a new motion towards the lifted or the resting pose, and Clear stops everything without
 * starting another. The scale and tilt run in a sequence while the outline fades in a tween of its
 * own, so both have to be stopped together.
 */
using Keldmark4.Hud;

namespace Keldmark4.Core;

/// <summary>Lifts, tilts and outlines the card under the pointer.</summary>
public sealed class ChoiceCardHover : Component
{
    const float LiftedScale = 1.075f;
    const float BreathScale = 1.06f;
    const float BreathSeconds = 0.45f;
    const float TiltDegrees = -1.5f;
    const float OutlineFadeSeconds = 0.16f;

    RelicRarityOutline? glow;
    Sequence? motion;

    public static void Set(Component card, bool hovering, Color tint) =>
        card.Owner.GetOrAdd<ChoiceCardHover>().Animate(hovering, tint);

    /// <summary>Stops the motion and hides the outline. The scale is left for whatever animates the card next.</summary>
    public static void Clear(Component card)
    {
        // Only looks the component up, so a card that was never hovered is left exactly as it is.
        if (card.Owner.Get<ChoiceCardHover>() is not { } hover)
            return;

        hover.StopTweens();
        if (hover.glow.Exists())
            hover.glow.Color = Color.Clear;
        card.Owner.LocalAngle = card.Owner.Yaw = 0;
    }

    protected override void OnDisable() => StopTweens();

    void Animate(bool hovering, Color tint)
    {
        StopTweens();
        Owner.KillTweens();

        motion = new Sequence(Owner).Unscaled().BoundTo(Owner)
            .Append(Owner.TweenScale(hovering ? LiftedScale : 1, 0.2f).Eased(Ease.OutBack))
            .Join(Owner.TweenRotation(hovering ? TiltDegrees : 0, 0.22f).Eased(Ease.OutCubic));
        if (hovering)
        {
            // After the lift the card sinks from 1.075 to 1.06 and rises again, 0.9 seconds for
            // the one breath.
            motion.Append(Owner.TweenScale(BreathScale, BreathSeconds).Eased(Ease.InOutSine))
                .Append(Owner.TweenScale(LiftedScale, BreathSeconds).Eased(Ease.InOutSine));
        }

        // Created at alpha 0, so that the first hover fades the outline in.
        glow = glow.OrNull() ?? RelicRarityOutline.Create(Owner, tint.WithAlpha(0));
        // Takes the new tint but keeps the alpha reached so far, so a hover reversed halfway fades
        // on from there without a jump.
        glow.Color = tint.WithAlpha(glow.Color.A);
        glow.TweenAlpha(hovering ? 1 : 0, OutlineFadeSeconds).Unscaled().BoundTo(Owner);
    }

    void StopTweens()
    {
        motion?.Kill();
        glow.OrNull()?.KillTweens();
    }
}
