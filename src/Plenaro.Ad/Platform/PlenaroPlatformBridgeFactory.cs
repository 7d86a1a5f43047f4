namespace Plenaro.Ad;

/// <summary>Makes the one platform bridge, which is the Android one on every platform.</summary>
public static class PlenaroPlatformBridgeFactory
{
    static IPlenaroPlatformBridge? stored;

    public static IPlenaroPlatformBridge Create() => stored ??= new AndroidPlenaroBridge();

    /// <summary>Counts only before <see cref="PlenaroAdSdk"/> is first used, since that asks once.</summary>
    public static void OverrideForTesting(IPlenaroPlatformBridge? customBridge) => stored = customBridge;
}
