using Plenaro.Ad;

namespace Keldmark4.Ads;

/// <summary>
/// A second ad front end, over the Android ad bridge, for the title screen's gift alone. It is switched off: nothing is
/// ever prepared and every show is refused. What follows a preparation or a show stands ready for the day that it is not.
/// </summary>
public sealed partial class KeldmarkAds : Component
{
    static KeldmarkAds? instance;

    internal KeldmarkAdSettings settings = null!;
    internal PlenaroAdNative? adNative;
    internal PlenaroRewardVideoAd? cachedAd;
    internal PlenaroRewardVideoAd? showingAd;
    internal KeldmarkRewardSession? session;
    internal bool initializing;
    internal bool loading;
    internal bool pausedForAd;
    internal bool preloadRequested;
    internal float deadline;
    internal float previousTimeScale;
    internal bool previousAudioPause;

    /// <summary>The number of the current load. An answer that carries an older one is stale.</summary>
    internal int loadGeneration;

    bool suspended;
    float retryAfter;

    public static bool AdsEnabled => false;

    public static bool IsSupported => false;

    public static KeldmarkAds Instance
    {
        get
        {
            if (instance.Exists())
                return instance;

            instance = new SceneObject("Keldmark Ads").Add<KeldmarkAds>();
            instance.Owner.KeepAcrossReloads();
            return instance;
        }
    }

    public string? LastError { get; private set; }

    /// <summary>The last bridge error in full, for the player to copy.</summary>
    public string? LastDiagnostic { get; private set; }

    public bool IsLoading => initializing || loading;

    public int RetryInSeconds => Math.Max(0, Calc.CeilToInt(retryAfter - Clock.RealTime));

    public bool IsReady => !suspended && cachedAd is { IsLoaded: true, IsValid: true };

    public bool IsBusy => session is not null;

    /// <summary>What the launcher passed along; false wherever that cannot be read.</summary>
    public static bool HasPrivacyConsent()
    {
        try
        {
            using var activity = JavaRuntime.Current.CurrentActivity();
            using var intent = activity?.Call<IJavaObject>("getIntent");
            return intent?.Call<bool>("getBooleanExtra", "keldmark_privacy_accepted", false) == true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public static PlenaroAdRequest CreateRewardRequest(long spaceId) =>
        new PlenaroAdRequest.Builder().WithSpaceId(spaceId).WithRewardName("矿石礼包").WithRewardAmount(1).Build();

    public void Initialize() => Prepare(requestAd: false);

    public void Preload() => Prepare(requestAd: true);

    public bool ShowRewarded(Action? onVerifiedReward, Action<bool, string?>? onClosed)
    {
        onClosed?.Invoke(false, "广告已暂停开放");
        return false;
    }

    protected override void OnCreate()
    {
        settings = KeldmarkAdSettings.Load();
        App.FocusChanged += FocusChanged;
    }

    protected override void OnFrame()
    {
        if (suspended || !IsLoading || Clock.RealTime < deadline)
            return;

        if (loading)
        {
            loadGeneration++;
            FailLoading("广告加载超时，请检查网络");
        }
        else
        {
            LastError = "广告初始化超时，请检查网络";
        }
    }

    protected override void OnDestroy()
    {
        App.FocusChanged -= FocusChanged;
        loadGeneration++;
        FinishAd("广告已取消");
        cachedAd?.Destroy();
        cachedAd = null;
        if (instance == this)
            instance = null;
    }

    [BeforeFirstScene]
    static void ResetStatics() => instance = null;

    [AfterFirstScene]
    static void Bootstrap()
    {
        // Switched off: the front end is not even created.
    }

    static void Prepare(bool requestAd)
    {
        // Switched off: the bridge is never asked for anything.
    }

    void FocusChanged(bool focused)
    {
        suspended = !focused;
        if (focused && !IsBusy)
            Prepare(preloadRequested);
    }
}
