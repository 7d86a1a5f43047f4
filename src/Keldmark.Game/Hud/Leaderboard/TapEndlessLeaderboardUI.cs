namespace Keldmark4.Hud;

/// <summary>The leaderboard buttons on the star chart.</summary>
public class TapEndlessLeaderboardUI : Component
{
    // PENDING
}
