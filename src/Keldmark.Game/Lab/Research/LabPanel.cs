namespace Keldmark4.Lab;

/// <summary>The research lab screen.</summary>
public sealed class LabPanel : Component
{
    public static LabPanel instance = null!;
    public LabUpgradeBuyPanel buyPanel = null!;

    protected override void OnCreate() => instance = this;

    public void ShowPanel()
    {
        // PENDING
    }

    public void HideUpgradeBuyPanel()
    {
        // PENDING
    }

    public void RefreshAllContainers()
    {
        // PENDING
    }

    public bool HasAffordableUpgrade() => false; // PENDING
}
