/*
 * Ties the shared ad behaviour to the bridge's splash call, with Create as the loader's factory.
 */
namespace Plenaro.Ad;

/// <summary>A full-screen ad at start-up.</summary>
public sealed class PlenaroSplashAd : PlenaroListenedAd<IPlenaroSplashAdInteractionListener>
{
    PlenaroSplashAd(IPlenaroPlatformBridge bridge, PlenaroPlatformAdHandle handle, long spaceId) : base(bridge, handle, spaceId)
    {
    }

    internal static PlenaroSplashAd Create(IPlenaroPlatformBridge bridge, PlenaroPlatformAdHandle handle, long spaceId) =>
        new(bridge, handle, spaceId);

    /// <summary>
    /// Show passes null options, so the bridge gets a default set instead.
    /// </summary>
    protected override bool ShowInternal(PlenaroAdShowOptions? options) => Bridge.ShowSplashAd(PlatformHandle, options ?? new());
}
