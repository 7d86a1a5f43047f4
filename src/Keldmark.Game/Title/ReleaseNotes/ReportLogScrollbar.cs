namespace Keldmark4.Title;

/// <summary>Marks the track of the shared slim scrollbar.</summary>
public sealed class ReportLogScrollbar : Component
{
    public static void Attach(UiScrollView scroll)
    {
        // PENDING
    }
}
