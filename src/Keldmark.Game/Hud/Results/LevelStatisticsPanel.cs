namespace Keldmark4.Hud;

/// <summary>A finished run's statistics.</summary>
public sealed class LevelStatisticsPanel : Component
{
    public void SpawnOreCountContainers() { } // PENDING
}
