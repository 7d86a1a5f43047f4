namespace Keldmark4.Online;

/// <summary>What the online service may report, and under which distribution channel.</summary>
public sealed record EventOptions(
    bool Enabled,
    string? Channel,
    bool AutomaticPurchaseEvents,
    bool AutomaticDeviceLoginEvent,
    bool CollectAdvertiserId,
    bool ReadAdvertisingIdByReflection);
