using Keldmark4.Waves;

namespace Keldmark4.Relics;

/// <summary>Discounts an upgrade offer.</summary>
public sealed class ModifyUpgradePriceEffect : RelicEffect
{
    const float SecondsBetweenNotices = 0.5f;
    const float LongAgo = -100;

    // All offers are rolled in one go, and one banner is enough for them.
    static float lastNoticeTime = LongAgo;

    public float multiplier = 0.75f;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        context.upgradePriceMultiplier *= Calc.Clamp01(multiplier);
        if (!relic.Is("discountCoupon") || multiplier >= 1 || Clock.UnscaledTime - lastNoticeTime <= SecondsBetweenNotices)
            return;

        lastNoticeTime = Clock.UnscaledTime;
        CouponOfferFeedback.Play(relic, multiplier);
    }

    [BeforeFirstScene]
    static void ForgetLastNotice() => lastNoticeTime = LongAgo;
}
