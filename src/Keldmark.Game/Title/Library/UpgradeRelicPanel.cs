using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>Buys a relic its next level with trophies.</summary>
public sealed class UpgradeRelicPanel : Component
{
    public static UpgradeRelicPanel NewUpgradeRelicPanel() => new SceneObject("upgradeRelicPanel").Add<UpgradeRelicPanel>(); // PENDING

    public void SetRelicDataSO(RelicDataSO relic)
    {
        // PENDING
    }
}
