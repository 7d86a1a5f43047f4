namespace Keldmark4.Ads;

/// <summary>What the game needs of an ad network. Answers come later, on any thread, or never; any call may throw.</summary>
public interface IAdMediationSdk
{
    IRewardedVideoClient RewardedVideoClient { get; }

    void SetDebugLogging(bool enabled);

    void SetChannel(string channel);

    void Initialize(string appId, string appKey, IAdInitListener listener);

    void Start();

    void LoadRewardedVideo(string placementId, IReadOnlyDictionary<string, string> extras);

    bool HasAdReady(string placementId);

    void ShowRewardedVideo(string placementId);
}
