using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>The in-run upgrade shop.</summary>
public sealed class UpgradePanel : Component
{
    public static UpgradePanel instance = null!;
    public List<UpgradePageMark> markList = [];
    public List<UpgradeDataContainer> containerList = [];
    public UpgradeBranchDataSO? currentUpgradeBranchDataSO;

    public void RefreshPanel() { } // PENDING

    public void SetUpgradeBranch(UpgradeBranchDataSO branch) { } // PENDING

    public void RefreshContainers() { } // PENDING

    public void CloseButtonClick() { } // PENDING

    protected override void OnCreate() => instance = this;

    [Template("Prefab/ui/UpgradePanel")]
    static SceneObject BuildTemplate() => new SceneObject("UpgradePanel").Add<UpgradePanel>().Owner; // PENDING
}
