/*
 * Consent drives the service: SetPrivacyConsent stores the answer and, when it is yes, calls
 * Initialize, which checks the settings and starts the network through StartSdk. The network
 * answers through IAdInitListener, whose methods only queue work. OnFrame runs that queue first,
 * then compares Clock.RealTime with the deadlines for initializing and loading and with the time
 * of the next retry. Changes reach listeners through Notify, and a failure also leaves its text in
 * LastError.
 */
using Keldmark4.Core;
using System.Collections.Concurrent;

namespace Keldmark4.Ads;

/// <summary>
/// The game's source of rewarded videos. It leaves the ad network alone until the player consents, and from then on keeps
/// one video loaded. The network's answers are queued and replayed in the frame, so all state changes on the main thread.
/// </summary>
public sealed partial class TakuAdsService : Component, IAdInitListener
{
    /// <summary>
    /// Changing this key loses the stored answers, so RestoreConsent would ask every player again.
    /// </summary>
    public const string ConsentKey = "Keldmark4.Taku.PrivacyConsent.v1";
    public const string ConfigPath = "TakuAdsConfig";

    /// <summary>
    /// The warning text in OnFrame spells out this number, so change both together.
    /// </summary>
    const float InitWarningSeconds = 30;
    const float LoadTimeoutSeconds = 60;
    const float RetrySeconds = 30;

    static TakuAdsService? instance;

    readonly ConcurrentQueue<Action> callbacks = new();
    readonly RewardedAdSession session = new();
    Config? config;
    IRewardedVideoClient? client;
    bool initializing;
    bool loading;
    float initDeadline;
    float loadDeadline;

    /// <summary>When the next load starts by itself; 0 while none is scheduled.</summary>
    float retryAt;

    float previousTimeScale;
    bool previousAudioPause;

    public event Action? StateChanged;

    /// <summary>
    /// Creates the service when there is none, so merely reading this property can add an object to
    /// the scene.
    /// </summary>
    public static TakuAdsService Instance => instance.OrNull() ?? new SceneObject("Taku Ads").Add<TakuAdsService>();

    public static bool Supported => true;

    public bool Initialized { get; private set; }

    public bool HasPrivacyConsent { get; private set; }

    public string? LastError { get; private set; }

    public bool IsShowing => session.Active;

    public string? PrivacyPolicyUrl => config?.privacyPolicyUrl;

    static IAdMediationSdk Sdk =>
        App.Service<IAdMediationSdk>() ?? throw new InvalidOperationException("This host has no ad network.");

    /// <summary>Withdrawing leaves the network running; it only stops further loads and shows.</summary>
    public void SetPrivacyConsent(bool accepted)
    {
        HasPrivacyConsent = accepted;
        Preferences.SetInt(ConsentKey, accepted ? 1 : 0);
        Preferences.Save();
        if (accepted)
        {
            Initialize();
            return;
        }

        // Drops the scheduled load at once. Notify must be called here because only the accepting
        // path goes through Initialize.
        retryAt = 0;
        Notify();
    }

    public void Initialize()
    {
        // Repeated calls do nothing during or after a successful start. A failed start clears
        // initializing, so a later call tries again.
        if (!HasPrivacyConsent || Initialized || initializing)
            return;

        if (config is not { IsComplete: true })
        {
            Error("Missing TakuAdsConfig credentials or rewarded placement.");
            return;
        }

        try
        {
            // Set before the network is started, so that the catch below has one state to undo
            // wherever StartSdk fails.
            initializing = true;
            initDeadline = Clock.RealTime + InitWarningSeconds;
            StartSdk(config);
        }
        catch (Exception fault)
        {
            AbandonInitialization("Initialization: " + fault.Message);
        }
    }

    void IAdInitListener.InitSucceeded() => callbacks.Enqueue(() =>
    {
        (initializing, Initialized, LastError) = (false, true, null);
        // The flags change before this call, so handlers already see the finished state.
        Notify();
        LoadRewarded();
    });

    void IAdInitListener.InitFailed(string message) =>
        callbacks.Enqueue(() => AbandonInitialization("Initialization failed: " + message));

    protected override void OnCreate()
    {
        // A second copy stops here without settings, and OnDestroy later skips it because it does
        // not hold the instance.
        if (!this.ClaimInstance(ref instance!))
            return;

        // Without the asset config stays null, which Initialize reports as missing credentials.
        if (Content.Load<TextAsset>(ConfigPath) is { } asset)
            config = RecordJson.Read<Config>(asset.Text);
    }

    protected override void OnFrame()
    {
        // Draining comes before the deadlines: an answer that arrives just in time clears
        // initializing, and no warning is logged.
        while (callbacks.TryDequeue(out var callback))
            Log.Guard(callback);

        var now = Clock.RealTime;
        if (initializing && initDeadline <= now)
        {
            // Only a warning: a late answer is still taken.
            initDeadline = float.PositiveInfinity;
            Error("Initialization has not responded in 30 seconds. Check native libraries and network.");
        }

        if (loading && now >= loadDeadline)
            RetryLoadLater("Rewarded load timed out.");

        // A retry that falls due during a video stays scheduled. The time is cleared before
        // LoadRewarded, so a new time set during that call is not overwritten.
        if (retryAt > 0 && now >= retryAt && HasPrivacyConsent && !IsShowing)
        {
            retryAt = 0;
            LoadRewarded();
        }
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;

        Unsubscribe();
        if (IsShowing)
            RestoreGame();
        instance = null;
    }

    [BeforeFirstScene]
    static void ResetStatics() => instance = null;

    [AfterFirstScene]
    static void RestoreConsent()
    {
        // Any value but 1, including the 0 stored on withdrawal, opens the question again.
        if (Preferences.GetInt(ConsentKey) == 1)
            Instance.SetPrivacyConsent(true);
        else
            AdOfferPanel.OpenPrivacyConsent();
    }

    void StartSdk(Config settings)
    {
        Sdk.SetDebugLogging(settings.debugLogging && App.IsDevelopmentBuild);
        if (!string.IsNullOrEmpty(settings.channel))
            Sdk.SetChannel(settings.channel);

        // Subscribed before the network starts, so no early event is missed. An exception anywhere
        // in this method ends in Initialize's catch.
        Subscribe(Sdk.RewardedVideoClient);
        Sdk.Initialize(settings.appId, settings.appKey, this);
        Sdk.Start();
    }

    void AbandonInitialization(string message)
    {
        initializing = false;
        // Undoes StartSdk's Subscribe, so that another attempt does not subscribe twice. It also
        // runs when StartSdk failed before subscribing.
        Unsubscribe();
        Error(message);
    }

    void Error(string message)
    {
        LastError = message;
        Log.Warning("[Taku] " + message);
        Notify();
    }

    void Notify()
    {
        // The enumeration is empty when nobody listens, and each handler gets its own guarded
        // call.
        foreach (var handler in Delegate.EnumerateInvocationList(StateChanged))
            Log.Guard(handler);
    }

    /// <summary>The settings text, as JSON.</summary>
    public sealed class Config
    {
        public string appId = "";
        public string appKey = "";
        public string rewardedPlacementId = "";
        public string channel = "";
        public string privacyPolicyUrl = "";
        public bool debugLogging;

        /// <summary>
        /// The channel and the policy address may stay empty; StartSdk skips an empty channel.
        /// </summary>
        public bool IsComplete =>
            !string.IsNullOrWhiteSpace(appId) && !string.IsNullOrWhiteSpace(appKey)
                && !string.IsNullOrWhiteSpace(rewardedPlacementId);
    }
}
