using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>One card of the upgrade shop.</summary>
public sealed class UpgradeDataContainer : ContainerBase
{
    public string upgradeNameString = "";
    public int currentLevel;
    public int levelMax;
    public int price;

    public void ShowContainer() { } // PENDING
}
