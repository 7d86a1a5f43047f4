namespace Keldmark.Dev;

/// <summary>Which run to play, and how.</summary>
public sealed record RunPlan(int Planet)
{
    public int Tier { get; init; }

    /// <summary>The run is left undecided once this many waves are cleared.</summary>
    public int WaveLimit { get; init; } = int.MaxValue;

    /// <summary>Picks that come before auto-play's own.</summary>
    public RankedPicks? Picks { get; init; }
}
