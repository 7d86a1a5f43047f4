/*
 * Follows an endless run from its start to an acknowledged score. BeginRun decides whether the run
 * counts and ties it to the account, RecordCompletedWave raises the stored best, and OnFrame
 * registers the callback, serves a waiting request to open, or starts Synchronize when a retry is
 * due. Two stored numbers for each board and account, the best and the acknowledged best, tell
 * Upload whether anything is left to send. While busy is set no other exchange starts, and
 * TapBasicCloudSave and this client each hold back while the other works.
 */
using System.Text.Json;
using Keldmark4.Core;
using Keldmark4.Endless;

namespace Keldmark4.Online;

/// <summary>
/// The client of the endless-wave leaderboard. It keeps each account's best completed wave on this device, and submits it
/// in the background until the service has acknowledged it.
/// </summary>
public sealed partial class TapEndlessLeaderboard : Component, ILeaderboardCallback
{
    const string SettingsPath = "KeldmarkLeaderboardSettings";
    /// <summary>
    /// Added to a score's key, it names the highest wave that the service has acknowledged for it.
    /// </summary>
    const string SyncedSuffix = ".synced";
    const float RetrySeconds = 30;
    const float TimeoutSeconds = 20;

    static TapEndlessLeaderboard? instance;

    /// <summary>The current run may still record a wave. Set when it begins, and only ever cleared afterwards.</summary>
    static bool eligible;

    string? boardId;
    string? account;
    string? runAccount;
    bool busy;
    bool registered;
    bool loginRequired;

    /// <summary>A request to open that waits for the client to be free; true is the friends board.</summary>
    bool? pendingOpen;
    /// <summary>
    /// Starts at zero, so the first attempt waits only for the SDK.
    /// </summary>
    float retryAt;

    public static bool IsBusy => instance.Exists() && instance.busy;

    static IOnlineService Service => OnlineCalls.Service;

    static bool RunIsUnfit => EndlessLeaderboardRules.DebugRun() || EndlessCheckpoint.TestResumedRun;

    bool IsFree => registered && !busy && !TapBasicCloudSave.Busy;

    bool RetryIsDue => KeldmarkAnalytics.SdkReady && Clock.RealTime >= retryAt;

    public static TapEndlessLeaderboard Initialize()
    {
        if (instance.Exists())
            return instance;

        var owner = new SceneObject("TapTap endless leaderboard");
        // Keeps the account over a reload. A new client would not know it until its first sync,
        // and runs begun before that would not record.
        owner.KeepAcrossReloads();
        instance = owner.Add<TapEndlessLeaderboard>();
        instance.boardId = ReadBoardId();
        return instance;
    }

    public static void BeginRun()
    {
        var client = Initialize();
        eligible = GameManager.OnEndlessPlanet && !RunIsUnfit;
        // May be null when no account is known yet; RecordCompletedWave then refuses the run's
        // waves.
        client.runAccount = client.account;
    }

    public static void MarkDebugRun() => eligible = false;

    public static void RecordCompletedWave(int wave)
    {
        // Asked again here, because a switch may have been turned on since the last frame.
        if (RunIsUnfit)
            eligible = false;
        if (!eligible || !instance.Exists() || !GameManager.OnEndlessPlanet || wave <= 0)
            return;
        if (!GameManager.instance.IsPlaying)
            return;
        if (string.IsNullOrEmpty(instance.runAccount) || instance.runAccount != instance.account)
            return;

        try
        {
            RaiseStored(instance.Key(instance.runAccount), wave);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The wave must still be settled. The score stays in memory, from where it is submitted and saved later.
            Log.Warning($"{LogPrefix}Save score: {fault.GetType().Name}");
        }
    }

    protected override void OnFrame()
    {
        // Looked at in each frame, so a switch that is turned on and off again between two waves
        // still rules the run out.
        if (eligible && RunIsUnfit)
            eligible = false;
        if (!registered && RetryIsDue && !TryRegister())
            return;
        if (!IsFree)
            return;

        if (pendingOpen is { } friends)
        {
            // Cleared first, because Open may set it again. Taking this branch skips no upload, as
            // opening the board submits the waiting best too.
            pendingOpen = null;
            Open(friends);
        }
        else if (RetryIsDue && !string.IsNullOrEmpty(boardId))
        {
            Synchronize(boardId);
        }
    }

    protected override void OnDestroy()
    {
        // Another client may have taken the place already, and must keep it.
        if (instance == this)
            instance = null;
        if (registered)
            Service.UnregisterLeaderboardCallback(this);
    }

    [BeforeFirstScene]
    static void ResetStatics()
    {
        instance = null;
        eligible = false;
        Message = null;
    }

    static string? ReadBoardId()
    {
        try
        {
            // A missing text or id gives null, as does unreadable JSON below. Open then says that
            // the board is not available, and OnFrame starts no sync.
            return Content.Load<TextAsset>(SettingsPath) is { } text
                ? RecordJson.Read<Settings>(text.Text).leaderboardId?.Trim()
                : null;
        }
        catch (JsonException fault)
        {
            Log.Warning($"{LogPrefix}{SettingsPath} cannot be read: {fault.Message}");
            return null;
        }
    }

    static void RaiseStored(string key, int wave)
    {
        // A stored number only rises: with 12 stored, wave 9 changes nothing and wave 13 is
        // written.
        if (Preferences.GetInt(key) >= wave)
            return;

        Preferences.SetInt(key, wave);
        Preferences.Save();
    }

    static Task<T> WithTimeout<T>(Task<T> task) => OnlineCalls.Within(task, TimeoutSeconds, "Leaderboard call timed out");

    /// <summary>
    /// Holds the board as well as the account, so their bests stay apart. With another format, the
    /// bests already stored would no longer be found.
    /// </summary>
    string Key(string? id) => $"taptap.endless.{boardId}.{id}";

    void PostponeRetry() => retryAt = Clock.RealTime + RetrySeconds;

    void SetAccount(string? id)
    {
        // Each background sync comes through here, and finding the same account must not end the
        // current run's eligibility.
        if (id == account)
            return;

        // A run that began under another account, or under none, never records.
        account = id;
        eligible = false;
    }

    bool TryRegister()
    {
        try
        {
            Service.RegisterLeaderboardCallback(this);
            registered = true;
        }
        catch (Exception fault)
        {
            ReportFailure("连接排行榜", "Connect to leaderboard", fault);
            // Without the delay, OnFrame would try to register again in every frame.
            PostponeRetry();
        }

        return registered;
    }

    async void Synchronize(string board)
    {
        busy = true;
        // Counted from the start of the attempt: one that begins at 100 seconds and times out at
        // 120 is followed by the next at 130.
        PostponeRetry();
        try
        {
            // Only asks who is signed in, and never starts a sign-in itself, so nothing here waits
            // for the player.
            SetAccount((await WithTimeout(Service.CurrentAccount()))?.OpenId);
            await Upload(board);
        }
        catch (Exception fault)
        {
            ReportFailure("同步排行榜", "Sync leaderboard", fault);
        }
        finally
        {
            busy = false;
        }
    }

    async Task Upload(string board)
    {
        if (loginRequired || string.IsNullOrEmpty(account))
            return;

        var key = Key(account);
        var best = Preferences.GetInt(key);
        if (best <= 0 || Preferences.GetInt(key + SyncedSuffix) >= best)
            return;

        var held = await WithTimeout(Service.SubmitScores([new(board, best)]));
        // A missing reply counts as a refusal. A higher score passes, since the service may
        // already hold a better one for this account.
        if (held?.Any(score => score?.LeaderboardId == board && score.OpenId == account && score.RawScore >= best) != true)
            throw new InvalidOperationException("Leaderboard submission not acknowledged");

        // Marks the number that was sent, not the one stored now. If 12 was sent and wave 13 was
        // completed meanwhile, 12 is marked and the next sync sends 13.
        RaiseStored(key + SyncedSuffix, best);
    }

    /// <summary>The shape of the settings text.</summary>
    public sealed class Settings
    {
        public string? leaderboardId;
    }
}
