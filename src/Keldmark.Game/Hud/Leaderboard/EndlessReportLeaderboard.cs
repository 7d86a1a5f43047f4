namespace Keldmark4.Hud;

/// <summary>The result screen's hook for a leaderboard block.</summary>
public static class EndlessReportLeaderboard
{
    public static void AttachToSettlement(LevelStatisticsPanel statistics) { } // PENDING
}
