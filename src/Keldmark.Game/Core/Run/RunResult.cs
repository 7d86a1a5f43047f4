namespace Keldmark4.Core;

/// <summary>How a planet run ended, in the words that the analytics events and the endless run export store.</summary>
public static class RunResult
{
    public const string Victory = "victory";
    public const string Defeat = "defeat";

    /// <summary>An endless run that the player ended by choice.</summary>
    public const string Retired = "retired";

    /// <summary>A run left without an outcome, as when another begins before it ended.</summary>
    public const string Abandon = "abandon";
}
