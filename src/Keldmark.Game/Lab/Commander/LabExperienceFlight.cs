/*
 * Plays two short UI animations as coroutines that make their objects, pose them once a frame and
 * destroy them at the end. Fly sends a spark and its trail along a curve from a screen point to
 * the experience slider of the commander panel, and LevelUpNotice fades a banner in and out. Both
 * take their progress from UnscaledFrames.Progress and end at once, drawing nothing, if there is
 * no panel or canvas. No state is kept here between runs.
 */
using System.Collections;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Lab;

/// <summary>The spark that carries a point of experience to the commander bar, and the banner of a new level.</summary>
public static class LabExperienceFlight
{
    const float FlightSeconds = 0.58f;
    const int TrailPieces = 4;

    /// <summary>The share of the flight by which each piece of the trail follows the one before it.</summary>
    const float TrailLag = 0.035f;

    /// <summary>
    /// A share of the flight from 0 to 1, unlike NoticeFadeOutAt below, which is in seconds.
    /// </summary>
    const float ShrinkFrom = 0.86f;
    const float NoticeSeconds = 0.95f;
    const float NoticeFadeInSeconds = 0.18f;
    const float NoticeFadeOutAt = 0.72f;

    /// <summary>
    /// Lifts the curve's control point, not the curve itself: a quadratic curve takes at most half
    /// of it, so the path bows by up to 70.
    /// </summary>
    static readonly Vector2 ArcLift = new(0, 140);

    public static IEnumerator Fly(Vector2 screenStart)
    {
        var panel = CommanderLevelPanel.instance;
        if (!panel.Exists() || !panel.IsLive || panel.Owner.RootCanvas() is not { } canvas)
            yield break;

        var start = canvas.WorldToLocal(screenStart);
        // The spark must stay first: index 0 has no lag and is the piece that PoseSpark turns and
        // scales.
        SceneObject[] pieces =
            [NewSpark(canvas), .. Enumerable.Range(0, TrailPieces).Select(index => NewTrailPiece(canvas, index))];
        try
        {
            foreach (var t in UnscaledFrames.Progress(FlightSeconds).TakeWhile(_ => panel.IsLive))
            {
                // Read again each frame, so the flight still ends on the slider if the panel
                // moves.
                var end = canvas.WorldToLocal(panel.experienceSlider.Position);
                // Piece i runs 0.035 * i behind and waits at the start until its turn. When the
                // spark arrives at 1, the last trail piece is at 0.86.
                for (var i = 0; i < pieces.Length; i++)
                    pieces[i].AnchoredPosition = PointOnArc(start, end, Calc.Clamp01(t - TrailLag * i));
                PoseSpark(pieces[0], t);
                yield return null;
            }
        }
        finally
        {
            // OrNull passes over pieces that are already gone, for instance with their canvas.
            foreach (var piece in pieces)
                piece.OrNull()?.Destroy();
        }
    }

    public static IEnumerator LevelUpNotice(int level)
    {
        var panel = CommanderLevelPanel.instance;
        if (!panel.Exists() || (EffectCanvas.instance.OrNull()?.Owner ?? panel.Owner.RootCanvas()) is not { } canvas)
            yield break;

        var banner = canvas.AddChild("Commander level announcement").Pin(new(0.5f, 0.56f), Anchor.Center).Place(0, 0, 540, 130);
        try
        {
            // One group fades plate, text and flares together and lets clicks through to what lies
            // behind.
            var group = banner.Add(new UiGroup { BlocksPointer = false, Interactable = false });

            // The details of the research that earned the level are still open right behind the banner.
            banner.AddChild("Report theme banner plate").Stretch().AddImage(ReportUITheme.Inset);
            AddNoticeText(banner, level);
            SceneObject[] flares = [NewFlare(banner, 57), NewFlare(banner, -57)];
            AudioManager.instance.OrNull()?.PlayClip("upgrade full");
            foreach (var t in UnscaledFrames.Progress(NoticeSeconds))
            {
                // Progress gives a share of 1; PoseBanner's limits are in seconds, so it is turned
                // back.
                PoseBanner(group, flares, t * NoticeSeconds);
                yield return null;
            }
        }
        finally
        {
            banner.OrNull()?.Destroy();
        }
    }

    static SceneObject NewSpark(SceneObject canvas) =>
        NewPiece(canvas, "Research experience point", 38).Add(new ExperienceSparkGraphic { CatchesPointer = false }).Owner;

    /// <summary>
    /// Sizes run 7, 5.7, 4.4, 3.1 and alphas 0.45, 0.36, 0.27, 0.18. A sixth piece would have alpha
    /// 0, so TrailPieces cannot grow much without new steps.
    /// </summary>
    static SceneObject NewTrailPiece(SceneObject canvas, int index) => NewPiece(canvas, "XP trail", 7 - 1.3f * index)
        .AddImage(new(0.3f, 0.9f, 1, 0.45f - 0.09f * index), SpriteManager.instance.OrNull()?.circleBgSprite).Owner;

    /// <summary>
    /// Pinned at the canvas's pivot, so that an anchored position means the same point as the
    /// canvas-local positions that Fly computes.
    /// </summary>
    static SceneObject NewPiece(SceneObject canvas, string name, float size) =>
        canvas.AddChild(name).Pin(canvas.Pivot, Anchor.Center).Place(0, 0, size, size);

    /// <summary>A quadratic curve that bows upwards, travelled faster and faster.</summary>
    static Vector2 PointOnArc(Vector2 start, Vector2 end, float t)
    {
        // The control point sits 40% of the way along. Squaring t gives the acceleration: halfway
        // through the time, along is 0.25.
        var control = Vector2.Lerp(start, end, 0.4f) + ArcLift;
        var along = t * t;
        return Vector2.Lerp(Vector2.Lerp(start, control, along), Vector2.Lerp(control, end, along), along);
    }

    static void PoseSpark(SceneObject spark, float t)
    {
        // Full size until ShrinkFrom, then down to 0.35 at the slider; at t = 0.93 the factor is
        // 0.675.
        var shrink = 1 - 0.65f * Calc.InverseLerp(ShrinkFrom, 1, t);
        spark.SetScale((1 + 0.15f * MathF.Sin(MathF.PI * t)) * shrink);
        spark.LocalAngle = 12 * MathF.Sin(MathF.Tau * t);
    }

    static void AddNoticeText(SceneObject banner, int level)
    {
        var text = $"{LocalizationManager.Instance.Get("commanderReachLevelTitle")}\nLV {level}";
        var label = banner.AddChild("Level reached").Place(0, 0, 520, 95);
        label.AddText(text, 34, new(0.7f, 1, 0.95f), bold: true).BestFit(22);
        label.Add(new UiShadow { Color = new(0, 0, 0, 0.9f), Offset = new(0, -3) });
    }

    static SceneObject NewFlare(SceneObject banner, float y) =>
        banner.AddChild("Level flare").Place(0, y, 380, 2).AddImage(new(0.25f, 1, 0.9f, 0.8f)).Owner;

    static void PoseBanner(UiGroup banner, SceneObject[] flares, float elapsed)
    {
        // Halfway through the fade-in, at 0.09 s, alpha is 0.5, grown 0.875, the scale about 0.98
        // and the offset -7. Halfway through the fade-out the offset is 9 and the scale 1.015.
        var fadeIn = Calc.Clamp01(elapsed / NoticeFadeInSeconds);
        var fadeOut = Calc.InverseLerp(NoticeFadeOutAt, NoticeSeconds, elapsed);
        var grown = Ease.OutCubic.At(fadeIn);
        banner.Alpha = fadeIn * (1 - fadeOut);
        banner.Owner.SetScale(1 - 0.14f * (1 - grown) + 0.03f * fadeOut);
        banner.Owner.AnchoredPosition = new(0, 18 * fadeOut - 14 * (1 - fadeIn));
        foreach (var flare in flares)
            flare.LocalScale = new(grown, 1);
    }
}
