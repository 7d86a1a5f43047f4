/*
 * Handles a press on a shop card. OnClickDown sends it to Refuse or Buy. Buy spends the gold,
 * raises the level and redraws the card, and UpgradeEvent then passes the upgrade on to the base,
 * devices, weapons and relics before the panel is told and the card plays its flourish.
 */
using Keldmark4.Ads;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;

namespace Keldmark4.Waves;

// Pressing the card: the refusal, or the purchase and everything that follows from it.
public sealed partial class UpgradeDataContainer
{
    public override void OnClickDown()
    {
        base.OnClickDown();
        if (CanBuy)
            Buy();
        else
            Refuse();
    }

    void Refuse()
    {
        UpgradeCardFeedback.For(this).Denied(this);
        // The advertisement is offered when gold is what is missing, not on a maxed line or the
        // repair card.
        if (MoneyManager.instance.goldCount < price && !IsMaxed && !IsRepair)
            AdRewardPlacements.InsufficientGold(this);
    }

    void Buy()
    {
        // The price and the old level are taken first, because ShowContainer below overwrites both
        // fields.
        var decision = EndlessRunExport.BeginDecision("upgrade", upgradeNameString, null, price);
        var levelBefore = currentLevel;
        decision?.upgradeLevelBefore = levelBefore;
        if (!MoneyManager.instance.TrySpendUpgradeGold(price))
            return;

        // Unlimited lines can be bought again without gaining a level.
        if (!currentUpgradeBranch.unlimited)
            DataManager.instance.LevelUp(upgradeNameString);

        // Reads the new level into currentLevel, which the decision record and Success use further
        // down.
        ShowContainer();
        UpgradeEvent();
        Owner.GetAbove<UpgradePanel>()?.BuyUpgrade();
        decision?.upgradeLevelAfter = currentLevel;
        EndlessRunExport.CompleteDecision(decision);

        // A relic that answered the purchase may have had the shop rebuilt.
        if (this.Exists() && Owner.IsActive)
            UpgradeCardFeedback.For(this).Success(this, levelBefore, branch.thisWeaponType);
    }

    void UpgradeEvent()
    {
        ApplyToBaseAndDevices();
        WeaponManager.instance.CheckWeapons();
        TempDataManager.instance.GotNewUpgrade(upgradeNameString);
        WeaponManager.instance.WeaponUpgrade(branch.thisWeaponType);

        // Captured after the upgrade has been applied to the base, devices and weapons, so that
        // relics answer to the state after the purchase.
        var context = RelicContext.Capture();
        context.upgradeName = upgradeNameString;
        context.upgradedBranch = branch;
        GameEvents.Raise(RelicEventType.AfterWeaponPropertyPurchased, ref context);

        BuffsPanel.instance.CheckBuffs();
        GameManager.instance.UpgradeEvent();
        AudioManager.instance.PlayClip("upgrade");
    }

    /// <summary>
    /// Runs after the level has been raised. Branches and base lines without a case need nothing
    /// here.
    /// </summary>
    void ApplyToBaseAndDevices()
    {
        switch (branch.thisWeaponType)
        {
            case WeaponType.Base when currentUpgradeBranch.typeString is "lifeMax" or "restore":
                TheBase.instance.LoadData();
                break;
            case WeaponType.Base when IsRepair:
                TheBase.instance.Repair();
                // The count feeds the surcharge in UndiscountedPrice.
                TempDataManager.instance.repairTime++;
                break;
            case WeaponType.Mining:
                RobotManager.instance.CheckRobots();
                break;
            case WeaponType.GoldRush:
                GoldRushController.instance.LoadData();
                break;
            case WeaponType.MissileDrone:
                MissileDroneMiningController.instance.CheckDrones();
                break;
        }
    }
}
