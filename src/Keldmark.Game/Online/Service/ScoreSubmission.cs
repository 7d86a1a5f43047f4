namespace Keldmark4.Online;

/// <summary>A score for one board.</summary>
public sealed record ScoreSubmission(string LeaderboardId, long Score);
