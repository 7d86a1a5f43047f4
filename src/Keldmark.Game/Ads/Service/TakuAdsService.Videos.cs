/*
 * Loads and shows the rewarded video and brings the network's reports to the main thread. The
 * event handlers queue their work through Dispatch, and the queued actions change the loading
 * state and the session. LoadRewarded is answered by Loaded or LoadFailed. TryShowRewarded opens a
 * session and freezes the game; Reward pays, and Closed or ShowFailed end the show through
 * FinishShow, which restores the game and loads the next video.
 */
namespace Keldmark4.Ads;

// Loading and showing the rewarded video, and the network's reports about it.
public sealed partial class TakuAdsService
{
    public bool IsRewardedReady
    {
        get
        {
            if (!MayUseVideos)
                return false;

            try
            {
                return Sdk.HasAdReady(PlacementId);
            }
            catch (Exception fault)
            {
                // A network that cannot answer counts as not ready, so callers need no handling of
                // their own.
                Error("Readiness: " + fault.Message);
                return false;
            }
        }
    }

    bool MayUseVideos => HasPrivacyConsent && Initialized && !IsShowing;

    // Nothing is initialised without a configuration.
    string PlacementId => config!.rewardedPlacementId;

    public void LoadRewarded()
    {
        if (!MayUseVideos || loading || IsRewardedReady)
            return;

        try
        {
            (loading, retryAt) = (true, 0);
            // The network may never answer, so the wait gets a deadline. It is set before the
            // call, together with loading, so that a throwing call finds both in place and
            // RetryLoadLater can reset the flag.
            loadDeadline = Clock.RealTime + LoadTimeoutSeconds;
            Sdk.LoadRewardedVideo(PlacementId, new Dictionary<string, string>());
        }
        catch (Exception fault)
        {
            RetryLoadLater("Load: " + fault.Message);
        }
    }

    /// <summary>
    /// Freezes the game and starts the video. Once it has started, <paramref name="onReward"/> runs at most once and
    /// <paramref name="onClosed"/> exactly once, told whether the reward was granted.
    /// </summary>
    public bool TryShowRewarded(Action? onReward, Action<bool>? onClosed)
    {
        if (onReward is null || !IsRewardedReady)
        {
            // A refused show starts a load for the next attempt. The callbacks are not kept, so
            // the caller has to ask again.
            LoadRewarded();
            return false;
        }

        // Must precede the saving of scale and sound: during a running show those are 0 and
        // paused, and saving them again would lose the values to restore.
        if (!session.Begin(onReward, onClosed))
            return false;

        (previousTimeScale, previousAudioPause) = (Clock.Scale, Speaker.Paused);
        (Clock.Scale, Speaker.Paused) = (0, true);
        try
        {
            Sdk.ShowRewardedVideo(PlacementId);
            Notify();
            return true;
        }
        catch (Exception fault)
        {
            // The session has already begun, so onClosed runs here too, before the caller receives
            // false.
            FinishShow();
            Error("Show: " + fault.Message);
            return false;
        }
    }

    void Subscribe(IRewardedVideoClient videos)
    {
        // Remembered so that Unsubscribe removes the handlers from the same object that got them.
        client = videos;
        client.LoadSucceeded += Loaded;
        client.LoadFailed += LoadFailed;
        client.VideoFailed += ShowFailed;
        client.Rewarded += Reward;
        client.VideoClosed += Closed;
    }

    void Unsubscribe()
    {
        if (client is null)
            return;

        client.LoadSucceeded -= Loaded;
        client.LoadFailed -= LoadFailed;
        client.VideoFailed -= ShowFailed;
        client.Rewarded -= Reward;
        client.VideoClosed -= Closed;
        client = null;
    }

    void Loaded(object? sender, AdEvent report) => Dispatch(report, () =>
    {
        (loading, retryAt, LastError) = (false, 0, null);
        Notify();
    });

    void LoadFailed(object? sender, AdEvent report) =>
        Dispatch(report, () => RetryLoadLater($"Load {report.ErrorCode}: {report.ErrorMessage}"));

    void ShowFailed(object? sender, AdEvent report) => Dispatch(report, () =>
    {
        FinishShow();
        Error($"Show {report.ErrorCode}: {report.ErrorMessage}");
    });

    void Reward(object? sender, AdEvent report) => Dispatch(report, GrantReward);

    void Closed(object? sender, AdEvent report) => Dispatch(report, () =>
    {
        // The reward may be reported by its own event, by the close, or by both. The session
        // grants it once, so the second report changes nothing.
        if (report.RewardEarned)
            GrantReward();
        FinishShow();
    });

    /// <summary>Runs on the network's threads, so it may do nothing but queue.</summary>
    void Dispatch(AdEvent report, Action onMainThread)
    {
        // Reports about other placements are dropped here, before they can touch this one's state.
        if (config is not null && report.PlacementId == config.rewardedPlacementId)
            callbacks.Enqueue(onMainThread);
    }

    void RetryLoadLater(string message)
    {
        loading = false;
        retryAt = Clock.RealTime + RetrySeconds;
        Error(message);
    }

    void GrantReward() => Log.Guard(session.Grant);

    void FinishShow()
    {
        // A failure and a close may both be reported for one show; the later one finds nothing to
        // finish.
        if (!IsShowing)
            return;

        // The order matters. The close callback may set the clock itself, as AdOfferPanel does
        // when it closes; restoring afterwards would put back the dialog's 0 and leave the game
        // frozen.
        RestoreGame();
        Log.Guard(session.End);
        Notify();
        // Comes last, since LoadRewarded does nothing while a show is in progress.
        LoadRewarded();
    }

    void RestoreGame() => (Clock.Scale, Speaker.Paused) = (previousTimeScale, previousAudioPause);
}
