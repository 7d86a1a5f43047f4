/*
 * Checks ad requests, passes them to the platform bridge and wraps each handle that comes back in
 * an ad of the right kind. The four supported kinds share Load and differ only in the bridge
 * method and the Create factory they give it. The two feed kinds report failure without reaching
 * the bridge.
 */
namespace Plenaro.Ad;

/// <summary>Turns requests into loaded ads. A request that is refused outright fails at once, on the caller's thread.</summary>
public sealed class PlenaroAdNative
{
    readonly IPlenaroPlatformBridge bridge;

    internal PlenaroAdNative(IPlenaroPlatformBridge bridge) =>
        this.bridge = bridge ?? throw new ArgumentNullException(nameof(bridge));

    /// <summary>
    /// Gives the bridge's load methods one shape, so Load can take any of them as an argument.
    /// </summary>
    delegate void BridgeLoad(
        PlenaroAdRequest request, Action<PlenaroPlatformAdHandle> onSuccess, Action<PlenaroError>? onFailure);

    public static PlenaroAdNative Create() => PlenaroAdManager.CreateAdNative();

    public void LoadRewardVideoAd(
        PlenaroAdRequest? request, Action<PlenaroRewardVideoAd>? onLoaded, Action<PlenaroError>? onFailure) =>
        Load(bridge.LoadRewardVideoAd, PlenaroRewardVideoAd.Create, request, onLoaded, onFailure);

    public void LoadInterstitialAd(
        PlenaroAdRequest? request, Action<PlenaroInterstitialAd>? onLoaded, Action<PlenaroError>? onFailure) =>
        Load(bridge.LoadInterstitialAd, PlenaroInterstitialAd.Create, request, onLoaded, onFailure);

    public void LoadBannerAd(PlenaroAdRequest? request, Action<PlenaroBannerAd>? onLoaded, Action<PlenaroError>? onFailure) =>
        Load(bridge.LoadBannerAd, PlenaroBannerAd.Create, request, onLoaded, onFailure);

    public void LoadSplashAd(PlenaroAdRequest? request, Action<PlenaroSplashAd>? onLoaded, Action<PlenaroError>? onFailure) =>
        Load(bridge.LoadSplashAd, PlenaroSplashAd.Create, request, onLoaded, onFailure);

    /// <summary>
    /// Fails whatever the request holds, even null, and onLoaded is never called.
    /// </summary>
    public void LoadExpressFeedAd(
        PlenaroAdRequest? request, Action<IReadOnlyList<PlenaroAd>>? onLoaded, Action<PlenaroError>? onFailure) =>
        onFailure?.Invoke(NotSupported("express_feed"));

    public void LoadNativeFeedAd(
        PlenaroAdRequest? request, Action<IReadOnlyList<PlenaroAd>>? onLoaded, Action<PlenaroError>? onFailure) =>
        onFailure?.Invoke(NotSupported("native_feed"));

    static PlenaroError NotSupported(string feature) =>
        new("not_supported", $"Plenaro Vatrel bridge does not yet support {feature} ads.");

    void Load<TAd>(
        BridgeLoad load, Func<IPlenaroPlatformBridge, PlenaroPlatformAdHandle, long, TAd> create,
        PlenaroAdRequest? request, Action<TAd>? onLoaded, Action<PlenaroError>? onFailure)
        where TAd : PlenaroAd
    {
        // A null request or a SpaceId of 0 or less ends here with its own error code, so the
        // bridge only sees requests with a positive id.
        if (request is null)
            onFailure?.Invoke(new("invalid_request", "PlenaroAdRequest cannot be null"));
        else if (request.SpaceId <= 0)
            onFailure?.Invoke(new("invalid_space_id", "PlenaroAdRequest.SpaceId must be greater than zero"));
        else
            load(request, Deliver, onFailure);

        // Runs when the bridge reports success. The ad is marked loaded before onLoaded gets it,
        // so the callback can show it at once without the warning in Show.
        void Deliver(PlenaroPlatformAdHandle handle)
        {
            var ad = create(bridge, handle, request.SpaceId);
            ad.MarkLoaded();
            onLoaded?.Invoke(ad);
        }
    }
}
