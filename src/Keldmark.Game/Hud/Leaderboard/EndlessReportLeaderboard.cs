namespace Keldmark4.Hud;

/// <summary>The result screen's hook for a leaderboard block.</summary>
public static class EndlessReportLeaderboard
{
    public static void AttachToSettlement(LevelStatisticsPanel statistics)
    {
        // The results show no ranking: the boards are opened from the star chart.
    }
}
