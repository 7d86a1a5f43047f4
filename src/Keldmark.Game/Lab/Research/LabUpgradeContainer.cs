/*
 * Holds one research node's data, level and prices; LabPanel redraws it through ShowContainer, and
 * a research reset stores the new level in every node before that redraw.
 */
using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>One node of the research tree.</summary>
public sealed class LabUpgradeContainer : ContainerBase
{
    public LabUpgradaDataSO labUpgradeDataSO = null!;
    public int level;
    public bool hide;
    public LabUpgradeContainer? rootContainer;
    public bool sellOut;
    public bool moneyEnough;
    public List<OreWithCount> oreWithCountPriceList = [];

    public void ShowContainer()
    {
        // PENDING
    }

    public void GetPrice()
    {
        // PENDING
    }

    public void TryBuy()
    {
        // PENDING
    }
}
