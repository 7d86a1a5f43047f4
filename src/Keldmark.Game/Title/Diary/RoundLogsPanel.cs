namespace Keldmark4.Title;

/// <summary>The diary of past runs.</summary>
public sealed class RoundLogsPanel : Component
{
    // PENDING
}
