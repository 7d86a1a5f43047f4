/*
 * Opens the upgrade shop through its button, or buys a branch's cards directly on a separate panel
 * that is spawned for the purchase and destroyed after it.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark.Dev;

public sealed partial class GameDriver
{
    public UpgradePanel OpenShop()
    {
        ClickButton(nameof(GameCanvas.UpgradeButtonClick));
        return WaitFor<UpgradePanel>();
    }

    /// <summary>Buys the cheapest card of a branch while the gold lasts, or a number of times. Returns the prices paid.</summary>
    public int BuyCheapestUpgrades(WeaponType branch, int most = int.MaxValue)
    {
        var shop = Templates.Spawn<UpgradePanel>("Prefab/ui/UpgradePanel", GameManager.instance.gameCanvas.Owner);
        shop.RefreshPanel();
        // Throws if the run does not own a weapon of this branch.
        shop.SetUpgradeBranch(UpgradeManager.instance.currentGotBranchDataSOsList.First(owned => owned.thisWeaponType == branch));
        shop.RefreshContainers();

        var paid = 0;
        // The cards are filtered and compared anew on each pass, against the gold then left; when
        // none is on sale, MinBy gives null and the loop ends.
        for (var bought = 0; bought < most && shop.containerList.Where(IsOnSale).MinBy(card => card.price) is { } card; bought++)
        {
            paid += card.price;
            card.OnClickDown();
        }

        shop.Owner.Inactive().Destroy();
        Step();
        return paid;

        static bool IsOnSale(UpgradeDataContainer card) =>
            !card.IsRepair && card.currentLevel < card.levelMax && MoneyManager.instance.CanAffordUpgrade(card.price);
    }
}
