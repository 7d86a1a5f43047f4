namespace Keldmark4.Online;

/// <summary>The client of the endless-wave leaderboard.</summary>
public sealed class TapEndlessLeaderboard : Component
{
    public static string? Message => null; // PENDING

    public static bool IsBusy => false; // PENDING

    public static void Open(bool friends) { } // PENDING
}
