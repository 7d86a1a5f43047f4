/*
 * Starts ad loads in Java and brings their outcome back to the caller's callbacks. The public
 * methods only choose the ad type; Load checks the request and turns exceptions into failures, and
 * StartLoad makes the Java call. The listener passed along is kept in loadCallbacks under the
 * handle's DebugId and taken out when the answer comes. Success is then dispatched to the main
 * thread, while an error goes to Fail.
 */
namespace Plenaro.Ad;

// A load call only returns the ad's handle. Whether the ad came is told later, through a listener.
public sealed partial class AndroidPlenaroBridge
{
    /// <summary>Keeps each listener alive until Java answers or the ad is destroyed.</summary>
    readonly Dictionary<string, AndroidLoadCallback> loadCallbacks = [];

    /// <summary>
    /// Needed because Java may answer on another thread while a load call is storing its listener.
    /// </summary>
    readonly Lock loadCallbacksLock = new();

    public void LoadRewardVideoAd(
        PlenaroAdRequest? request, Action<PlenaroPlatformAdHandle>? onSuccess, Action<PlenaroError>? onFailure) =>
        Load(PlenaroAdType.RewardVideo, request, onSuccess, onFailure);

    public void LoadInterstitialAd(
        PlenaroAdRequest? request, Action<PlenaroPlatformAdHandle>? onSuccess, Action<PlenaroError>? onFailure) =>
        Load(PlenaroAdType.Interstitial, request, onSuccess, onFailure);

    public void LoadBannerAd(
        PlenaroAdRequest? request, Action<PlenaroPlatformAdHandle>? onSuccess, Action<PlenaroError>? onFailure) =>
        Load(PlenaroAdType.Banner, request, onSuccess, onFailure);

    public void LoadSplashAd(
        PlenaroAdRequest? request, Action<PlenaroPlatformAdHandle>? onSuccess, Action<PlenaroError>? onFailure) =>
        Load(PlenaroAdType.Splash, request, onSuccess, onFailure);

    internal void Load(
        PlenaroAdType type, PlenaroAdRequest? request, Action<PlenaroPlatformAdHandle>? onSuccess,
            Action<PlenaroError>? onFailure)
    {
        if (request is null)
        {
            Fail(onFailure, "invalid_request", "Request cannot be null");
            return;
        }

        try
        {
            // A type without a Java method ends in a failure callback, not an exception.
            if (LoadMethodOf(type) is { } method)
                StartLoad(method, request, onSuccess, onFailure);
            else
                Fail(onFailure, "unsupported_type", $"Unsupported ad type: {type}");
        }
        catch (Exception fault)
        {
            Warn("LoadAd failed", fault);
            Fail(onFailure, "android_exception", fault.Message);
        }
    }

    static string? LoadMethodOf(PlenaroAdType type) => type switch
    {
        PlenaroAdType.RewardVideo => "loadRewardVideoAd",
        PlenaroAdType.Interstitial => "loadInterstitialAd",
        PlenaroAdType.Banner => "loadBannerAd",
        PlenaroAdType.Splash => "loadSplashAd",
        _ => null,
    };

    void StartLoad(
        string method, PlenaroAdRequest request, Action<PlenaroPlatformAdHandle>? onSuccess, Action<PlenaroError>? onFailure)
    {
        // Made before the call because Java needs it as an argument, although the handle is known
        // only afterwards.
        var listener = new AndroidLoadCallback(this, onFailure);
        string? handleId;
        // The JSON object is only needed during the call, so it is released right after. It may be
        // null, which using allows.
        using (var json = BuildJsonObject(request.ToBridgePayload()))
            handleId = BridgeClass.Call<string>(method, json, listener);

        // Without a handle no ad can be addressed, so the load fails here and the listener isn't
        // stored.
        if (string.IsNullOrEmpty(handleId))
        {
            Fail(onFailure, "invalid_handle", "Bridge returned null handle");
            return;
        }

        var handle = PlenaroPlatformAdHandle.FromNative(handleId);
        // Lets the listener find its own dictionary entry when the answer comes.
        listener.SetHandle(handle);
        listener.SetSuccessCallback(() => onSuccess?.Invoke(handle));
        lock (loadCallbacksLock)
            loadCallbacks[handle.DebugId] = listener;
    }

    void ForgetLoad(string? handleId)
    {
        // The id is still null if Java answers before StartLoad has set the handle.
        if (string.IsNullOrEmpty(handleId))
            return;

        lock (loadCallbacksLock)
            loadCallbacks.Remove(handleId);
    }

    /// <summary>Hears from Java, once and on any thread, how a load ended.</summary>
    sealed class AndroidLoadCallback(AndroidPlenaroBridge owner, Action<PlenaroError>? failure) : IJavaProxy
    {
        string? handleId;
        /// <summary>
        /// Does nothing until StartLoad sets the real action, so it is never null.
        /// </summary>
        Action success = static () => { };

        public string InterfaceName => BridgeClassName + "$LoadListener";

        /// <summary>
        /// A null handle leaves the present id as it is.
        /// </summary>
        public void SetHandle(PlenaroPlatformAdHandle? handle) => handleId = handle?.DebugId ?? handleId;

        public void SetSuccessCallback(Action action) => success = action;

        public void Invoke(string method, params object?[] arguments)
        {
            // Matches both name and argument count: onError with a single argument throws, just
            // like an unknown method.
            switch (method, arguments)
            {
                case ("onSuccess", []):
                    OnSuccess();
                    break;
                case ("onError", [var code, var message]):
                    OnError((string?)code, (string?)message);
                    break;
                default:
                    throw new MissingMethodException(InterfaceName, method);
            }
        }

        void OnSuccess()
        {
            owner.ForgetLoad(handleId);

            // Read only on the main thread: a quick answer can come before the load call has stored the action.
            PlenaroAdSdk.DispatchToVatrelThread(() => success());
        }

        void OnError(string? code, string? message)
        {
            owner.ForgetLoad(handleId);
            // A missing code becomes "android_error", so the caller gets a code either way.
            Fail(failure, string.IsNullOrEmpty(code) ? "android_error" : code, message);
        }
    }
}
