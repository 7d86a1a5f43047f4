/*
 * Moves a button or cell by its object's scale alone. Pointer enter, a press and PlaySuccess note
 * a state or start time and set animating. OnLateFrame then combines hover swell, wobble, squash
 * and success swing into a factor on restingScale, until they have run out. Times are unscaled, so
 * the motion goes on while game time stands still. Where the object has a ContainerBase,
 * OnPointerDown does nothing and the press has to come through Press.
 */
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Title;

/// <summary>Swells a button under the pointer, squashes it with a pulse when pressed and wobbles it on a success.</summary>
public sealed class SpaceButtonFeedback : Component, IPointerHover, IPointerDown
{
    /// <summary>
    /// At clock time 0 this start already lies 10 seconds back, longer than a press or success
    /// motion lasts, so both read as finished.
    /// </summary>
    const float LongAgo = -10;
    const float HoverSmoothSeconds = 0.09f;
    /// <summary>
    /// Caps the step after a long frame, so that the swell still shows as motion and does not jump
    /// to its end.
    /// </summary>
    const float LongestStep = 0.05f;
    const float HoverSwell = 0.065f;
    const float SquashDepth = 0.11f;
    const float SquashSeconds = 0.08f;
    const float PressSeconds = 0.34f;
    const float SidewaysShareOfSquash = 0.65f;
    const float PulseSeconds = 0.32f;

    /// <summary>The scale that every motion starts from and returns to.</summary>
    public Vector2 restingScale = Vector2.One;

    ContainerBase? container;
    UiControl? selectable;
    [NotCloned] bool hovered;
    [NotCloned] bool animating;
    [NotCloned] float pressTime = LongAgo;
    [NotCloned] int pressFrame = -1;
    [NotCloned] float amount;
    [NotCloned] float velocity;
    [NotCloned] float successTime = LongAgo;
    bool completedSuccess;

    public bool Available => IsLive && (!selectable.Exists() || selectable.AcceptsInput);

    float SuccessSeconds => completedSuccess ? 0.7f : 0.48f;

    protected override void OnCreate()
    {
        container = Owner.Get<ContainerBase>();
        selectable = Owner.Get<UiControl>();
        // Has to be read while the object is at rest: a scale taken in mid-motion would become the
        // size that the button returns to.
        restingScale = container.Exists() ? Vector2.One : Owner.LocalScale;
        Owner.Child("Space interaction glow")?.Destroy();
    }

    protected override void OnDisable()
    {
        hovered = false;
        animating = false;
        pressTime = LongAgo;
        successTime = LongAgo;
        amount = 0;
        velocity = 0;
        Owner.LocalScale = restingScale;
    }

    protected override void OnLateFrame()
    {
        if (!animating)
            return;

        // A button that stops accepting input shrinks back under a resting pointer, and swells
        // again only after the pointer re-enters.
        if (!Available)
            hovered = false;
        SmoothHover(MathF.Min(Clock.UnscaledDelta, LongestStep));

        var now = Clock.UnscaledTime;
        var sincePress = now - pressTime;
        var sinceSuccess = now - successTime;
        // A hovered button keeps animating because of its wobble. Otherwise the loop ends when
        // both timed motions are over and the swell is below a thousandth, and the exact resting
        // scale is written to drop that remainder.
        if (sinceSuccess >= SuccessSeconds && sincePress >= PressSeconds && !hovered && amount < 0.001f)
        {
            Owner.LocalScale = restingScale;
            animating = false;
            return;
        }

        var squash = Squash(sincePress);
        var wobble = hovered ? amount * 0.004f * MathF.Sin(4 * now) : 0;
        // Fully hovered at the deepest squash, leaving out the wobble, the height is 1.065 - 0.11
        // = 0.955 and the width 1.065 - 0.65 * 0.11 = 0.9935.
        var size = 1 + HoverSwell * amount + wobble + SuccessSwing(sinceSuccess);
        Owner.LocalScale = restingScale * new Vector2(size + SidewaysShareOfSquash * squash, size + squash);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (!Available)
            return;

        hovered = true;
        animating = true;
    }

    public void OnPointerExit(PointerEvent pointer) => hovered = false;

    public void OnPointerDown(PointerEvent pointer)
    {
        // A cell forwards its own presses.
        if (!container.Exists())
            Press(pointer);
    }

    public void Press(PointerEvent pointer)
    {
        // A cell and its reminder share one object, and both forward the same press.
        if (!Available || pointer.Button != MouseButton.Left || pressFrame == Clock.Frame)
            return;

        pressFrame = Clock.Frame;
        pressTime = Clock.UnscaledTime;
        animating = true;
        if (Owner.RootCanvas() is { } canvas)
            Pulse(canvas, canvas.WorldToLocal(pointer.Position));
    }

    public void PlaySuccess(bool completed)
    {
        completedSuccess = completed;
        successTime = Clock.UnscaledTime;
        animating = true;
    }

    static void Pulse(SceneObject canvas, Vector2 point)
    {
        var outline = RelicRarityOutline.Create(canvas, Palette.Title.SpaceButtonFeedbackAccent);
        var ring = outline.Owner;
        ring.Name = "Space click pulse";
        // The local point is measured from the canvas's pivot, so the ring is anchored there to
        // appear under the pointer.
        ring.Pin(canvas.Pivot, Anchor.Center).Place(point, new(32));
        ring.LocalAngle = 45;
        ring.SetScale(0.5f);
        ring.TweenScale(2.6f, PulseSeconds).Eased(Ease.OutCubic).Unscaled();
        outline.TweenAlpha(0, PulseSeconds).Unscaled().OnComplete(ring.Destroy);
        // Bounds the ring's life even if the fade's completion, which normally destroys it, does
        // not come.
        ring.DestroyAfter(2);
    }

    /// <summary>One step of a critically damped spring towards hovered or not.</summary>
    void SmoothHover(float seconds)
    {
        const float stiffness = 2 / HoverSmoothSeconds;
        var target = hovered ? 1 : 0;
        var offset = amount - target;
        // This is the exact solution for the step, not an approximation by small increments, so it
        // stays stable at any frame rate.
        var push = (velocity + stiffness * offset) * seconds;
        var decay = MathF.Exp(-stiffness * seconds);
        velocity = (velocity - stiffness * push) * decay;
        amount = Calc.Clamp01(target + (offset + push) * decay);
    }

    static float Squash(float sincePress)
    {
        // Sinks to -0.11 along a quarter sine within 0.08 seconds.
        if (sincePress < SquashSeconds)
            return -SquashDepth * MathF.Sin(sincePress / SquashSeconds * MathF.PI / 2);
        if (sincePress >= PressSeconds)
            return 0;

        // The rebound starts at the same -0.11, so there is no jump. Halfway, at 0.21 seconds, it
        // gives 0.11 * (1 + 0.5 - 1) = 0.055 of overshoot, and it ends at 0.
        var rebound = (sincePress - SquashSeconds) / (PressSeconds - SquashSeconds);
        return SquashDepth * (MathF.Sin(MathF.PI * rebound) + rebound - 1);
    }

    float SuccessSwing(float sinceSuccess)
    {
        var progress = sinceSuccess / SuccessSeconds;
        var amplitude = completedSuccess ? 0.26f : 0.18f;
        // One full sine turn that dies away: the larger swing is about +0.17 at a quarter of its
        // time and -0.03 at three quarters. The test also keeps a negative base out of Pow, which
        // would give NaN.
        return progress < 1 ? amplitude * MathF.Sin(MathF.Tau * progress) * MathF.Pow(1 - progress, 1.5f) : 0;
    }
}
