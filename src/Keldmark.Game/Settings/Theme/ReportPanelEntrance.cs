namespace Keldmark4.Settings;

/// <summary>Fades a panel in.</summary>
public sealed class ReportPanelEntrance : Component
{
    // PENDING
}
