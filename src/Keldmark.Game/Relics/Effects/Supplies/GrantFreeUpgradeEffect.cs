/*
 * Answers only a finished purchase that names its upgrade, and appends that name to the run data's
 * list of free upgrades.
 */
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.Relics;

/// <summary>Makes the next level of the upgrade just bought free.</summary>
public sealed class GrantFreeUpgradeEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (context.eventType != RelicEventType.AfterUpgradePurchased || string.IsNullOrEmpty(context.upgradeName))
            return;
        if (!TempDataManager.instance.Exists())
            return;

        TempDataManager.instance.freeUpgradeList.Add(context.upgradeName);
        // The grant is already made here, so other relics give it without this feedback.
        if (relic.Data.relicName is "overclockSlot" or "giftBag")
            CouponOfferFeedback.Play(relic, 0);
    }
}
