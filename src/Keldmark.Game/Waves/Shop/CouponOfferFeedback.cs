using Keldmark4.Relics;

namespace Keldmark4.Waves;

/// <summary>The ticket banner that announces a cheaper or free upgrade.</summary>
public sealed class CouponOfferFeedback : Component
{
    public static void Play(RelicInstance? relic, float multiplier) { } // PENDING
}
