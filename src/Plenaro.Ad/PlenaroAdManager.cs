namespace Plenaro.Ad;

/// <summary>Holds the configuration of the last initialisation, and makes loaders.</summary>
public static class PlenaroAdManager
{
    static readonly Lock StateLock = new();
    static PlenaroAdConfig? currentConfig;

    public static PlenaroAdConfig? CurrentConfig
    {
        get
        {
            lock (StateLock)
                return currentConfig;
        }
    }

    public static PlenaroAdNative CreateAdNative() => CreateAdNative(PlenaroAdSdk.GetBridge());

    internal static PlenaroAdNative CreateAdNative(IPlenaroPlatformBridge bridge) => new(bridge);

    internal static void ApplyConfig(PlenaroAdConfig? config)
    {
        lock (StateLock)
            currentConfig = config;
    }

    internal static void Clear() => ApplyConfig(null);
}
