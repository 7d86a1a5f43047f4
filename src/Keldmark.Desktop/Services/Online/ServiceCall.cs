namespace Keldmark.Desktop;

/// <summary>The calls of the local online service that can be made to go wrong.</summary>
public enum ServiceCall
{
    Initialize,
    LogEvent,
    CurrentAccount,
    SignIn,
    ListArchives,
    CreateArchive,
    UpdateArchive,
    DownloadArchive,
    RegisterLeaderboardCallback,
    SubmitScores,
    LoadScores,
    OpenLeaderboard,
}
