/*
 * Acts as an ad SDK inside the process, with outcomes chosen through the answer properties.
 * Initialize, load and show go through Answer, which records the request and leaves AnswerLater to
 * report after a real-time delay; the setup calls are only recorded. A successful load puts its
 * placement in a set that the readiness check reads, and a show takes it out again, so a second
 * show needs another load.
 */
using Keldmark4.Ads;

namespace Keldmark.Desktop;

/// <summary>An ad network without a network: each load gives one showing of a <see cref="TestAdCard"/>.</summary>
public sealed class LocalAdNetwork : IAdMediationSdk, IRewardedVideoClient
{
    const float AnswerSeconds = 0.25f;
    const string FailureCode = "local";
    const string FailureText = "forced failure";

    /// <summary>
    /// A set, so loading one placement twice before a show still leaves a single showing.
    /// </summary>
    readonly HashSet<string> loadedPlacements = [];

    public event EventHandler<AdEvent>? LoadSucceeded;

    public event EventHandler<AdEvent>? LoadFailed;

    public event EventHandler<AdEvent>? VideoFailed;

    public event EventHandler<AdEvent>? Rewarded;

    public event EventHandler<AdEvent>? VideoClosed;

    public LocalAdAnswer InitAnswer { get; set; }

    public LocalAdAnswer LoadAnswer { get; set; }

    public LocalAdAnswer ShowAnswer { get; set; }

    public bool ReadinessThrows { get; set; }

    /// <summary>The requests so far, by method name, without the readiness checks.</summary>
    public List<string> Requests { get; } = [];

    public IRewardedVideoClient RewardedVideoClient => this;

    public void SetDebugLogging(bool enabled) => Requests.Add(nameof(SetDebugLogging));

    public void SetChannel(string channel) => Requests.Add(nameof(SetChannel));

    public void Start() => Requests.Add(nameof(Start));

    public void Initialize(string appId, string appKey, IAdInitListener listener) => Answer(
        nameof(Initialize),
        () => InitAnswer,
        succeed: () => OnWorkerThread(listener.InitSucceeded),
        fail: () => OnWorkerThread(() => listener.InitFailed(FailureText)));

    public void LoadRewardedVideo(string placementId, IReadOnlyDictionary<string, string> extras) => Answer(
        nameof(LoadRewardedVideo),
        () => LoadAnswer,
        succeed: () =>
        {
            // Added before the event goes out, so a handler that checks readiness at once finds
            // the placement loaded.
            loadedPlacements.Add(placementId);
            Raise(LoadSucceeded, new(placementId));
        },
        fail: () => Raise(LoadFailed, new(placementId, FailureCode, FailureText)));

    public bool HasAdReady(string placementId) =>
        ReadinessThrows ? throw new InvalidOperationException(FailureText) : loadedPlacements.Contains(placementId);

    public void ShowRewardedVideo(string placementId)
    {
        // Taken out before the answer is known, so a show that fails or throws uses up its load
        // too. Without a load the answer is Fail, whatever ShowAnswer says.
        var wasLoaded = loadedPlacements.Remove(placementId);
        Answer(
            nameof(ShowRewardedVideo),
            () => wasLoaded ? ShowAnswer : LocalAdAnswer.Fail,
            succeed: () => TestAdCard.Show(
                watched: () => Raise(Rewarded, new(placementId)),
                closed: earned => Raise(VideoClosed, new(placementId, RewardEarned: earned))),
            fail: () => Raise(VideoFailed, new(placementId, FailureCode, FailureText)));
    }

    /// <summary>Real networks report from threads of their own. Waiting for ours keeps a hand-stepped game repeatable.</summary>
    static void OnWorkerThread(Action report)
    {
        var worker = new Thread(report.Invoke) { Name = "Local ad network" };
        worker.Start();
        // The caller stays blocked here until the report returns, so a handler must not wait for
        // the calling thread.
        worker.Join();
    }

    /// <summary>
    /// Asks again after each delay while the answer is Silence: one changed to Succeed 0.6 s after
    /// the call is reported at about 0.75 s. Throw, if set during the wait, counts as a failure,
    /// since the call has already returned.
    /// </summary>
    static async void AnswerLater(Func<LocalAdAnswer> answer, Action succeed, Action fail)
    {
        do
        {
            await Clock.RealDelay(AnswerSeconds);
        }
        while (answer() == LocalAdAnswer.Silence);

        Log.Guard(answer() == LocalAdAnswer.Succeed ? succeed : fail);
    }

    /// <summary>
    /// Takes the answer as a function because it is read both now and after the delay, so a
    /// property changed in between still counts. The request is recorded first, so a call that
    /// throws is listed too.
    /// </summary>
    void Answer(string request, Func<LocalAdAnswer> answer, Action succeed, Action fail)
    {
        Requests.Add(request);
        if (answer() == LocalAdAnswer.Throw)
            throw new InvalidOperationException(FailureText);

        AnswerLater(answer, succeed, fail);
    }

    void Raise(EventHandler<AdEvent>? handlers, AdEvent report) => OnWorkerThread(() => handlers?.Invoke(this, report));
}
