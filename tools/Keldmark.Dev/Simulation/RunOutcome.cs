namespace Keldmark.Dev;

public enum RunOutcome
{
    Victory,
    Defeat,

    /// <summary>Stopped at the wave limit, or because it had stalled.</summary>
    Limit,
}
