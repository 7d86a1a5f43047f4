namespace Keldmark4.Hud;

/// <summary>The leaderboard buttons, under the name that the run controller adds.</summary>
public sealed class EndlessLeaderboardUI : TapEndlessLeaderboardUI;
