namespace Plenaro.Ad;

/// <summary>One thing that happened to an ad on the platform.</summary>
readonly struct PlenaroNativeEvent(string? eventName, string? adType, PlenaroNativeEventData? data)
{
    public string EventName { get; } = eventName ?? "";

    public string AdType { get; } = adType ?? "";

    public PlenaroNativeEventData? Data { get; } = data;
}
