using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>The shop's tab of one upgrade branch.</summary>
public sealed class UpgradePageMark : ContainerBase
{
    public UpgradeBranchDataSO? currentUpgradeBranchDataSO;
    public UiText nameText = null!;
    // PENDING
}
