/*
 * Keeps shop prices as multipliers by upgrade key, where a key without an entry costs the full
 * price. A reroll empties the table and then raises one event per owned upgrade line; relics
 * answer by changing the multiplier in the context passed by ref. Multipliers below 1 are also
 * listed in discountCouponUpgradeList, so both collections must change together. A purchase spends
 * its discount and is counted before the relics hear of it.
 */
using Keldmark4.Combat;
using Keldmark4.Relics;

namespace Keldmark4.Core;

// The upgrade shop's side of a run: this wave's discounts and the count of purchases.
public sealed partial class TempDataManager
{
    public float GetUpgradePriceMultiplier(string upgradeKey) => upgradePriceMultipliers.GetValueOrDefault(upgradeKey, 1);

    public void ConsumeUpgradeDiscount(string upgradeKey)
    {
        upgradePriceMultipliers.Remove(upgradeKey);
        discountCouponUpgradeList.RemoveAll(key => key == upgradeKey);
    }

    /// <summary>Notes a purchase in the shop.</summary>
    public void GotNewUpgrade(string upgradeKey)
    {
        ConsumeUpgradeDiscount(upgradeKey);
        // Takes out a single entry, so a key listed twice as free keeps one.
        freeUpgradeList.Remove(upgradeKey);
        CountPurchase(upgradeKey);

        var context = RelicContext.Capture();
        context.upgradeName = upgradeKey;
        GameEvents.Raise(RelicEventType.AfterUpgradePurchased, ref context);
    }

    /// <summary>True only the first time that an upgrade is reported at its top level.</summary>
    public bool UpgradeContainerReachedMaxLevel(string upgradeKey)
    {
        if (reachedMaxLevelUpgradeContainerList.Contains(upgradeKey))
            return false;

        reachedMaxLevelUpgradeContainerList.Add(upgradeKey);
        return true;
    }

    /// <summary>Lets the relics roll a new price for every upgrade that the run owns.</summary>
    public void TryGetDiscountCouponStuff()
    {
        ClearDiscounts();
        if (!UpgradeManager.instance.Exists())
            return;

        foreach (var branch in UpgradeManager.instance.currentGotBranchDataSOsList)
        {
            foreach (var line in branch.upgradeBranches)
                RollPrice(branch.UpgradeKey(line));
        }
    }

    void RollPrice(string upgradeKey)
    {
        // A key met twice in one pass keeps its first roll; a second could list it twice as
        // discounted.
        if (upgradePriceMultipliers.ContainsKey(upgradeKey))
            return;

        var context = RelicContext.Capture();
        context.upgradeName = upgradeKey;
        context.upgradePriceMultiplier = 1;
        GameEvents.Raise(RelicEventType.UpgradeOfferRolled, ref context);

        // Relics can lower a price but not raise it: 1.2 becomes 1 and is not listed, while 0.75
        // is stored and listed.
        var multiplier = Calc.Clamp01(context.upgradePriceMultiplier);
        upgradePriceMultipliers[upgradeKey] = multiplier;
        if (multiplier < 1)
            discountCouponUpgradeList.Add(upgradeKey);
    }

    void CountPurchase(string upgradeKey)
    {
        if (!upgradeAndTimeList.Exists(entry => entry.upgradeName == upgradeKey))
            upgradeAndTimeList.Add(new UpgradeAndTime { upgradeName = upgradeKey });

        for (var i = 0; i < upgradeAndTimeList.Count; i++)
        {
            // The entry is a struct, so the raised copy must be put back by index. A first
            // purchase enters this loop at 0 and leaves at 1.
            var entry = upgradeAndTimeList[i];
            if (entry.upgradeName == upgradeKey)
                upgradeAndTimeList[i] = entry with { time = entry.time + 1 };
        }
    }

    void ResetUpgrades()
    {
        upgradeAndTimeList = [];
        upgradeAndTmeAfterOverclockSlotList = [];
        freeUpgradeList = [];
        ClearDiscounts();
    }

    void ClearDiscounts()
    {
        discountCouponUpgradeList.Clear();
        upgradePriceMultipliers.Clear();
    }
}
