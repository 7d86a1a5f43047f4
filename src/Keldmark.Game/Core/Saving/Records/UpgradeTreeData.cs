namespace Keldmark4.Core;

/// <summary>The bought level of one research node, and what was paid for it.</summary>
public sealed class UpgradeTreeData
{
    public string upgradeTreeName = "";
    public int upgradeTreeLevel;

    /// <summary>The highest level that has already earned commander experience.</summary>
    public int experienceHighWaterLevel;
    public bool refundTracked;
    public List<LabResearchCost> paidResearchCosts = [];
}
