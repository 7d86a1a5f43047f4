namespace Plenaro.Ad;

/// <summary>The kinds of ad. The two feeds cannot be loaded.</summary>
public enum PlenaroAdType
{
    RewardVideo,
    Interstitial,
    Banner,
    Splash,
    ExpressFeed,
    NativeFeed,
}
