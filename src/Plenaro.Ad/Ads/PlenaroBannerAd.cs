namespace Plenaro.Ad;

/// <summary>A strip along the top or bottom of the screen. Showing it again gives no warning.</summary>
public sealed class PlenaroBannerAd : PlenaroListenedAd<IPlenaroBannerAdInteractionListener>
{
    PlenaroBannerAd(IPlenaroPlatformBridge bridge, PlenaroPlatformAdHandle handle, long spaceId) : base(bridge, handle, spaceId)
    {
    }

    public override bool Show() => Show(null);

    public bool Show(PlenaroAdShowOptions? options) => ShowAndSpend(options ?? new());

    internal static PlenaroBannerAd Create(IPlenaroPlatformBridge bridge, PlenaroPlatformAdHandle handle, long spaceId) =>
        new(bridge, handle, spaceId);

    protected override bool ShowInternal(PlenaroAdShowOptions? options) => Bridge.ShowBannerAd(PlatformHandle, options ?? new());
}
