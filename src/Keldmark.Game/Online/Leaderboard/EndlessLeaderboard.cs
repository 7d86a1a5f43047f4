/*
 * Passes the run's calls straight on to TapEndlessLeaderboard and keeps no state, so eligibility
 * and the account are checked behind it.
 */
namespace Keldmark4.Online;

/// <summary>What the run tells the leaderboard client.</summary>
public static class EndlessLeaderboard
{
    public static void Initialize() => TapEndlessLeaderboard.Initialize();

    public static void BeginRun() => TapEndlessLeaderboard.BeginRun();

    public static void MarkDebugRun() => TapEndlessLeaderboard.MarkDebugRun();

    public static void RecordCompletedWave(int wave) => TapEndlessLeaderboard.RecordCompletedWave(wave);
}
