namespace Plenaro.Ad;

/// <summary>What the library asks of a platform. A bridge calls every success and failure callback on the main thread.</summary>
public interface IPlenaroPlatformBridge
{
    void Initialize(PlenaroPlatformInitOptions? options, Action<PlenaroInitResult?>? onSuccess, Action<PlenaroError?>? onFailure);

    void LoadRewardVideoAd(
        PlenaroAdRequest? request, Action<PlenaroPlatformAdHandle>? onSuccess, Action<PlenaroError>? onFailure);

    bool ShowRewardVideoAd(PlenaroPlatformAdHandle? handle);

    void LoadInterstitialAd(
        PlenaroAdRequest? request, Action<PlenaroPlatformAdHandle>? onSuccess, Action<PlenaroError>? onFailure);

    bool ShowInterstitialAd(PlenaroPlatformAdHandle? handle);

    void LoadBannerAd(PlenaroAdRequest? request, Action<PlenaroPlatformAdHandle>? onSuccess, Action<PlenaroError>? onFailure);

    bool ShowBannerAd(PlenaroPlatformAdHandle? handle, PlenaroAdShowOptions? options);

    void LoadSplashAd(PlenaroAdRequest? request, Action<PlenaroPlatformAdHandle>? onSuccess, Action<PlenaroError>? onFailure);

    bool ShowSplashAd(PlenaroPlatformAdHandle? handle, PlenaroAdShowOptions? options);

    void DestroyAd(PlenaroPlatformAdHandle? handle);

    bool IsAdValid(PlenaroPlatformAdHandle? handle);

    void RequestPermissionIfNeeded();

    string? GetSdkVersion();
}
