using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.DevTools;

// One attempt to buy an upgrade: the cheapest affordable card of the branch whose turn it is.
public sealed partial class RunAutoPlay
{
    /// <summary>The attempts of one round. Its last goes to a branch that the threat does not favour.</summary>
    const int AttemptsPerRound = 4;
    const float CriticalLife = 0.4f;
    const float LifeThatNeedsNoRepair = 0.9f;
    const float FreeCardScore = 100;
    const float UrgentRepairBonus = 100;

    static float BaseLife => TheBase.instance.Exists() ? TheBase.instance.lifePercent() : 1;

    public void BuyUpgrade()
    {
        if (IsLiveNow(UpgradePanel.instance))
            BuyIn(UpgradePanel.instance);
        else if (!GameManager.instance.RunDecided)
            BuyInUnseenShop();
    }

    static UpgradeDataContainer? BestCard(UpgradePanel shop) => shop.containerList
        .Where(card => IsLiveNow(card) && card.currentLevel < card.levelMax && card.price <= MoneyManager.instance.goldCount)
        .Where(card => !card.IsRepair || BaseLife < LifeThatNeedsNoRepair)
        .MaxBy(CardScore);

    static float CardScore(UpgradeDataContainer card) =>
        FreeCardScore / (Math.Max(card.price, 0) + 1f) + (card.IsRepair && BaseLife < CriticalLife ? UrgentRepairBonus : 0);

    // The shop's own buttons would pause and unpause the run. This one is gone before the frame is drawn, so it need not.
    void BuyInUnseenShop()
    {
        var shop = Templates.Spawn<UpgradePanel>("Prefab/ui/UpgradePanel", GameManager.instance.gameCanvas.Owner);
        try
        {
            shop.RefreshPanel();
            BuyIn(shop);
        }
        finally
        {
            shop.Owner.SetActive(false);
            shop.Owner.Destroy();
        }
    }

    void BuyIn(UpgradePanel shop)
    {
        var threat = Threat;
        if (NextBranch(threat) is not { } branch)
            return;

        shop.SetUpgradeBranch(branch);
        shop.RefreshContainers();
        if (BestCard(shop) is { } card)
            ExecuteAutomatic(card.OnClickDown, threat ? "high_threat_combat_or_repair" : "low_threat_mining_priority");
    }

    UpgradeBranchDataSO? NextBranch(bool threat)
    {
        var owned = UpgradeManager.instance.currentGotBranchDataSOsList;
        var preferred = owned.FindAll(IsFavoured);
        var others = owned.FindAll(branch => !IsFavoured(branch));

        upgradeStep++;
        var othersTurn = upgradeStep % AttemptsPerRound == 0 || preferred.Count == 0;
        var branches = othersTurn && others.Count > 0 ? others : preferred;
        return branches.Count == 0 ? null : branches[upgradeStep / AttemptsPerRound % branches.Count];

        bool IsFavoured(UpgradeBranchDataSO branch) => threat
            ? branch.thisUpgradeBranchType == UpgradeBranchType.Weapon
                || (branch.thisWeaponType == WeaponType.Base && BaseLife < CriticalLife)
            : branch.thisUpgradeBranchType == UpgradeBranchType.MiningDevice;
    }
}
