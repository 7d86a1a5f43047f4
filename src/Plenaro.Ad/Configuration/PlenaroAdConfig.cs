using System.Globalization;
using static Plenaro.Ad.PlenaroText;

namespace Plenaro.Ad;

/// <summary>What the ad SDK is initialised with. Immutable; made by a <see cref="Builder"/>.</summary>
public sealed class PlenaroAdConfig
{
    const string DefaultChannel = "default";

    PlenaroAdConfig()
    {
    }

    public long MediaId { get; private set; }
    public string? MediaName { get; private set; } = "Vatrel Plenaro Demo";

    /// <summary>A credential: never print it.</summary>
    public string? MediaKey { get; private set; }

    public string? MediaVersion { get; private set; }
    public string GameChannel { get; private set; } = DefaultChannel;
    public string? SubChannel { get; private set; }
    public string? AggregationChannel { get; private set; }
    public bool DebugEnabled { get; private set; } = true;
    public string? TapClientId { get; private set; }
    public bool ShakeEnabled { get; private set; } = true;
    public string? CustomConfigJson { get; private set; }
    public string? DataJson { get; private set; }
    public bool AllowIDFAAccess { get; private set; } = true;
    public string? ATags { get; private set; }
    internal string? LegacyAppId { get; private set; }

    /// <summary>A builder that starts from this configuration. A positive numeric app id wins over the media id.</summary>
    public Builder ToBuilder() => new Builder(this).WithAppId(LegacyAppId);

    public override string ToString() =>
        $"PlenaroAdConfig(MediaId={MediaId}, MediaName={MediaName}, MediaVersion={OrNullMark(MediaVersion)}, " +
        $"GameChannel={GameChannel}, SubChannel={SubChannel}, AggregationChannel={OrNullMark(AggregationChannel)}, " +
        $"DebugEnabled={DebugEnabled}, TapClientId={OrNullMark(TapClientId)}, ShakeEnabled={ShakeEnabled})";

    internal PlenaroPlatformInitOptions ToPlatformOptions() => new()
    {
        MediaId = MediaId,
        AppId = LegacyAppId,
        Channel = GameChannel,
        SubChannel = SubChannel,
        EnableLog = DebugEnabled,
        MediaName = MediaName,
        MediaKey = MediaKey,
        MediaVersion = MediaVersion,
        TapClientId = TapClientId,
        ShakeEnabled = ShakeEnabled,
        CustomConfigJson = CustomConfigJson,
        DataJson = DataJson,
        AggregationChannel = AggregationChannel,
        AllowIDFAAccess = AllowIDFAAccess,
        ATags = ATags,
    };

    PlenaroAdConfig Copy() => (PlenaroAdConfig)MemberwiseClone();

    /// <summary>Collects the values in a private draft. What it has built never changes.</summary>
    public sealed class Builder
    {
        readonly PlenaroAdConfig draft;

        public Builder() => draft = new();

        internal Builder(PlenaroAdConfig start) => draft = start.Copy();

        public Builder WithMediaId(long value) => With(config => config.MediaId = value);

        public Builder WithMediaName(string? value) => With(config => config.MediaName = value);

        public Builder WithMediaKey(string? value) => With(config => config.MediaKey = value);

        public Builder WithMediaVersion(string? value) => With(config => config.MediaVersion = value);

        public Builder WithGameChannel(string? value) =>
            With(config => config.GameChannel = string.IsNullOrEmpty(value) ? DefaultChannel : value);

        public Builder WithSubChannel(string? value) => With(config => config.SubChannel = value);

        public Builder WithAggregationChannel(string? value) => With(config => config.AggregationChannel = value);

        public Builder EnableDebug(bool enabled) => With(config => config.DebugEnabled = enabled);

        public Builder WithTapClientId(string? value) => With(config => config.TapClientId = value);

        public Builder ShakeEnabled(bool enabled) => With(config => config.ShakeEnabled = enabled);

        public Builder WithCustomConfigJson(string? json) => With(config => config.CustomConfigJson = json);

        public Builder WithDataJson(string? json) => With(config => config.DataJson = json);

        public Builder AllowIDFAAccess(bool enabled) => With(config => config.AllowIDFAAccess = enabled);

        public Builder WithATags(string? value) => With(config => config.ATags = value);

        /// <summary>An app id that is a positive number is also taken as the media id.</summary>
        public Builder WithAppId(string? appId)
        {
            draft.LegacyAppId = appId;
            if (long.TryParse(appId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var mediaId) && mediaId > 0)
                draft.MediaId = mediaId;
            return this;
        }

        public PlenaroAdConfig Build() => draft.Copy();

        Builder With(Action<PlenaroAdConfig> change)
        {
            change(draft);
            return this;
        }
    }
}
