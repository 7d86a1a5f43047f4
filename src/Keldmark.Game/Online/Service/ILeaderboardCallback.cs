namespace Keldmark4.Online;

/// <summary>Hears the leaderboard's result codes; 0 is success.</summary>
public interface ILeaderboardCallback
{
    void OnLeaderboardResult(int code, string message);
}
