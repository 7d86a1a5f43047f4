/*
 * Shows a relic's coupon as a ticket that drops in, shines, holds and fades out. Play makes a
 * full-size place on the canvas, lowers it below the relic notices, and Build puts the ticket,
 * texts and icon in it before Animate starts the motion. The static active field holds the latest
 * banner, so that a new offer can remove it. The end of the animation destroys the banner, and
 * OnDestroy then takes the place away with it.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Title;

namespace Keldmark4.Waves;

/// <summary>The ticket banner that announces a cheaper or free upgrade.</summary>
public sealed class CouponOfferFeedback : Component
{
    const float HoldSeconds = 2.3f;
    const string PlaceName = "Coupon banner place";
    const float GapBelowNotices = 8;

    const float BannerAnchorY = 0.8f;

    static readonly Vector2 TicketSize = new(700, 190);

    /// <summary>
    /// The banner shown last. It may already have destroyed itself, so Play tests it with Exists
    /// before touching it.
    /// </summary>
    static CouponOfferFeedback? active;

    /// <summary>Shows a relic's offer in place of any earlier one. A multiplier of 0 is a free upgrade.</summary>
    public static void Play(RelicInstance? relic, float multiplier)
    {
        // Without a relic or a canvas nothing changes, and an earlier banner stays up.
        if (relic is null || GameCanvas.instance.OrNull()?.Owner.RootCanvas() is not { } canvas)
            return;

        // Comes before the notices are measured below, so that a notice it adds is counted in the
        // drop.
        RelicDisplayPanel.NotifyTriggered(relic);
        if (active.Exists())
        {
            // Hides the old ticket at once, whenever its destruction takes effect.
            active.Owner.SetActive(false);
            active.Owner.Destroy();
        }

        // Its place would cover the banners of relics that have just acted, so it makes way below them.
        var place = canvas.AddChild(PlaceName).Stretch();
        place.AnchoredPosition = new(0, -DropBelowNotices(canvas));
        active = Build(place, relic.Data.relicIcon, multiplier, Bilingual.IsChinese);
        AudioManager.instance.PlayClip("upgrade");
    }

    /// <summary>
    /// Builds the ticket under any parent and starts its animation. It leaves the active field
    /// alone, which is for Play to set.
    /// </summary>
    public static CouponOfferFeedback Build(SceneObject parent, Sprite? icon, float multiplier, bool zh)
    {
        var banner = parent.AddChild("Coupon unlocked").Pin(new(0.5f, BannerAnchorY), Anchor.Center)
            .Place(Vector2.Zero, TicketSize);
        var group = banner.Add(new UiGroup { BlocksPointer = false, Interactable = false });
        var ticket = banner.Add(new CouponTicketGraphic { CatchesPointer = false });
        AddTexts(banner, multiplier, zh);
        banner.AddChild("Coupon emblem").Place(-273, 3, 86, 86).AddIcon(icon);

        Animate(banner, group, ticket, FitScale(parent));
        return banner.Add<CouponOfferFeedback>();
    }

    /// <summary>A bold, centred text that shrinks to 12 to fit and lets the pointer through.</summary>
    public static UiText Label(
        SceneObject parent, string name, string value, int size, Color color, Vector2 p, Vector2 dimensions)
    {
        var label = parent.Label(name, value, p, dimensions, size, color, smallestFontSize: 12);
        label.Bold = true;
        return label;
    }

    /// <summary>
    /// Removes the holder that Play made. A parent with another name, given straight to Build, is
    /// left standing.
    /// </summary>
    protected override void OnDestroy()
    {
        if (Owner.Parent is { Name: PlaceName } place)
            place.Destroy();
    }

    [BeforeFirstScene]
    static void ResetStatics() => active = null;

    /// <summary>
    /// The ticket's centre is a fifth of the height below the canvas top. At height 1080 and full
    /// scale its upper edge is 216 - 95 = 121 down, so notices 150 deep push it 150 + 8 - 121 = 37
    /// lower. Notices that end higher up give 0, as it is not raised.
    /// </summary>
    static float DropBelowNotices(SceneObject canvas)
    {
        var fit = FitScale(canvas);
        var top = canvas.Size.Y * (1 - BannerAnchorY) - TicketSize.Y / 2 * fit;
        return MathF.Max(0, RelicSelectionFeedback.NoticeDepth(canvas) + GapBelowNotices - top);
    }

    /// <summary>
    /// Shrinks the ticket on small canvases and does not enlarge it: a parent 390 wide leaves 350
    /// for 700, so the scale is 0.5 if the height allows. The floor of one unit keeps the scale
    /// above zero.
    /// </summary>
    static float FitScale(SceneObject parent)
    {
        var room = Vector2.Max(parent.Size - new Vector2(40, 30), Vector2.One) / new Vector2(TicketSize.X, 240);
        return MathF.Min(1, MathF.Min(room.X, room.Y));
    }

    static void AddTexts(SceneObject banner, float multiplier, bool zh)
    {
        var (heading, detail) = (multiplier <= 0, zh) switch
        {
            (true, true) => ("免费升级已解锁", "下次同项目升级免费"),
            (true, false) => ("FREE UPGRADE UNLOCKED", "NEXT UPGRADE OF THIS ITEM IS FREE"),
            (false, true) => ("折扣券已生效", "升级好价，现已解锁"),
            (false, false) => ("COUPON ACTIVATED", "UPGRADE SAVINGS UNLOCKED"),
        };
        var footer = zh ? "优惠项目已标记  ·  查看划线原价" : "LOOK FOR THE MARKED UPGRADE OFFERS";
        // A multiplier of 0.75 gives 25%, and a free upgrade 100%. The clamp keeps the figure
        // within 0 to 100.
        var saving = Calc.RoundToInt((1 - Calc.Clamp01(multiplier)) * 100);

        Label(banner, "Offer heading", heading, 29, new(1, 0.86f, 0.55f), new(-55, 41), new(300, 42));
        Label(banner, "Offer detail", detail, 21, new(0.78f, 0.9f, 0.86f), new(-55, -2), new(300, 34));
        Label(banner, "Offer footer", footer, 15, new(0.5f, 0.7f, 0.68f), new(-55, -45), new(310, 28));

        // The name keeps the theme from turning the dark figures grey on the gold stub.
        var stub = banner.AddChild("Report theme coupon stub").Stretch();
        Label(stub, "Savings", saving + "%", 60, new(0.13f, 0.09f, 0.025f), new(246, 15), new(160, 76));
        Label(stub, "Savings caption", zh ? "立省" : "OFF", 22, new(0.26f, 0.16f, 0.04f), new(246, -39), new(150, 32));
    }

    static void Animate(SceneObject banner, UiGroup group, CouponTicketGraphic ticket, float fitScale)
    {
        // The starting pose is set before the sequence, since the tweens run from the current
        // values.
        banner.AnchoredPosition = new(0, 28);
        banner.LocalAngle = -5;
        banner.SetScale(0.82f * fitScale);
        group.Alpha = 0;

        // Joined tweens run beside the appended one, so the stages last 0.38 + 0.7 + 2.3 + 0.3 =
        // 3.68 seconds. Unscaled time keeps them going while the game is paused.
        new Sequence()
            .Append(group.TweenAlpha(1, 0.16f))
            .Join(banner.TweenScale(fitScale, 0.38f).Eased(Ease.OutBack))
            .Join(banner.TweenAnchoredPosition(Vector2.Zero, 0.38f).Eased(Ease.OutCubic))
            .Join(banner.TweenRotation(0, 0.35f))
            .Append(Tweening.Progress(0.7f, ticket.SetShine, ticket).Eased(Ease.InOutSine))
            .AppendInterval(HoldSeconds)
            .Append(group.TweenAlpha(0, 0.3f))
            .Join(banner.TweenAnchoredPosition(new(0, 18), 0.3f))
            .Unscaled().BoundTo(banner).OnComplete(banner.Destroy);
    }
}
