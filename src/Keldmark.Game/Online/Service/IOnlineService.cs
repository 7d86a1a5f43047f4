namespace Keldmark4.Online;

/// <summary>
/// Everything that the game asks of the platform: events, sign-in, cloud archives and leaderboards. The host provides it.
/// Callbacks arrive, and tasks end, on the main thread. Nothing else may be called until initialisation has succeeded.
/// </summary>
public interface IOnlineService
{
    void RegisterInitCallback(IInitCallback callback);

    void UnregisterInitCallback(IInitCallback callback);

    /// <summary>Starts the initialisation; its outcome goes to the registered callbacks.</summary>
    void Initialize(CoreOptions core, EventOptions events);

    /// <summary>Submits an event whose properties are integers or strings. Throws if it cannot.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object> properties);

    /// <summary>The signed-in account, or null.</summary>
    Task<OnlineAccount?> CurrentAccount();

    /// <summary>Waits for the player, without a time limit. The task is cancelled if the player backs out.</summary>
    Task<OnlineAccount?> SignIn(IReadOnlyList<string> scopes);

    Task<IReadOnlyList<CloudArchive?>?> ListArchives();

    Task<CloudArchive?> CreateArchive(ArchiveMetadata metadata, string filePath);

    /// <summary>Keeps the archive's id, and gives it a new file id and a later modification time.</summary>
    Task<CloudArchive?> UpdateArchive(string archiveId, ArchiveMetadata metadata, string filePath);

    Task<byte[]?> DownloadArchive(string archiveId, string fileId);

    void RegisterLeaderboardCallback(ILeaderboardCallback callback);

    void UnregisterLeaderboardCallback(ILeaderboardCallback callback);

    /// <summary>Answers with the score that each board now holds for the signed-in account.</summary>
    Task<IReadOnlyList<LeaderboardScore?>?> SubmitScores(IReadOnlyList<ScoreSubmission> scores);

    /// <summary>The first page of the current period, for one of the <see cref="LeaderboardCollection"/> names.</summary>
    Task<IReadOnlyList<LeaderboardScore?>?> LoadScores(string leaderboardId, string collection);

    /// <summary>Shows the service's own view; how that went is told to the leaderboard callbacks.</summary>
    void OpenLeaderboard(string leaderboardId, string collection);
}
