/*
 * Shows a short notice after a wave and steers its animation by hand. ShowClearBanner replaces any
 * earlier notice and builds a paused sequence; UpdateBanner then moves that sequence along in
 * unscaled time and dismisses the notice at its end or once the player is off the planet.
 */
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Waves;

// The "wave cleared" banner, which slides past while the game goes on.
public sealed partial class WaveReportFlow
{
    /// <summary>
    /// Must match BannerMotion: 0.16 in, 0.92 held and 0.12 out make 1.2 seconds; joined tweens add
    /// nothing.
    /// </summary>
    public const float BannerDuration = 1.2f;
    const float BannerHeightAboveCenter = 140;
    const float NarrowestCanvasForFullBanner = 920;

    float bannerElapsed;

    static void ShowClearBanner(int wave)
    {
        RemoveBanner();
        if (!GameCanvas.instance.Exists())
            return;

        var canvas = GameCanvas.instance.Owner;
        var root = canvas.AddChild("Wave cleared notice").Place(-100, BannerHeightAboveCenter, 620, 100);
        // Only shrinks: a canvas 460 wide gives half size, one of 920 or more full size.
        root.SetScale(MathF.Min(1, canvas.Size.X / NarrowestCanvasForFullBanner));
        root.AddChild("Clear banner background").Stretch().AddImage(Palette.Waves.CardFill);
        RelicRarityOutline.Create(root, Palette.SupplyCyan);

        var group = root.Add(new UiGroup { Alpha = 0, BlocksPointer = false });
        banner = root.Add(new WaveReportFlow { surface = root, motion = BannerMotion(root, group) });
        banner.Label(L($"第 {wave} 波战斗结束", $"WAVE {wave} CLEARED"), Vector2.Zero, new(580, 80), 34, Color.White);
    }

    /// <summary>
    /// Left paused because AdvanceBanner sets its position through Seek.
    /// </summary>
    static Sequence BannerMotion(SceneObject root, UiGroup group) => new Sequence()
        .Append(root.TweenAnchoredPosition(new(0, BannerHeightAboveCenter), 0.16f).Eased(Ease.OutCubic))
        .Join(group.TweenAlpha(1, 0.12f))
        .AppendInterval(0.92f)
        .Append(group.TweenAlpha(0, 0.12f))
        .Join(root.TweenAnchoredPosition(new(60, BannerHeightAboveCenter), 0.12f).Eased(Ease.InCubic))
        .Unscaled().BoundTo(root).Paused();

    static void RemoveBanner() => banner.OrNull()?.Dismiss();

    void UpdateBanner()
    {
        if (GameManager.OnPlanet)
            AdvanceBanner(Clock.UnscaledDelta);
        if (!GameManager.OnPlanet || bannerElapsed >= BannerDuration)
            Dismiss();
    }

    void AdvanceBanner(float delta)
    {
        // Negative steps count as 0, and 1.15 plus 0.1 stops at 1.2, which lets UpdateBanner
        // dismiss in the same call.
        bannerElapsed = MathF.Min(BannerDuration, bannerElapsed + MathF.Max(delta, 0));
        motion?.Seek(bannerElapsed);
    }
}
