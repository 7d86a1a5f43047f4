using Keldmark4.Core;

namespace Keldmark.Dev;

/// <summary>What a driven game finds when it starts.</summary>
public sealed record Launch
{
    public HeadlessOptions Host { get; init; } = new();

    /// <summary>The stored language; null leaves the choice to the system language.</summary>
    public string? Language { get; init; } = "en";

    /// <summary>Without it, the ad consent dialog opens at the start.</summary>
    public bool AdConsent { get; init; } = true;

    /// <summary>Stored preferences, such as a debug switch's name with "1".</summary>
    public Dictionary<string, string> Preferences { get; init; } = [];

    /// <summary>Changes the save before the game reads it.</summary>
    public Action<GameFile>? Save { get; init; }

    /// <summary>Runs before the scene is built: the place to replace a service or to override content.</summary>
    public Action? Prepare { get; init; }
}
