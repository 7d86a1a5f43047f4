namespace Keldmark4.Lab;

/// <summary>The detail and purchase panel of a research node.</summary>
public sealed class LabUpgradeBuyPanel : Component
{
    public LabUpgradeContainer? currentContainer;

    public void ShowPanel()
    {
        // PENDING
    }
}
