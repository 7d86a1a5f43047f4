/*
 * Takes the bridge's answers on initialising, loading and showing, and turns them into the
 * component's state. A load's answer counts only while its generation is current, and a show's
 * only while its session is. Failures to initialise or load end in FailLoading, which sets the
 * error and the retry time, while FinishAd ends a show and hands its outcome to the session.
 */
using Plenaro.Ad;

namespace Keldmark4.Ads;

// What becomes of the bridge's answers. They may come late: after a time-out, a newer show, or the front end's end.
public sealed partial class KeldmarkAds
{
    const string LogTag = "[KeldmarkAds] ";
    const string InitFailedText = "广告初始化失败";
    const float RetrySeconds = 5;
    const float BridgeErrorRetrySeconds = 30;
    const int LongestSummaryMessage = 130;

    static string? PackageName => typeof(KeldmarkAds).Assembly.GetName().Name;

    public static string RedactDiagnostic(string? message, string? mediaKey) => PlenaroText.Redact(message, mediaKey);

    internal void InitSucceeded(PlenaroInitResult result)
    {
        if (!this.Exists())
            return;

        initializing = false;
        if (!PlenaroAdSdk.IsInitialized)
        {
            FailLoading(InitFailedText);
            return;
        }

        adNative = PlenaroAdManager.CreateAdNative();
        Log.Info(LogTag + "Plenaro SDK initialized.");
        if (!suspended && preloadRequested)
            Prepare(requestAd: true);
    }

    internal void InitFailed(PlenaroError? error)
    {
        if (!this.Exists())
            return;

        initializing = false;
        RecordSdkError(InitFailedText, error);
    }

    internal void AdLoaded(int generation, PlenaroRewardVideoAd ad)
    {
        // An ad that arrives too late has no other holder here, so it is destroyed at once.
        if (IsCurrentLoad(generation))
            (cachedAd, loading) = (ad, false);
        else
            ad.Destroy();
    }

    internal void AdLoadFailed(int generation, PlenaroError? error)
    {
        if (IsCurrentLoad(generation))
            RecordSdkError("广告加载失败", error);
    }

    internal void RewardVerified(KeldmarkRewardSession show, PlenaroRewardVerificationEventArgs verification)
    {
        // FinishAd clears the session, so a verification that comes after the close no longer
        // matches and gives no reward.
        if (show == session)
            Log.Guard(() => show.Verify(verification.IsVerified));
    }

    internal void AdClosed(KeldmarkRewardSession show)
    {
        if (show == session)
            FinishAd(null);
    }

    internal void FinishAd(string? error)
    {
        // Both fields are cleared before anything is called, so a callback that comes back here
        // finds no show to end twice.
        var (show, ad) = (session, showingAd);
        (session, showingAd) = (null, null);
        // Only a pause made for the ad is undone; otherwise the saved values could be left from an
        // earlier show.
        if (pausedForAd)
            (pausedForAd, Clock.Scale, Speaker.Paused) = (false, previousTimeScale, previousAudioPause);

        Log.Guard(() => ad?.Destroy());
        Log.Guard(() => show?.Finish(error));
    }

    internal void RecordSdkError(string stage, PlenaroError? error)
    {
        var code = RedactDiagnostic(error?.Code ?? "unknown", settings.mediaKey);
        var message = RedactDiagnostic(error?.Message, settings.mediaKey);
        LastDiagnostic =
            $"Time: {Clock.UtcNow:O}\nStage: {stage}\nCode: {code}\nMessage: {message}" +
            $"\nPackage: {PackageName}\nVersion: {App.Version}" +
            $"\nMediaId: {settings.mediaId}\nRewardSpaceId: {settings.rewardedSpaceId}\nSDK: {PlenaroAdSdk.GetVersion()}";

        FailLoading($"{stage}：{code}{SummaryLine(message)}");
        // Must follow FailLoading, which has just set the shorter wait of 5 seconds; this replaces
        // it with 30.
        retryAfter = Clock.RealTime + BridgeErrorRetrySeconds;
        Log.Warning(LogTag + LastDiagnostic);
    }

    /// <summary>
    /// A message of 130 characters stays whole; one of 131 keeps its first 130 and gains an
    /// ellipsis.
    /// </summary>
    static string SummaryLine(string message) =>
        string.IsNullOrWhiteSpace(message) ? ""
        : message.Length > LongestSummaryMessage ? $"\n{message[..LongestSummaryMessage]}…"
        : $"\n{message}";

    /// <summary>
    /// If load 3 times out, the generation becomes 4, and a late answer that carries 3 is refused.
    /// </summary>
    bool IsCurrentLoad(int generation) => this.Exists() && generation == loadGeneration;

    void FailLoading(string error)
    {
        (LastError, loading) = (error, false);
        retryAfter = Clock.RealTime + RetrySeconds;
        Log.Warning(LogTag + error);
    }
}
