namespace Keldmark4.Online;

/// <summary>What the run tells the leaderboard client.</summary>
public static class EndlessLeaderboard
{
    public static void Initialize() { } // PENDING

    public static void BeginRun() { } // PENDING

    public static void MarkDebugRun() { } // PENDING

    public static void RecordCompletedWave(int wave) { } // PENDING
}
