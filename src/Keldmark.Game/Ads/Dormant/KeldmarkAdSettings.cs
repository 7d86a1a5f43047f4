/*
 * Holds the ids, key and time-out that Load reads from a JSON text asset, or the defaults below
 * when that asset is absent.
 */
namespace Keldmark4.Ads;

/// <summary>The dormant front end's settings text, as JSON. The game ships none.</summary>
public sealed class KeldmarkAdSettings
{
    public const string Path = "KeldmarkAdSettings";

    public long mediaId;
    public string mediaKey = "";
    public long rewardedSpaceId;
    public string mediaName = "岚垣站4";
    public bool debugInDevelopmentBuild;
    public float loadTimeoutSeconds = 30;

    /// <summary>
    /// The defaults of zero and an empty key give false.
    /// </summary>
    public bool IsConfigured => mediaId > 0 && !string.IsNullOrWhiteSpace(mediaKey) && rewardedSpaceId > 0;

    public static KeldmarkAdSettings Load() =>
        Content.Load<TextAsset>(Path) is { } asset ? RecordJson.Read<KeldmarkAdSettings>(asset.Text) : new();
}
