/*
 * Owns the single analytics client and its way from consent to a running service. Bootstrap or
 * BeginPlanet creates it through GetOrCreate; Initialize then registers for the callbacks, and
 * OnInitSuccess or OnInitFailure settles the outcome. The static reporting methods hand game
 * events to KeldmarkAnalyticsRun, which passes finished events back to Record. Depending on the
 * ready and failed flags, Record sends them, queues them or drops them.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.DevTools;

namespace Keldmark4.Online;

/// <summary>
/// Starts the online service, once the player has consented, and reports planet runs and weapon choices to it.
/// No failure reaches a caller. Faults are logged without their messages, which could quote the credentials.
/// </summary>
public sealed class KeldmarkAnalytics : Component, IInitCallback
{
    /// <summary>The launch argument that gives the privacy consent. It is separate from the consent to ads.</summary>
    public const string ConsentArgument = "--keldmark_privacy_accepted";

    const string SettingsPath = "KeldmarkAnalyticsSettings";
    const string LogPrefix = "[KeldmarkAnalytics] ";
    const string NotStarted = "Not started";
    /// <summary>
    /// Limits the queue while the outcome of the start is open; when it is full, newer events are
    /// dropped and the oldest kept.
    /// </summary>
    const int MostPendingEvents = 64;
    const int StartFaultCode = -1;

    public static KeldmarkAnalytics? instance;

    readonly Queue<PendingEvent> pending = new();
    readonly KeldmarkAnalyticsRun run;
    bool ready;
    bool listening;
    bool failed;

    /// <summary>
    /// Assigned here because a field initialiser cannot refer to the instance method Record.
    /// </summary>
    KeldmarkAnalytics() => run = new(Record);

    /// <summary>A diagnostic text of how far the start-up came.</summary>
    public static string Status { get; private set; } = NotStarted;

    public static bool SdkReady => instance.Exists() && instance.ready;

    /// <summary>
    /// The match is exact: the bare argument or the one ending in "=true" counts, while "=false" or
    /// other casing does not.
    /// </summary>
    static bool HasPrivacyConsent => App.Host.Arguments.Any(argument => argument is ConsentArgument or ConsentArgument + "=true");

    [AfterFirstScene]
    public static void Bootstrap()
    {
        try
        {
            GetOrCreate();
        }
        catch (Exception)
        {
            Status = "Analytics unavailable";
        }
    }

    /// <summary>The client, or null while it may not start. A failed initialisation is not tried again.</summary>
    public static KeldmarkAnalytics? GetOrCreate()
    {
        // A client whose start failed is still the instance, so it is returned here and not
        // started again.
        if (instance.Exists())
            return instance;
        if (!HasPrivacyConsent)
            return StayOff("Waiting for privacy consent");
        if (Content.Load<TextAsset>(SettingsPath) is not { } text)
            return StayOff("Missing analytics settings");

        // Blank text counts as unconfigured and does not reach the JSON reader.
        var settings = string.IsNullOrWhiteSpace(text.Text) ? null : RecordJson.Read<KeldmarkAnalyticsSettings>(text.Text);
        if (settings is not { enabled: true, IsConfigured: true })
            return StayOff("Analytics disabled or unconfigured");

        var owner = new SceneObject("Keldmark TapDB Analytics");
        owner.KeepAcrossReloads();
        // Set before Initialize, so that the instance stays in place even if the start fails.
        instance = owner.Add(new KeldmarkAnalytics());
        instance.Initialize(settings);
        return instance;
    }

    public static void BeginPlanet(LevelDataSO? planet, int difficulty)
    {
        if (planet is null || TrainingRange.IsActive)
            return;

        // Of the reporting methods, only this one may create the client, so consent or settings
        // missing at launch are checked again at each planet start.
        Attempt("Planet-start tracking unavailable.", () => GetOrCreate()?.run.Begin(
            planet.levelIndex, difficulty, planet.endlessLevel, MobileWeaponAccess.IsOpeningStoryPlanet(planet)));
    }

    public static void EndPlanet(string result, int wave)
    {
        if (TrainingRange.IsActive || !instance.Exists())
            return;

        Attempt("Planet-end tracking unavailable.", () => instance.run.End(result, wave));
    }

    public static void RecordWeapon(string eventName, string weaponId, int level)
    {
        // The game manager is required because the wave number is read from it.
        if (TrainingRange.IsActive || !instance.Exists() || !GameManager.instance.Exists())
            return;

        // Choices made with these switches say nothing about what players like.
        if (DebugManager.instance.OrNull() is { freeToGetAllWeapons: true } or { noLimitRefresh: true })
            return;

        Attempt(
            "Weapon tracking unavailable.",
            () => instance.run.Weapon(eventName, weaponId, level, GameManager.instance.waveIndex));
    }

    public void OnInitSuccess()
    {
        // The service may still call back after this component was destroyed.
        if (!this.Exists())
            return;

        ready = true;
        failed = false;
        Status = "SDK initialized; awaiting backend data verification";
        Log.Info(LogPrefix + Status);
        // Sends in the order of recording. Send catches its own faults, so one bad event does not
        // hold up the rest.
        while (pending.TryDequeue(out var queued))
            Send(queued);
    }

    public void OnInitFailure(int code, string message)
    {
        if (!this.Exists())
            return;

        ready = false;
        // From now on Record drops events, so the queue cleared below does not fill again.
        failed = true;
        pending.Clear();
        Status = "SDK initialization failed: " + code;
        Log.Warning(LogPrefix + Status);
    }

    protected override void OnDestroy()
    {
        try
        {
            if (listening)
                OnlineCalls.Service.UnregisterInitCallback(this);
        }
        catch (Exception)
        {
            // A destroyed client ignores the callbacks anyway.
        }

        // Clears the reference only if it is this client, so that destroying another leaves the
        // current one in place.
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// Runs ahead of Bootstrap, which would otherwise return an instance left in the static field.
    /// </summary>
    [BeforeFirstScene]
    static void ResetStatics()
    {
        instance = null;
        Status = NotStarted;
    }

    /// <summary>
    /// Leaves the instance null, so the next GetOrCreate goes through the checks again.
    /// </summary>
    static KeldmarkAnalytics? StayOff(string reason)
    {
        Status = reason;
        return null;
    }

    /// <summary>
    /// Runs the action and turns an exception into a fixed warning, so the caller carries on.
    /// </summary>
    static void Attempt(string warning, Action action)
    {
        try
        {
            action();
        }
        catch (Exception)
        {
            Log.Warning(LogPrefix + warning);
        }
    }

    static void Send(PendingEvent sent) =>
        Attempt("Event could not be submitted: " + sent.Name, () => OnlineCalls.Service.LogEvent(sent.Name, sent.Properties));

    void Initialize(KeldmarkAnalyticsSettings settings)
    {
        Status = "Initializing";
        // Set before registering, so OnDestroy also unregisters when the registration itself
        // throws.
        listening = true;
        var core = new CoreOptions
        {
            ClientId = settings.clientId.Trim(),
            ClientToken = settings.clientToken.Trim(),
            Region = CoreOptions.ChinaRegion,
            GameVersion = App.Version,
            ScreenOrientation = CoreOptions.Landscape,
            Logging = false,
        };
        var events = new EventOptions(
            Enabled: true,
            settings.channel,
            AutomaticPurchaseEvents: false,
            AutomaticDeviceLoginEvent: true,
            CollectAdvertiserId: false,
            ReadAdvertisingIdByReflection: false);
        try
        {
            OnlineCalls.Service.RegisterInitCallback(this);
            OnlineCalls.Service.Initialize(core, events);
        }
        catch (Exception)
        {
            // An exception thrown during the start ends like a reported failure, with -1 as the
            // code in the status.
            OnInitFailure(StartFaultCode, "");
        }
    }

    void Record(string name, IReadOnlyDictionary<string, object> properties)
    {
        // A queued event keeps a reference to its properties, so the sender must not change them
        // after this call.
        if (failed)
            return;

        if (ready)
            Send(new(name, properties));
        else if (pending.Count < MostPendingEvents)
            pending.Enqueue(new(name, properties));
    }

    readonly record struct PendingEvent(string Name, IReadOnlyDictionary<string, object> Properties);
}
