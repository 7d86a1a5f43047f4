namespace Plenaro.Ad;

/// <summary>One loaded ad on the platform's side.</summary>
public sealed class PlenaroPlatformAdHandle(string debugId)
{
    /// <summary>The platform's id, by which its events are routed.</summary>
    public string DebugId { get; } = debugId ?? throw new ArgumentNullException(nameof(debugId));

    public override string ToString() => $"PlenaroPlatformAdHandle(DebugId={DebugId})";

    internal static PlenaroPlatformAdHandle FromNative(string? handleId) =>
        string.IsNullOrEmpty(handleId) ? CreateStub() : new(handleId);

    internal static PlenaroPlatformAdHandle CreateStub() => new(Guid.NewGuid().ToString("N"));
}
