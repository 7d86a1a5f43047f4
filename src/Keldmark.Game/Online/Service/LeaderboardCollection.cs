namespace Keldmark4.Online;

/// <summary>The service's names for the two views of a board.</summary>
public static class LeaderboardCollection
{
    public const string Public = "public";
    public const string Friends = "friends";
}
