/*
 * Ties the shared ad behaviour to the bridge's interstitial call, with Create as the factory that
 * PlenaroAdNative uses.
 */
namespace Plenaro.Ad;

/// <summary>A full-screen ad between two screens.</summary>
public sealed class PlenaroInterstitialAd : PlenaroListenedAd<IPlenaroInterstitialAdInteractionListener>
{
    PlenaroInterstitialAd(IPlenaroPlatformBridge bridge, PlenaroPlatformAdHandle handle, long spaceId) : base(
        bridge, handle, spaceId)
    {
    }

    internal static PlenaroInterstitialAd Create(IPlenaroPlatformBridge bridge, PlenaroPlatformAdHandle handle, long spaceId) =>
        new(bridge, handle, spaceId);

    /// <summary>
    /// The options are dropped, as this bridge call takes only the handle.
    /// </summary>
    protected override bool ShowInternal(PlenaroAdShowOptions? options) => Bridge.ShowInterstitialAd(PlatformHandle);
}
