using System.Globalization;
using static Plenaro.Ad.PlenaroText;

namespace Plenaro.Ad;

/// <summary>The configuration as a platform bridge receives it.</summary>
public sealed class PlenaroPlatformInitOptions
{
    public string? AppId { get; set; }
    public long MediaId { get; set; }
    public string? Channel { get; set; }
    public string? SubChannel { get; set; }
    public bool EnableLog { get; set; }
    public string? MediaName { get; set; }
    public string? MediaKey { get; set; }
    public string? MediaVersion { get; set; }
    public string? TapClientId { get; set; }
    public bool ShakeEnabled { get; set; }
    public string? CustomConfigJson { get; set; }
    public string? DataJson { get; set; }
    public string? AggregationChannel { get; set; }
    public bool AllowIDFAAccess { get; set; }
    public string? ATags { get; set; }

    public override string ToString() =>
        $"PlenaroPlatformInitOptions(MediaId={MediaId}, AppId={AppId}, Channel={Channel}, SubChannel={SubChannel}, " +
        $"EnableLog={EnableLog}, MediaName={MediaName}, MediaVersion={OrNullMark(MediaVersion)}, " +
        $"MediaKey={(string.IsNullOrEmpty(MediaKey) ? "<null>" : "***")}, AggregationChannel={OrNullMark(AggregationChannel)}, " +
        $"TapClientId={OrNullMark(TapClientId)}, ShakeEnabled={ShakeEnabled}, AllowIDFAAccess={AllowIDFAAccess}, " +
        $"ATags={OrNullMark(ATags)})";

    internal string GetAppIdString() => MediaId > 0 ? MediaId.ToString(CultureInfo.InvariantCulture) : AppId ?? "";
}
