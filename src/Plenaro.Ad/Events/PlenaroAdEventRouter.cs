using System.Text.Json;
using Keldmark.Engine.Hosting;
using Keldmark.Engine.Scenes;

namespace Plenaro.Ad;

/// <summary>Hands the events that Java sends as JSON text to the ad that they are about. It keeps no ad alive.</summary>
public static class PlenaroAdEventRouter
{
    /// <summary>Java finds the receiver by this name.</summary>
    public const string CallbackObjectName = "PlenaroAdEventReceiver";

    static readonly JsonSerializerOptions MessageFormat = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
    static readonly Dictionary<string, WeakReference<PlenaroAd>> Ads = new(StringComparer.Ordinal);
    static bool receiverInitialized;

    internal static void Register(string? handleId, PlenaroAd? ad)
    {
        if (string.IsNullOrEmpty(handleId) || ad is null)
            return;

        EnsureReceiver();
        Ads[handleId] = new(ad);
    }

    internal static void Unregister(string? handleId)
    {
        if (!string.IsNullOrEmpty(handleId))
            Ads.Remove(handleId);
    }

    internal static void HandleNativeEvent(string? payload)
    {
        if (Parse(payload) is not { Handle.Length: > 0, EventName.Length: > 0 } message
            || !Ads.TryGetValue(message.Handle, out var entry))
            return;

        if (!entry.TryGetTarget(out var ad))
        {
            Ads.Remove(message.Handle);
            return;
        }

        var nativeEvent = new PlenaroNativeEvent(message.EventName, message.AdType, message.Data);
        PlenaroAdSdk.DispatchToVatrelThread(() => ad.HandleNativeEvent(nativeEvent));
    }

    [BeforeFirstScene]
    static void ResetStatics()
    {
        Ads.Clear();
        receiverInitialized = false;
    }

    static EventMessage? Parse(string? payload)
    {
        if (string.IsNullOrEmpty(payload))
            return null;

        try
        {
            return JsonSerializer.Deserialize<EventMessage>(payload, MessageFormat);
        }
        catch (JsonException fault)
        {
            Log.Warning($"[Plenaro] Failed to parse native ad event: {fault.Message}\n{payload}");
            return null;
        }
    }

    static void EnsureReceiver()
    {
        if (receiverInitialized)
            return;

        if (!PlenaroAdSdk.IsVatrelThread)
        {
            PlenaroAdSdk.DispatchToVatrelThread(EnsureReceiver);
            return;
        }

        if (!World.FindRoot(CallbackObjectName).Exists())
            new SceneObject(CallbackObjectName).Add<PlenaroAdEventReceiver>().Owner.KeepAcrossReloads();
        receiverInitialized = true;
    }

    /// <summary>Where the host delivers Java's messages.</summary>
    public sealed class PlenaroAdEventReceiver : Component
    {
        public void OnNativeEvent(string? payload) => HandleNativeEvent(payload);
    }

    sealed record EventMessage(string? Handle, string? EventName, string? AdType, PlenaroNativeEventData? Data);
}
