using Keldmark4.Online;

namespace Keldmark.Desktop;

/// <summary>Stands in for the online platform with a folder on this computer. Nothing leaves the machine.</summary>
public sealed class LocalOnlineService(string folder) : IOnlineService
{
    /// <summary>Followed by a path, this launch argument lets several data folders share one service.</summary>
    public const string FolderArgument = "--keldmark_services_dir=";

    /// <summary>The sign-in belongs to the device, so it is kept in the preferences and not in the shared folder.</summary>
    public const string AccountKey = "localServices.account";

    // Like a real service, it answers in a later frame.
    const float AnswerSeconds = 0.05f;

    readonly List<IInitCallback> initCallbacks = [];
    readonly List<ILeaderboardCallback> leaderboardCallbacks = [];
    (string GameVersion, EventOptions Events)? started;

    public LocalStore Store { get; } = new(folder);
    public ServiceFaults Faults { get; } = new();

    public LocalAccount? SignedIn
    {
        get => LocalAccount.Find(Preferences.GetString(AccountKey));
        set
        {
            Preferences.SetString(AccountKey, value?.OpenId ?? "");
            Preferences.Save();
        }
    }

    (string GameVersion, EventOptions Events) Started =>
        started ?? throw new InvalidOperationException("The service is not initialised.");

    LocalAccount Player => SignedIn ?? throw new OnlineServiceException(OnlineServiceException.SessionExpired);

    /// <summary>The service in the folder that the launch names, or else in one inside the data folder.</summary>
    public static LocalOnlineService ForThisLaunch()
    {
        var named = App.Host.Arguments.LastOrDefault(argument => argument.StartsWith(FolderArgument, StringComparison.Ordinal));
        return new(named?[FolderArgument.Length..] is { Length: > 0 } shared
            ? Path.GetFullPath(shared)
            : Path.Combine(App.DataFolder, "LocalServices"));
    }

    public void RegisterInitCallback(IInitCallback callback) => initCallbacks.Add(callback);

    public void UnregisterInitCallback(IInitCallback callback) => initCallbacks.Remove(callback);

    public void Initialize(CoreOptions core, EventOptions events) => Report(ServiceCall.Initialize, code =>
    {
        if (code != 0)
        {
            initCallbacks.ToList().ForEach(callback => callback.OnInitFailure(code, "The local service refused to start."));
            return;
        }

        started = (core.GameVersion, events);
        LocalAccountBar.Create(this);
        initCallbacks.ToList().ForEach(callback => callback.OnInitSuccess());
    });

    public void LogEvent(string name, IReadOnlyDictionary<string, object> properties)
    {
        Faults.ThrowIfFailing(ServiceCall.LogEvent);
        var (gameVersion, events) = Started;
        if (!events.Enabled)
            return;

        try
        {
            Store.AppendEvent(new { time = Clock.UtcNow, name, gameVersion, channel = events.Channel, properties });
        }
        catch (Exception fault) when (StoredFiles.IsDiskFault(fault))
        {
            // The caller's own warning names only the event, and not the file that refused it.
            Log.Warning("The local service could not record an event: " + fault.Message);
            throw;
        }
    }

    // Known on the device, so it comes at once and the leaderboard's idle checks never keep the cloud dialog waiting.
    public async Task<OnlineAccount?> CurrentAccount() => await Admit(ServiceCall.CurrentAccount) ? SignedIn?.ToOnline() : null;

    public async Task<OnlineAccount?> SignIn(IReadOnlyList<string> scopes)
    {
        if (!await Admit(ServiceCall.SignIn))
            return null;

        var chosen = await LocalSignInDialog.Ask();
        SignedIn = chosen;
        return chosen.ToOnline();
    }

    public Task<IReadOnlyList<CloudArchive?>?> ListArchives() =>
        Answer<IReadOnlyList<CloudArchive?>>(ServiceCall.ListArchives, player => Store.Archives(player.OpenId));

    public Task<CloudArchive?> CreateArchive(ArchiveMetadata metadata, string filePath) =>
        Answer(ServiceCall.CreateArchive, player => Store.StoreArchive(player.OpenId, null, metadata, filePath));

    public Task<CloudArchive?> UpdateArchive(string archiveId, ArchiveMetadata metadata, string filePath) =>
        Answer(ServiceCall.UpdateArchive, player => Store.StoreArchive(player.OpenId, archiveId, metadata, filePath));

    public Task<byte[]?> DownloadArchive(string archiveId, string fileId) =>
        Answer(ServiceCall.DownloadArchive, player => Store.ReadArchive(player.OpenId, archiveId, fileId));

    public void RegisterLeaderboardCallback(ILeaderboardCallback callback)
    {
        Faults.ThrowIfFailing(ServiceCall.RegisterLeaderboardCallback);
        leaderboardCallbacks.Add(callback);
    }

    public void UnregisterLeaderboardCallback(ILeaderboardCallback callback) => leaderboardCallbacks.Remove(callback);

    public Task<IReadOnlyList<LeaderboardScore?>?> SubmitScores(IReadOnlyList<ScoreSubmission> scores) =>
        Answer<IReadOnlyList<LeaderboardScore?>>(
            ServiceCall.SubmitScores, player => [.. scores.Select(score => Store.Submit(player.OpenId, score))]);

    public Task<IReadOnlyList<LeaderboardScore?>?> LoadScores(string leaderboardId, string collection) =>
        Answer<IReadOnlyList<LeaderboardScore?>>(ServiceCall.LoadScores, player => Visible(player, leaderboardId, collection));

    public void OpenLeaderboard(string leaderboardId, string collection)
    {
        var player = Player;
        var scores = Visible(player, leaderboardId, collection);
        Report(ServiceCall.OpenLeaderboard, code =>
        {
            if (code == 0)
                LocalLeaderboardView.Show(scores, player, friends: collection == LeaderboardCollection.Friends);
            leaderboardCallbacks.ToList().ForEach(callback => callback.OnLeaderboardResult(code, ""));
        });
    }

    List<LeaderboardScore> Visible(LocalAccount player, string board, string collection) =>
    [
        .. Store.Ranking(board)
            .Where(
                score => collection != LeaderboardCollection.Friends || LocalAccount.Find(score.OpenId)?.Circle == player.Circle),
    ];

    /// <summary>Whether a call is to be carried out, once any fault that was ordered for it has played out.</summary>
    async Task<bool> Admit(ServiceCall call)
    {
        _ = Started;
        await Faults.WhileHung(call);
        Faults.ThrowIfFailing(call);
        return !Faults.AnswersNothing(call);
    }

    /// <summary>Does some work, a little later, for the account that is signed in when the call is made.</summary>
    async Task<T?> Answer<T>(ServiceCall call, Func<LocalAccount, T> work) where T : class
    {
        var player = Player;
        await Clock.RealDelay(AnswerSeconds);
        return await Admit(call) ? work(player) : null;
    }

    /// <summary>Finishes a call that answers through a callback, in a later frame, with its result code.</summary>
    void Report(ServiceCall call, Action<int> finish)
    {
        FinishLater(Faults.CodeOrThrow(call));

        async void FinishLater(int code)
        {
            await Clock.RealDelay(AnswerSeconds);
            await Faults.WhileHung(call);
            finish(code);
        }
    }
}
