namespace Keldmark4.Title;

/// <summary>The problem-report corner of the start page.</summary>
public sealed class ReportBugPanel : Component
{
    // PENDING
}
