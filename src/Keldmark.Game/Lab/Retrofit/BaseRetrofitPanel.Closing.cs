/*
 * Plays the panel's closing sequence as a chain of timed phases on unscaled time. Finish runs the
 * card's flight, the rebuilding and the camera's withdrawal one after another, then Close removes
 * the panel. Phase is their shared clock: it calls back with the elapsed seconds once a frame.
 * Positions over the base are worked out anew in each frame, because the camera moves meanwhile,
 * and FromWorld brings them into the panel's own space.
 */
using System.Collections;
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Lab;

// After a choice: the card flies into the base, the base is rebuilt, and the camera draws back.
public sealed partial class BaseRetrofitPanel
{
    /// <summary>
    /// Equals the end of the dive in RetrofitCardFlight, 0.54 + 0.48; a shorter time would cut the
    /// dive off.
    /// </summary>
    const float FlightSeconds = 1.02f;
    const float ConstructionSeconds = 2.3f;
    const float WithdrawalSeconds = 0.75f;
    const float FaintBackdrop = 0.08f;
    const float SmallestEffectSize = 100;

    /// <summary>The closing sequence for an offered style. It runs on unscaled time and destroys the panel at its end.</summary>
    public IEnumerator Finish(int id)
    {
        // The id must be one that has a card on the panel: the lookup in cards throws for any
        // other.
        var accent = BaseRetrofitCatalog.Get(id)!.Accent;
        var backdrop = Owner.Require<UiImage>();
        yield return FlyIntoBase(cards[id], accent, backdrop);
        yield return RebuildBase(accent);
        yield return Phase(WithdrawalSeconds, time =>
        {
            // The camera holds for 0.15 seconds, then goes back over 0.6. At 0.45 seconds the view
            // progress is 0.5.
            cinematicCamera.OrNull()?.SetRetrofitViewProgress(1 - Calc.Clamp01((time - 0.15f) / 0.6f));
            backdrop.Color = backdrop.Color.WithAlpha(FaintBackdrop * (1 - time / WithdrawalSeconds));
        });
        Close();
    }

    /// <summary>The middle of the base, in the panel's units.</summary>
    public Vector2 BasePosition()
    {
        var home = TheBase.instance;
        // Without a base or a main camera nothing can be projected, so the panel's middle stands
        // in.
        if (!home.Exists() || !Camera.Main.Exists())
            return Vector2.Zero;

        // Prefers the retrofit view's picture, then the base's own sprite, and falls back on the
        // base's position.
        var bounds = animatingView.OrNull()?.VisualBounds ?? home.baseSpriteRenderer.OrNull()?.Bounds;
        return FromWorld(bounds?.Center ?? home.Position);
    }

    static IEnumerator Phase(float seconds, Action<float> show)
    {
        // The first call gets 0 and the last a time short of the full length, so a phase that must
        // end on an exact state sets it afterwards.
        for (var time = 0f; time < seconds; time += Clock.UnscaledDelta)
        {
            show(time);
            yield return null;
        }
    }

    IEnumerator FlyIntoBase(SceneObject card, Color accent, UiImage backdrop)
    {
        // Hover effects and tweens must stop first, or they would go on changing the pose that the
        // flight now controls.
        Owner.AllBelow<BaseRetrofitCard>().ForEach(ChoiceCardHover.Clear);
        card.KillTweens();
        // The surface fades out below, so the card leaves it to stay visible. This must come
        // before the flight is created, which reads the card's local pose in its new parent.
        card.SetParent(Owner, keepWorldPlacement: true);
        card.BringToFront();
        var flight = new RetrofitCardFlight(this, card, accent);
        var surfaceGroup = surface.Add(new UiGroup { BlocksPointer = false });
        var backdropAlpha = backdrop.Color.A;

        yield return Phase(FlightSeconds, time =>
        {
            cinematicCamera.OrNull()?.SetRetrofitViewProgress(time / 0.95f);
            var cleared = Calc.Clamp01(time / 0.28f);
            surfaceGroup.Alpha = 1 - cleared;
            backdrop.Color = backdrop.Color.WithAlpha(Calc.Lerp(backdropAlpha, FaintBackdrop, cleared));
            flight.Show(time);
        });

        // Phase stops short of its end, so the final state is set here: card and surface hidden,
        // view progress at 1.
        card.SetActive(false);
        surface.SetActive(false);
        cinematicCamera.OrNull()?.SetRetrofitViewProgress(1);
    }

    IEnumerator RebuildBase(Color accent)
    {
        var effect = Owner.AddChild("Retrofit energy assembly")
            .Add(new BaseRetrofitConstructionFx { Color = accent, CatchesPointer = false });

        yield return Phase(ConstructionSeconds, time =>
        {
            effect.Progress = time / ConstructionSeconds;
            effect.Owner.AnchoredPosition = BasePosition();
            if (animatingView.Exists())
            {
                // The view is updated before its bounds are read, because this step changes the
                // picture's scale and with it the area to cover.
                animatingView.ConstructionProgress(effect.Progress);
                Cover(effect.Owner, animatingView.VisualBounds);
            }

            effect.Redraw();
        });

        animatingView.OrNull()?.EndConstruction();
        effect.Owner.SetActive(false);
    }

    /// <summary>
    /// Takes the size from two projected corners, with at least 100 units each way: an area of 60
    /// by 240 becomes 100 by 240.
    /// </summary>
    void Cover(SceneObject effect, Rect worldArea)
    {
        if (Camera.Main.Exists())
            effect.SizeDelta =
                Vector2.Max(Vector2.Abs(FromWorld(worldArea.Max) - FromWorld(worldArea.Min)), new(SmallestEffectSize));
    }

    /// <summary>
    /// Needs a main camera; both callers check for one first.
    /// </summary>
    Vector2 FromWorld(Vector2 point) => Owner.WorldToLocal(Camera.Main.WorldToScreen(point));

    /// <summary>
    /// Instance is cleared before OpenDelivery runs, so the panel no longer counts as open by then.
    /// </summary>
    void Close()
    {
        cinematicCamera.OrNull()?.EndRetrofitView();
        Instance = null;
        Owner.Inactive().Destroy();

        // With the panel gone, this ends the queue's retrofit entry.
        BaseRetrofit.OpenDelivery();
    }
}
