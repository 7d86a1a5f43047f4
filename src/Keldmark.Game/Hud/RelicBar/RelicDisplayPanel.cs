using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Hud;

/// <summary>The bar of owned relics.</summary>
public sealed class RelicDisplayPanel : Component
{
    public static RelicDisplayPanel instance = null!;
    public List<RelicDisplayContainer> containerList = [];

    public static void NotifyTriggered(RelicInstance? relic) { } // PENDING

    public static void NotifyTriggered(RelicDataSO? data) { } // PENDING

    public void SpawnContainers() { } // PENDING

    protected override void OnCreate() => instance = this;
}
