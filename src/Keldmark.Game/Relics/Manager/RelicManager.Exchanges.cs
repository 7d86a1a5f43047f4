using System.Diagnostics.CodeAnalysis;
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.Relics;

// Trading owned relics for random others: first a plan is drawn, which changes nothing, then it is committed.
public sealed partial class RelicManager
{
    /// <summary>What an exchange takes and what it gives, one entry per copy.</summary>
    public sealed class ExchangePlan
    {
        public RelicInstance source = null!;
        public RelicDataSO? consumedOwner;
        public List<RelicDataSO> removed = [];
        public List<RelicDataSO> rewards = [];

        /// <summary>How many copies of a relic the plan takes away.</summary>
        public int Need(RelicDataSO relic) => removed.Count(taken => taken == relic) + (relic == consumedOwner ? 1 : 0);
    }

    public static StuffRarity ReassembledRarity(StuffRarity old, float roll, float chance) =>
        (StuffRarity)Math.Min((int)StuffRarity.legend, (int)old + (roll < Calc.Clamp01(chance) ? 1 : 0));

    /// <summary>The relics that may be handed out: unlocked, and banned neither in the library nor for this run.</summary>
    public List<RelicDataSO> ExchangeCatalog()
    {
        if (!GameFileManager.instance.Exists())
            return [];

        var save = GameFileManager.instance.currentGameFile;
        return GetRelicDataSOs().FindAll(relic =>
            save.unlockedRelicList.Contains(relic.Name) && !save.banRelicList.Contains(relic.Name) && !RelicD3135.IsBanned(relic));
    }

    public List<RelicDataSO> ReassemblerChoices(RelicInstance? source)
    {
        if (!CanExchange(source))
            return [];

        var consumed = ConsumableOwner(source);
        return [.. OwnedAssets.Where(relic => relic != consumed)];
    }

    public ExchangePlan? PlanReassembly(RelicInstance? source, RelicDataSO target, float roll)
    {
        if (!IsUtility(source, RelicUtilityEffect.Kind.Reassembler) || !ReassemblerChoices(source).Contains(target))
            return null;

        var plan = PlanConsuming(source);
        plan.removed.Add(target);
        var catalog = ExchangeCatalog();
        var tier = ReassembledRarity(target.thisStuffRarity, roll, source.SingleValue);
        if (AssignRewards(plan, catalog, [tier]))
            return plan;

        return tier != target.thisStuffRarity && AssignRewards(plan, catalog, [target.thisStuffRarity]) ? plan : null;
    }

    public ExchangePlan? PlanPandoraReset(RelicInstance? source)
    {
        if (!CanExchange(source) || !IsUtility(source, RelicUtilityEffect.Kind.PandoraReset))
            return null;

        var plan = new ExchangePlan
        {
            source = source,
            removed = [.. OwnedEntries.SelectMany(entry => Enumerable.Repeat(entry.relicDataSO, entry.relicDataSOCount))],
        };
        return plan.removed.Count > 0 && AssignRandomRewards(plan, ExchangeCatalog(), RewardsDue(plan)) ? plan : null;
    }

    /// <summary>Carries a plan out, or refuses it whole when it no longer fits what is owned.</summary>
    public bool CommitExchange(ExchangePlan? plan)
    {
        if (plan is null || !CanExchange(plan.source) || plan.removed.Count == 0 || plan.rewards.Count != RewardsDue(plan))
            return false;
        if (!OwnsAllThatGoes(plan) || !HasRoomForAllThatComes(plan))
            return false;

        plan.source.SetCounter("utilityUsed", 1);
        RemoveOwnedRelic(plan.consumedOwner);
        foreach (var relic in plan.removed)
            RemoveOwnedRelic(relic);
        HandOutRewards(plan);
        ShowExchange(plan);
        return true;
    }

    static bool IsUtility([NotNullWhen(true)] RelicInstance? source, RelicUtilityEffect.Kind kind) =>
        RelicUtilityEffect.Config(source)?.kind == kind;

    static int RewardsDue(ExchangePlan plan) => plan.removed.Count
        + (IsUtility(plan.source, RelicUtilityEffect.Kind.PandoraReset) ? Math.Max(0, Calc.RoundToInt(plan.source.SingleValue)) : 0);

    static void ShowExchange(ExchangePlan plan)
    {
        var source = plan.source.Data;
        if (IsUtility(plan.source, RelicUtilityEffect.Kind.PandoraReset))
        {
            RelicSelectionFeedback.PlayRandomRelicRewards(source, plan.rewards);
            return;
        }

        var texts = LocalizationManager.Instance;
        var message = texts.Get("relicExchangeComplete");
        RelicSelectionFeedback.PlayTriggered(plan.source, message, Palette.RelicCyan, texts.Get(source.relicName));
    }

    bool CanExchange([NotNullWhen(true)] RelicInstance? source) => OwnsEffect(source) && source.GetCounter("utilityUsed") == 0;

    ExchangePlan PlanConsuming(RelicInstance source) => new() { source = source, consumedOwner = ConsumableOwner(source) };

    List<RelicDataSO> CatalogWithRoom(Predicate<RelicDataSO> wanted) =>
        ExchangeCatalog().FindAll(relic => wanted(relic) && RoomFor(relic) > 0);

    bool OwnsAllThatGoes(ExchangePlan plan) => plan.removed.Append(plan.consumedOwner)
        .All(relic => relic is null || GetRelicCount(relic.relicName) >= plan.Need(relic));

    bool HasRoomForAllThatComes(ExchangePlan plan)
    {
        var catalog = ExchangeCatalog();
        return plan.rewards.TrueForAll(catalog.Contains)
            && plan.rewards.CountBy(relic => relic).All(reward => reward.Value <= RoomAfter(plan, reward.Key));
    }

    /// <summary>How many copies of a relic fit once the plan has taken what it takes.</summary>
    int RoomAfter(ExchangePlan plan, RelicDataSO relic) =>
        relic.maxCount - Math.Max(0, GetRelicCount(relic.relicName) - plan.Need(relic));

    void HandOutRewards(ExchangePlan plan)
    {
        RefreshOwnedRelics();
        foreach (var reward in plan.rewards)
            GrantReward(reward);
    }
}
