using Keldmark.Engine.Hosting;
using static Plenaro.Ad.PlenaroAdSdk;

namespace Plenaro.Ad;

/// <summary>Turns each bridge operation into a static call on the Java bridge class. No
/// failing call ever reaches the caller.</summary>
public sealed partial class AndroidPlenaroBridge : IPlenaroPlatformBridge
{
    const string BridgeClassName = "com.plenaro.vatrel.PlenaroVatrelBridge";

    static IJavaObject? bridgeClass;

    static IJavaObject BridgeClass => bridgeClass ??= JavaRuntime.Current.FindClass(BridgeClassName);

    public void Initialize(
        PlenaroPlatformInitOptions? options, Action<PlenaroInitResult?>? onSuccess, Action<PlenaroError?>? onFailure)
    {
        if (options is null)
        {
            Fail(onFailure, "android_invalid_options", "Initialization options cannot be null");
            return;
        }

        try
        {
            if (BridgeClass.Call<bool>("initialize", InitializeArguments(options)))
                DispatchToVatrelThread(() => onSuccess?.Invoke(PlenaroInitResult.Ok("android_bridge")));
            else
                Fail(onFailure, "android_init_failed", "Bridge returned false");
        }
        catch (Exception fault)
        {
            // The Java side may quote its arguments, and the media key is one of them.
            Log.Error(PlenaroText.Redact(fault.ToString(), options.MediaKey));
            Fail(onFailure, "android_exception", fault.Message);
        }
    }

    public bool ShowRewardVideoAd(PlenaroPlatformAdHandle? handle) => Show(handle, null);

    public bool ShowInterstitialAd(PlenaroPlatformAdHandle? handle) => Show(handle, null);

    public bool ShowBannerAd(PlenaroPlatformAdHandle? handle, PlenaroAdShowOptions? options) => Show(handle, options);

    public bool ShowSplashAd(PlenaroPlatformAdHandle? handle, PlenaroAdShowOptions? options) => Show(handle, options);

    public void DestroyAd(PlenaroPlatformAdHandle? handle)
    {
        Attempt("DestroyAd", () => BridgeClass.Call("destroyAd", IdOf(handle)));
        ForgetLoad(handle?.DebugId);
    }

    public bool IsAdValid(PlenaroPlatformAdHandle? handle) =>
        !string.IsNullOrEmpty(handle?.DebugId)
            && Attempt("IsAdValid", () => BridgeClass.Call<bool>("isAdValid", handle.DebugId), false);

    public void RequestPermissionIfNeeded() =>
        Attempt("requestPermissionIfNeeded", () => BridgeClass.Call("requestPermissionIfNeeded"));

    public string GetSdkVersion() =>
        Attempt("getSdkVersion", () => BridgeClass.Call<string>("getSdkVersion") ?? "android-unknown", "android-error");

    [BeforeFirstScene]
    static void ResetStatics() => bridgeClass = null;

    static object[] InitializeArguments(PlenaroPlatformInitOptions options) =>
    [
        options.GetAppIdString(),
        options.Channel ?? "",
        options.SubChannel ?? "",
        options.EnableLog,
        options.MediaName ?? "",
        options.MediaKey ?? "",
        options.TapClientId ?? "",
        string.IsNullOrEmpty(options.DataJson) ? options.CustomConfigJson ?? "" : options.DataJson,
        options.ShakeEnabled,
        options.MediaVersion ?? "",
        options.AggregationChannel ?? "",
    ];

    static bool Show(PlenaroPlatformAdHandle? handle, PlenaroAdShowOptions? options)
    {
        return Attempt("ShowAd", ShowWithOptions, false);

        bool ShowWithOptions()
        {
            using var json = BuildJsonObject(options?.ToBridgePayload());
            return BridgeClass.Call<bool>("showAd", IdOf(handle), json);
        }
    }

    static string IdOf(PlenaroPlatformAdHandle? handle) => handle?.DebugId ?? throw new ArgumentNullException(nameof(handle));

    static void Fail(Action<PlenaroError>? onFailure, string code, string? message) =>
        DispatchToVatrelThread(() => onFailure?.Invoke(new(code, message)));

    static void Attempt(string operation, Action call)
    {
        try
        {
            call();
        }
        catch (Exception fault)
        {
            Warn(operation + " failed", fault);
        }
    }

    static T Attempt<T>(string operation, Func<T> call, T fallback)
    {
        var result = fallback;
        Attempt(operation, () => result = call());
        return result;
    }

    static void Warn(string what, Exception fault) => Log.Warning($"[Plenaro][Android] {what}: {fault.Message}");
}
