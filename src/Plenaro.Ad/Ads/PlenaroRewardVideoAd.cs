/*
 * Makes reward video ads for PlenaroAdNative; showing them and reporting the reward are inherited
 * from the base class.
 */
namespace Plenaro.Ad;

/// <summary>A video that pays a reward when watched.</summary>
public sealed class PlenaroRewardVideoAd : PlenaroRewardAdBase
{
    PlenaroRewardVideoAd(IPlenaroPlatformBridge bridge, PlenaroPlatformAdHandle handle, long spaceId) : base(
        bridge, handle, spaceId)
    {
    }

    internal static PlenaroRewardVideoAd Create(IPlenaroPlatformBridge bridge, PlenaroPlatformAdHandle handle, long spaceId) =>
        new(bridge, handle, spaceId);
}
