using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Relics;

// The relics that pay out by themselves when their time has come: dreamcatcher and hatching egg.
public sealed partial class RelicManager
{
    // The values of an egg's "hatchReady" counter; 0 while it grows.
    const int EggReady = 1;
    const int EggHatched = 2;

    /// <summary>Hands out what dreamcatchers have earned. What cannot be paid stays owed.</summary>
    public void FlushDreamRewards()
    {
        var runData = TempDataManager.instance;
        if (!runData.Exists() || runData.dreamRewardsPending <= 0 || !GameManager.RunInProgress)
            return;

        while (runData.dreamRewardsPending > 0 && DreamRewardChoices() is { Count: > 0 } choices)
        {
            runData.dreamRewardsPending--;
            GrantReward(Rng.Pick(choices));
        }
    }

    public void FlushHatchingEggs()
    {
        if (!GameManager.RunInProgress || GetEffectRelic("hatchingEgg") is null)
            return;

        foreach (var egg in EffectRelics("hatchingEgg"))
        {
            if (PlanHatch(egg) is { } plan)
                Hatch(egg, plan);
        }
    }

    List<RelicDataSO> DreamRewardChoices() => CatalogWithRoom(relic => relic.thisStuffRarity > StuffRarity.normal);

    List<RelicDataSO> HatchChoices() => CatalogWithRoom(relic => relic.relicName != "hatchingEgg");

    ExchangePlan? PlanHatch(RelicInstance egg)
    {
        if (!egg.Is("hatchingEgg") || !OwnsEffect(egg) || egg.GetCounter("hatchReady") != EggReady)
            return null;

        var plan = PlanConsuming(egg);
        return AssignRandomRewards(plan, HatchChoices(), RelicD3135.RewardCount(egg)) ? plan : null;
    }

    void Hatch(RelicInstance egg, ExchangePlan plan)
    {
        egg.SetCounter("hatchReady", EggHatched);
        RelicDisplayPanel.NotifyTriggered(egg);
        if (plan.consumedOwner is null || RemoveOwnedRelic(plan.consumedOwner))
            HandOutRewards(plan);
        else
            egg.SetCounter("hatchReady", EggReady);
    }
}
