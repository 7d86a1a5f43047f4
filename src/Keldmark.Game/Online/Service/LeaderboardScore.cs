namespace Keldmark4.Online;

/// <summary>An account's standing on a board.</summary>
public sealed record LeaderboardScore(string LeaderboardId, string OpenId, long? RawScore);
