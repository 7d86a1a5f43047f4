namespace Keldmark4.Ads;

/// <summary>An ad network's reports about rewarded videos. They are raised on the network's own threads.</summary>
public interface IRewardedVideoClient
{
    event EventHandler<AdEvent>? LoadSucceeded;

    event EventHandler<AdEvent>? LoadFailed;

    event EventHandler<AdEvent>? VideoFailed;

    event EventHandler<AdEvent>? Rewarded;

    event EventHandler<AdEvent>? VideoClosed;
}
