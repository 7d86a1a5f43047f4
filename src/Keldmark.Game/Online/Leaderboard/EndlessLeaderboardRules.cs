namespace Keldmark4.Online;

/// <summary>Decides which runs may post a score.</summary>
public static class EndlessLeaderboardRules
{
    public static bool DebugRun() => false; // PENDING
}
