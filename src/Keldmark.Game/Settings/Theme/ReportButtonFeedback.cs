namespace Keldmark4.Settings;

/// <summary>A button's hover wash.</summary>
public sealed class ReportButtonFeedback : Component
{
    // PENDING
}
