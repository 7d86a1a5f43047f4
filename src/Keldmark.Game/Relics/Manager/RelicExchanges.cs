using System.Diagnostics.CodeAnalysis;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Waves;
using ExchangePlan = Keldmark4.Relics.RelicManager.ExchangePlan;

namespace Keldmark4.Relics;

/// <summary>
/// Trading owned relics for random others: first a plan is drawn, which changes nothing, then it is committed. The two
/// ways to draw a plan's rewards keep every relic within its limit and leave no rewards when they fail. The relics that
/// pay out by themselves when their time has come, dreamcatcher and hatching egg, hand out their rewards the same way.
/// It holds nothing of its own: what is owned is the manager's.
/// </summary>
public readonly struct RelicExchanges(RelicManager relics)
{
    // The values of an egg's "hatchReady" counter; 0 while it grows.
    const int EggReady = 1;
    const int EggHatched = 2;

    /// <summary>Draws any relics; one may come up as often as it has room.</summary>
    public bool AssignRandomRewards(ExchangePlan plan, IEnumerable<RelicDataSO> catalog, int count)
    {
        plan.rewards.Clear();
        var capacity = Capacities(plan, catalog);
        if (count < 1 || capacity.Values.Sum(room => (long)room) < count)
            return false;

        while (plan.rewards.Count < count)
        {
            var reward = capacity.GetAt(Rng.Range(0, capacity.Count)).Key;
            plan.rewards.Add(reward);
            if (--capacity[reward] == 0)
                capacity.Remove(reward);
        }

        return true;
    }

    /// <summary>Matches each removed copy with another relic of the rarity that its tier asks for.</summary>
    public bool AssignRewards(ExchangePlan plan, IEnumerable<RelicDataSO> catalog, IReadOnlyList<StuffRarity> tiers)
    {
        plan.rewards.Clear();
        var capacity = Capacities(plan, catalog);
        var occupants = capacity.Keys.ToDictionary(relic => relic, _ => new List<int>());
        var candidates = plan.removed
            .Select((taken, i) => Shuffled(capacity.Keys.Where(relic => relic != taken && relic.thisStuffRarity == tiers[i])))
            .ToList();

        var rewards = new RelicDataSO[candidates.Count];
        for (var i = 0; i < rewards.Length; i++)
        {
            if (!Assign(i, [], candidates, capacity, occupants, rewards))
                return false;
        }

        plan.rewards.AddRange(rewards);
        return true;
    }

    /// <summary>One augmenting step: finds a relic for an index, moving earlier indices elsewhere if need be.</summary>
    static bool Assign(
        int index, HashSet<RelicDataSO> visited, List<List<RelicDataSO>> candidates, OrderedDictionary<RelicDataSO, int> capacity,
        Dictionary<RelicDataSO, List<int>> occupants, RelicDataSO[] rewards)
    {
        foreach (var relic in candidates[index])
        {
            if (!visited.Add(relic))
                continue;

            var seats = occupants[relic];
            if (seats.Count < capacity[relic])
            {
                seats.Add(index);
            }
            else
            {
                var vacated = seats.FindIndex(other => Assign(other, visited, candidates, capacity, occupants, rewards));
                if (vacated < 0)
                    continue;

                seats[vacated] = index;
            }

            rewards[index] = relic;
            return true;
        }

        return false;
    }

    static List<RelicDataSO> Shuffled(IEnumerable<RelicDataSO> choices)
    {
        var list = choices.ToList();
        for (var left = list.Count; left >= 2; left--)
        {
            var pick = Rng.Range(0, left);
            (list[pick], list[left - 1]) = (list[left - 1], list[pick]);
        }

        return list;
    }

    /// <summary>The room of each relic that the plan may hand out, in catalog order.</summary>
    OrderedDictionary<RelicDataSO, int> Capacities(ExchangePlan plan, IEnumerable<RelicDataSO> catalog)
    {
        var capacity = new OrderedDictionary<RelicDataSO, int>();
        foreach (var relic in catalog.Where(relic => relic != plan.consumedOwner && relic != plan.source.Data))
        {
            if (RoomAfter(plan, relic) is > 0 and var room)
                capacity.TryAdd(relic, room);
        }

        return capacity;
    }

    public static StuffRarity ReassembledRarity(StuffRarity old, float roll, float chance) =>
        (StuffRarity)Math.Min((int)StuffRarity.legend, (int)old + (roll < Calc.Clamp01(chance) ? 1 : 0));

    /// <summary>The relics that may be handed out: unlocked, and banned neither in the library nor for this run.</summary>
    public List<RelicDataSO> ExchangeCatalog()
    {
        if (!GameFileManager.instance.Exists())
            return [];

        var save = GameFileManager.instance.currentGameFile;
        return relics.GetRelicDataSOs().FindAll(relic =>
            save.unlockedRelicList.Contains(relic.Name) && !save.banRelicList.Contains(relic.Name)
                && !RelicD3135.IsBanned(relic));
    }

    public List<RelicDataSO> ReassemblerChoices(RelicInstance? source)
    {
        if (!CanExchange(source))
            return [];

        var consumed = relics.ConsumableOwner(source);
        return [.. relics.OwnedAssets.Where(relic => relic != consumed)];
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
            removed = [.. relics.OwnedEntries.SelectMany(entry => Enumerable.Repeat(entry.relicDataSO, entry.relicDataSOCount))],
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
        relics.RemoveOwnedRelic(plan.consumedOwner);
        foreach (var relic in plan.removed)
            relics.RemoveOwnedRelic(relic);
        HandOutRewards(plan);
        ShowExchange(plan);
        return true;
    }

    static bool IsUtility([NotNullWhen(true)] RelicInstance? source, RelicUtilityEffect.Kind kind) =>
        RelicUtilityEffect.Config(source)?.kind == kind;

    static int RewardsDue(ExchangePlan plan) => plan.removed.Count
        + (IsUtility(plan.source, RelicUtilityEffect.Kind.PandoraReset)
            ? Math.Max(0, Calc.RoundToInt(plan.source.SingleValue))
            : 0);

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

    bool CanExchange([NotNullWhen(true)] RelicInstance? source) =>
        relics.OwnsEffect(source) && source.GetCounter("utilityUsed") == 0;

    internal ExchangePlan PlanConsuming(RelicInstance source) =>
        new() { source = source, consumedOwner = relics.ConsumableOwner(source) };

    internal List<RelicDataSO> CatalogWithRoom(Predicate<RelicDataSO> wanted)
    {
        var owner = relics;
        return ExchangeCatalog().FindAll(relic => wanted(relic) && owner.RoomFor(relic) > 0);
    }

    bool OwnsAllThatGoes(ExchangePlan plan)
    {
        var owner = relics;
        return plan.removed.Append(plan.consumedOwner)
            .All(relic => relic is null || owner.GetRelicCount(relic.relicName) >= plan.Need(relic));
    }

    bool HasRoomForAllThatComes(ExchangePlan plan)
    {
        var catalog = ExchangeCatalog();
        var exchanges = this;
        return plan.rewards.TrueForAll(catalog.Contains)
            && plan.rewards.CountBy(relic => relic).All(reward => reward.Value <= exchanges.RoomAfter(plan, reward.Key));
    }

    /// <summary>How many copies of a relic fit once the plan has taken what it takes.</summary>
    int RoomAfter(ExchangePlan plan, RelicDataSO relic) =>
        relic.maxCount - Math.Max(0, relics.GetRelicCount(relic.relicName) - plan.Need(relic));

    internal void HandOutRewards(ExchangePlan plan)
    {
        relics.RefreshOwnedRelics();
        foreach (var reward in plan.rewards)
            relics.GrantReward(reward);
    }

    /// <summary>Hands out what dreamcatchers have earned. What cannot be paid stays owed.</summary>
    public void FlushDreamRewards()
    {
        var runData = TempDataManager.instance;
        if (!runData.Exists() || runData.dreamRewardsPending <= 0 || !GameManager.RunInProgress)
            return;

        while (runData.dreamRewardsPending > 0 && DreamRewardChoices() is { Count: > 0 } choices)
        {
            runData.dreamRewardsPending--;
            relics.GrantReward(Rng.Pick(choices));
        }
    }

    public void FlushHatchingEggs()
    {
        if (!GameManager.RunInProgress || relics.GetEffectRelic("hatchingEgg") is null)
            return;

        foreach (var egg in relics.EffectRelics("hatchingEgg"))
        {
            if (PlanHatch(egg) is { } plan)
                Hatch(egg, plan);
        }
    }

    List<RelicDataSO> DreamRewardChoices() => CatalogWithRoom(relic => relic.thisStuffRarity > StuffRarity.normal);

    List<RelicDataSO> HatchChoices() => CatalogWithRoom(relic => relic.relicName != "hatchingEgg");

    ExchangePlan? PlanHatch(RelicInstance egg)
    {
        if (!egg.Is("hatchingEgg") || !relics.OwnsEffect(egg) || egg.GetCounter("hatchReady") != EggReady)
            return null;

        var plan = PlanConsuming(egg);
        return AssignRandomRewards(plan, HatchChoices(), RelicD3135.RewardCount(egg)) ? plan : null;
    }

    void Hatch(RelicInstance egg, ExchangePlan plan)
    {
        egg.SetCounter("hatchReady", EggHatched);
        RelicDisplayPanel.NotifyTriggered(egg);
        if (plan.consumedOwner is null || relics.RemoveOwnedRelic(plan.consumedOwner))
            HandOutRewards(plan);
        else
            egg.SetCounter("hatchReady", EggReady);
    }
}
