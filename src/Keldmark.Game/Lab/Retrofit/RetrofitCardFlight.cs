/*
 * Poses one card from the elapsed time that the panel passes to Show, which picks the stage:
 * swell, swing, hang or dive. The starting pose is read once, at construction, so the card must
 * already have its final parent and be at rest. Only the trail carries state from frame to frame.
 */
namespace Keldmark4.Lab;

/// <summary>The way of the chosen card: it swells, swings aside, hangs a moment, and
/// dives into the base trailing sparks.</summary>
sealed class RetrofitCardFlight(BaseRetrofitPanel panel, SceneObject card, Color accent)
{
    const float SwingBegins = 0.12f;
    const float SwingEnds = 0.4f;
    const float DiveBegins = 0.54f;
    const float DiveSeconds = 0.48f;
    const float SwollenScale = 1.12f;
    const float HangingScale = 0.58f;
    const float LandingScale = 0.035f;
    const float SwingDegrees = 13;
    const float DiveArcHeight = 80;
    const float TrailPeriod = 0.045f;
    const float TrailFadeSeconds = 0.24f;

    readonly UiGroup group = card.Add(new UiGroup { BlocksPointer = false });
    readonly Vector2 start = card.LocalPosition;
    readonly Vector2 departure = card.LocalPosition + new Vector2(-180, 0);
    readonly Vector2 scale = card.LocalScale;
    float trailTimer;

    /// <summary>Poses the card for a moment of the flight. Call it once a frame.</summary>
    public void Show(float time)
    {
        // From 0.4 to 0.54 seconds no branch applies, and the card hangs where the swing left it.
        if (time < SwingBegins)
            card.LocalScale = scale * Calc.Lerp(1, SwollenScale, time / SwingBegins);
        else if (time < SwingEnds)
            Swing(Ease.OutCubic.At(Calc.InverseLerp(SwingBegins, SwingEnds, time)));
        else if (time >= DiveBegins)
            Dive(Calc.Clamp01((time - DiveBegins) / DiveSeconds));
    }

    void Swing(float progress)
    {
        card.LocalPosition = Calc.Lerp(start, departure, progress);
        card.LocalScale = scale * Calc.Lerp(SwollenScale, HangingScale, progress);
        // The tilt is 13 degrees halfway and back to zero at the end, so the card hangs straight.
        card.LocalAngle = SwingDegrees * MathF.Sin(MathF.PI * progress);
    }

    void Dive(float progress)
    {
        var covered = Ease.InCubic.At(progress);
        var arc = new Vector2(0, DiveArcHeight * MathF.Sin(MathF.PI * progress));
        // The target is read again each frame because the camera is moving. The arc is zero at
        // both ends, so it does not shift the start or the landing.
        card.LocalPosition = Calc.Lerp(departure, panel.BasePosition(), covered) + arc;
        card.LocalScale = scale * Calc.Lerp(HangingScale, LandingScale, covered);
        // The sixth power keeps the card nearly solid until late: about 0.98 at half way, 0.47 at
        // nine tenths.
        group.Alpha = 1 - MathF.Pow(progress, 6);

        trailTimer += Clock.UnscaledDelta;
        // Drops at most one piece a frame. At 60 frames a second that is every third frame, after
        // 0.05 seconds.
        if (trailTimer <= TrailPeriod)
            return;

        trailTimer = 0;
        DropTrailPiece();
    }

    void DropTrailPiece()
    {
        // The piece shares the card's parent, so the card's local position fits it unchanged.
        var piece = panel.Owner.AddChild("Retrofit flight trail").Place(card.LocalPosition, new(60, 8));
        piece.SendToBack();
        piece.AddImage(accent).TweenAlpha(0, TrailFadeSeconds).Unscaled().BoundTo(panel.Owner).OnComplete(piece.Destroy);
    }
}
