/*
 * Holds two changeable banner settings and writes both into each payload, so untouched options
 * send banner_baseline 1 and banner_offset 0.
 */
namespace Plenaro.Ad;

/// <summary>Where a banner or splash ad is shown.</summary>
public sealed class PlenaroAdShowOptions
{
    public PlenaroBannerAlignment BannerAlignment { get; set; } = PlenaroBannerAlignment.Bottom;

    public int BannerOffset { get; set; }

    internal OrderedDictionary<string, object?> ToBridgePayload() => new(StringComparer.Ordinal)
    {
        ["banner_baseline"] = (int)BannerAlignment,
        ["banner_offset"] = BannerOffset,
    };
}
