/*
 * Animates a picked card from its place to a target and then destroys it. A subclass supplies the
 * target, the flash and the effect of arriving, and starts everything with Launch. Launch takes
 * the card's parent as the flight space, so a card inside a panel has to be moved with LiftOnto
 * first. Fly then chains pop, jump, tilt, dive, Arrive and fade, with PlanJump and PlanDive fixing
 * the start of each leg when it begins. Positions and scales are expressed in the flight space,
 * into which CenterOf and ScaleOf convert.
 */
namespace Keldmark4.Waves;

/// <summary>
/// The flight of a picked card: it pops, jumps aside, tilts and dives into its target, trailing afterimages of its icon.
/// The flight owns the card and destroys it at the end. It runs on unscaled time, as choices are made while paused.
/// </summary>
public abstract class CardFlight : Component
{
    const float JumpDistance = 220;
    const float EdgeMargin = 12;
    const float ShareOfWidthKeptInside = 0.3f;
    const float DiveTiltDegrees = -5;
    const float CornerInset = 64;
    const float CornerLandingScale = 0.14f;
    const float TrailInterval = 0.045f;
    const float TrailSeconds = 0.18f;
    const float TrailAlpha = 0.36f;

    /// <summary>
    /// Afterimages are children of the flight space and not of the card, so OnDestroy has to remove
    /// those that are still fading.
    /// </summary>
    readonly List<SceneObject> trails = [];
    Sequence? sequence;
    SceneObject? flash;
    SceneObject flightSpace = null!;
    UiImage? icon;
    Color tint;
    /// <summary>
    /// Serves both legs: first the end of the jump, then, read anew by PlanDive, the start of the
    /// dive.
    /// </summary>
    Vector2 departure;
    Vector2 destination;
    Vector2 departureScale;
    Vector2 landingScale;
    float trailTimer;
    Vector2 legStart;

    protected abstract string AfterimageName { get; }

    /// <summary>Lifts a card out of its panel to the front of a canvas, without moving it on the screen.</summary>
    public static void LiftOnto(SceneObject canvas, SceneObject card)
    {
        // A tween still running on the card could go on changing its placement after the move.
        card.KillTweens();
        card.SetParent(canvas, keepWorldPlacement: true);
        card.BringToFront();
    }

    /// <summary>What the card lands on; without one it flies into the top left corner.</summary>
    protected abstract SceneObject? FindTarget();

    protected abstract void PlayFlash(SceneObject space);

    protected abstract void Arrive();

    protected void Launch(UiImage? selectedIcon, Color flightTint)
    {
        icon = selectedIcon;
        tint = flightTint;
        var group = IgnorePointer();
        // With no parent there is no space to fly in: the card goes at once, and neither PlayFlash
        // nor Arrive runs.
        if (!Owner.Parent.Exists())
        {
            Owner.Destroy();
            return;
        }

        // Set before PlayFlash, because Shadow builds its copies in this space.
        flightSpace = Owner.Parent;
        PlayFlash(flightSpace);
        Fly(Owner.LocalScale, group);
    }

    /// <summary>Fills an object with the flight's tint, behind the card, and fades it away.</summary>
    protected void ShowFlash(SceneObject area, float alpha, float seconds)
    {
        // FadeAway destroys the area when the fade ends; the reference lets OnDestroy do so if the
        // card goes first.
        flash = area;
        FadeAway(area.AddImage(tint.WithAlpha(alpha)), seconds);
    }

    /// <summary>A new object of the flight space that lies exactly over another one.</summary>
    protected SceneObject Shadow(string name, SceneObject original)
    {
        var copy = flightSpace.AddChild(name).Pin(flightSpace.Pivot, Anchor.Center);
        copy.SizeDelta = original.Size;
        copy.LocalPosition = CenterOf(original);
        copy.Angle = original.Angle;
        copy.LocalScale = ScaleOf(original);
        return copy;
    }

    protected override void OnDestroy()
    {
        sequence?.Kill();
        flash.OrNull()?.Destroy();
        foreach (var trail in trails)
            trail.OrNull()?.Destroy();
    }

    UiGroup IgnorePointer()
    {
        var group = Owner.GetOrAdd<UiGroup>();
        group.Interactable = group.BlocksPointer = false;
        // Inactive graphics are included, so one that is switched on during the flight does not
        // catch the pointer either.
        foreach (var graphic in Owner.AllBelow<UiGraphic>(includeInactive: true))
            graphic.CatchesPointer = false;
        return group;
    }

    /// <summary>
    /// Takes about 0.94 s in all. The legs are planned in callbacks because their start values
    /// exist only once the step before has ended. Arrive runs when the card reaches the target,
    /// before its last short fade.
    /// </summary>
    void Fly(Vector2 scale, UiGroup group) =>
        sequence = new Sequence().Unscaled().BoundTo(Owner)
            .Append(Owner.TweenScale(scale * 1.12f, 0.1f).Eased(Ease.OutBack))
            .AppendCallback(() => PlanJump(scale))
            .Append(Tweening.Progress(0.24f, Jump).Eased(Ease.OutExpo))
            .Join(Owner.TweenScale(scale * 0.58f, 0.24f).Eased(Ease.OutCubic))
            .Join(Owner.TweenRotation(13, 0.15f).Eased(Ease.OutQuad))
            .Append(Owner.TweenRotation(DiveTiltDegrees, 0.07f).Eased(Ease.OutQuad))
            .AppendInterval(0.12f)
            .AppendCallback(() => PlanDive(scale))
            .Append(Tweening.Progress(0.34f, Dive).Eased(Ease.InCubic))
            .AppendCallback(Arrive)
            .Append(group.TweenAlpha(0, 0.07f))
            .OnComplete(Owner.Destroy);

    void PlanJump(Vector2 scale)
    {
        // The target was only just added to its row.
        Layout.UpdateAll();
        destination = GetDestination();
        legStart = Owner.LocalPosition;
        // A card 300 wide at scale 1 may come no closer to the left edge than 300 × 0.3 + 12 =
        // 102.
        var leftmost = flightSpace.Rect.Left + MathF.Abs(Owner.Size.X * scale.X) * ShareOfWidthKeptInside + EdgeMargin;
        // Jumps 220 to the left, or further if the target lies beyond that, but never past
        // leftmost. From x = 0, a target at 500 gives -220 and one at -400 gives -400, if the edge
        // allows it.
        departure = legStart.WithX(MathF.Max(leftmost, MathF.Min(legStart.X - JumpDistance, destination.X)));
    }

    void Jump(float progress)
    {
        Owner.LocalPosition = Vector2.Lerp(legStart, departure, progress);
        EmitTrail();
    }

    void PlanDive(Vector2 scale)
    {
        departure = Owner.LocalPosition;
        departureScale = Owner.LocalScale;
        landingScale = GetLandingScale(scale);
    }

    void Dive(float progress)
    {
        // Looked up on each frame, so the card still ends on the target if that moves or
        // disappears during the dive.
        destination = GetDestination();
        Owner.LocalPosition = Vector2.Lerp(departure, destination, progress);
        Owner.LocalScale = Vector2.Lerp(departureScale, landingScale, progress);
        // Starts from the angle at which the tilt ended, so the card does not jerk as the dive
        // begins.
        Owner.LocalAngle = Calc.Lerp(DiveTiltDegrees, 0, progress);
        EmitTrail();
    }

    Vector2 GetDestination() =>
        FindTarget() is { } target
            ? CenterOf(target)
            : new(flightSpace.Rect.Left + CornerInset, flightSpace.Rect.Top - CornerInset);

    Vector2 GetLandingScale(Vector2 initialScale)
    {
        if (FindTarget() is not { } target)
            return initialScale * CornerLandingScale;

        // The smaller ratio makes the whole card fit: a card of 320×480 on a target of 80×96 gives
        // 0.25 and 0.2, so 0.2. Abs keeps a mirrored target from flipping the card, and the lower
        // bound of 1 prevents a division by zero.
        var fit = target.Size * Vector2.Abs(ScaleOf(target)) / Vector2.Max(Owner.Size, Vector2.One);
        return new(MathF.Min(fit.X, fit.Y));
    }

    void EmitTrail()
    {
        // Counts only the time spent in the jump and the dive. At 60 frames a second, every third
        // frame passes 0.045 s and leaves an afterimage.
        trailTimer += Clock.UnscaledDelta;
        if (!icon.Exists() || trailTimer < TrailInterval)
            return;

        trailTimer = 0;
        // Faded afterimages have destroyed themselves, so their dead entries are dropped before a
        // new one is added.
        trails.RemoveAll(trail => !trail.Exists());
        var afterimage = Shadow(AfterimageName, icon.Owner).AddIcon(icon.Sprite);
        afterimage.Color = tint.WithAlpha(TrailAlpha);
        trails.Add(afterimage.Owner);
        FadeAway(afterimage, TrailSeconds);
    }

    void FadeAway(UiImage image, float seconds)
    {
        image.TweenAlpha(0, seconds).Unscaled().BoundTo(image.Owner).OnComplete(image.Owner.Destroy);
        // The image was added to the flight space after the card and would otherwise cover it.
        Owner.BringToFront();
    }

    /// <summary>
    /// Goes by the middle of the rectangle, so objects with different pivots still line up.
    /// </summary>
    Vector2 CenterOf(SceneObject o) => flightSpace.WorldToLocal(o.LocalToWorld(o.Rect.Center));

    /// <summary>
    /// Divides out the flight space's own scale: a world scale of 0.5 in a space scaled by 0.5
    /// gives 1.
    /// </summary>
    Vector2 ScaleOf(SceneObject o) => o.WorldScale / flightSpace.WorldScale;
}
