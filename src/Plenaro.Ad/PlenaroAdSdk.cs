using Keldmark.Engine.Hosting;

namespace Plenaro.Ad;

/// <summary>The library's entry: initialisation, version and permissions. Every callback arrives on the main thread.</summary>
public static partial class PlenaroAdSdk
{
    static readonly IPlenaroPlatformBridge Bridge = PlenaroPlatformBridgeFactory.Create();

    public static bool IsInitialized { get; private set; }

    public static void Init(PlenaroAdConfig? config, Action<PlenaroInitResult>? onSuccess, Action<PlenaroError>? onFailure)
    {
        if (IsInitialized)
        {
            Log.Info("[Plenaro] Initialize called, but SDK is already initialized.");
            DispatchToVatrelThread(() => onSuccess?.Invoke(PlenaroInitResult.AlreadyInitialized()));
            return;
        }

        if (config?.ToPlatformOptions() is not { } options)
        {
            var problem = config is null ? "PlenaroAdConfig cannot be null" : "Failed to map PlenaroAdConfig to native options";
            RejectConfig(problem, onFailure);
            return;
        }

        PlenaroAdManager.ApplyConfig(config);
        Bridge.Initialize(options, Succeeded, Failed);

        void Succeeded(PlenaroInitResult? result) => DispatchToVatrelThread(() =>
        {
            IsInitialized = result is { Success: true };
            onSuccess?.Invoke(result ?? PlenaroInitResult.Ok("bridge_returned_null"));
        });

        void Failed(PlenaroError? error) => DispatchToVatrelThread(() =>
        {
            IsInitialized = false;
            onFailure?.Invoke(error ?? new("bridge_error", "Initialization failed"));
        });
    }

    public static void RequestPermissionIfNecessary() => Bridge.RequestPermissionIfNeeded();

    public static void RequestPermissionIfNeeded() => RequestPermissionIfNecessary();

    public static string GetVersion() => Bridge.GetSdkVersion() ?? "unknown";

    public static string GetSdkVersion() => GetVersion();

    internal static IPlenaroPlatformBridge GetBridge() => Bridge;

    [BeforeFirstScene]
    static void ResetStatics()
    {
        IsInitialized = false;
        PlenaroAdManager.Clear();
        lock (pendingActionsLock)
            pendingActions.Clear();
    }

    static void RejectConfig(string message, Action<PlenaroError>? onFailure)
    {
        var error = new PlenaroError("invalid_config", message);
        PlenaroAdManager.Clear();
        Log.Error(error.ToString());
        DispatchToVatrelThread(() => onFailure?.Invoke(error));
    }
}
