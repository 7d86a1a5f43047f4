/*
 * Checks that the relic assets are complete and that their triggers, conditions and effects fit
 * together. A relic's rules, meaning the conditions and effects of all its triggers, are flattened
 * by Rules, and Values then reads the RelicValue fields of a rule by reflection. The public rules
 * build on these two and return one text per problem. NeedOfTriggers looks at triggers of one
 * event, while NeedPartner looks for a second rule that the first one depends on.
 */
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Relics.RelicEventType;

namespace Keldmark4.Tests.ContentLint;

public static partial class ContentChecks
{
    /// <summary>
    /// Composite effects are exempt from the test on one-off effects and decide which name a relic
    /// must have, so a new composite type has to be added here.
    /// </summary>
    static readonly Type[] CompositeEffects =
    [
        typeof(RelicDExpansionEffect), typeof(RelicExpansionEffect), typeof(RelicSpecialEffect),
        typeof(RelicUtilityEffect), typeof(RelicTacticalEffect),
    ];

    /// <summary>
    /// A relic that can level up needs two values, and one that cannot needs only one. The value at
    /// the highest level must still be above zero. The public float fields of RelicManager are
    /// matched to relics by name, so renaming either side alone is reported. Each rarity needs at
    /// least two relics that are unlocked from the start.
    /// </summary>
    public static IEnumerable<string> RelicAssetsAreComplete() =>
    [
        .. NeedDistinct<RelicDataSO>("appearTimeInGame", relic => relic.appearTimeInGame),
        .. Check<RelicDataSO>("triggers", relic => relic.triggers.Count > 0, "without one it has no instance"),
        .. Check<RelicDataSO>("valueList", relic => relic.valueList.Count >= (relic.maxLevel > 0 ? 2 : 1), "is too short"),
        .. Check<RelicDataSO>("maxLevel", relic => relic.GetMaxLevelString() != "∞", "must be finite"),
        .. Check<RelicDataSO>("maxLevel", relic => relic.GetValueWithLevel(relic.maxLevel) > 0, "takes the value to zero"),
        .. Check<RelicDataSO>("name", HasTheNameOfItsSort, "must start with its composite family, or else with a number"),
        .. from field in typeof(RelicManager).GetFields()
           where field.FieldType == typeof(float) && RelicManager.AllRelics.All(relic => relic.relicName != field.Name)
           select $"RelicManager.{field.Name}: no relic has this name",
        .. from rarity in Enum.GetValues<StuffRarity>()
           where RelicManager.AllRelics.Count(relic => relic.unlockedByDefault && relic.thisStuffRarity == rarity) < 2
           select $"fewer than two {rarity} relics start unlocked",
    ];

    /// <summary>
    /// Every subclass of RelicEffect or RelicCondition in the game's assembly counts, even an
    /// abstract one, so a new class is reported until some relic uses it. The cast to object lets
    /// types and enum members share one sequence.
    /// </summary>
    public static IEnumerable<string> EveryRuleIsUsedBySomeRelic()
    {
        var used = RelicManager.AllRelics.SelectMany(Rules).ToList();
        var unusedClasses = typeof(RelicEffect).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(RelicEffect)) || type.IsSubclassOf(typeof(RelicCondition)))
            .Except(used.Select(rule => rule.GetType()));
        var unusedSources = Enum.GetValues<RelicValueSource>().Except(used.SelectMany(Values).Select(value => value.source));
        return unusedClasses.Concat(unusedSources.Cast<object>()).Select(unused => $"no relic uses {unused}");
    }

    /// <summary>
    /// Where both type arguments are the same, the relic must carry that effect under the named
    /// event too. Without a fits test any partner of the right type will do, and without an applies
    /// test the demand holds for every such rule; here only EveryNthCondition is narrowed, to those
    /// that count per target.
    /// </summary>
    public static IEnumerable<string> RelicTriggersComeInTheirPairs() =>
    [
        .. NeedPartner<SacrificeMaxHealthEffect, SacrificeMaxHealthEffect>(CalculateFinalBaseStats),
        .. NeedPartner<SacrificeRobotEffect, SacrificeRobotEffect>(CalculateFinalRobotCount),
        .. NeedPartner<StartTimerEffect, TickTimerEffect>(GameplayTick, (start, tick) => start.timerKey == tick.timerKey),
        .. NeedPartner<EveryNthCondition, ClearTargetCountersEffect>(
            MonsterDied, (count, clear) => count.counterKey == clear.counterKey, count => count.perTarget),
        .. NeedPartner<EscalatingTradeEffect, EscalatingTradeEffect>(CalculateSupplyRefresh),
        .. NeedPartner<EscalatingTradeEffect, PaidRerollCondition>(SupplyRerolled),
        .. NeedPartner<ConsumeGoldForDamageEffect, ModifyDamageEffect>(
            BeforeWeaponDamage, (_, damage) => damage is { increase.counterKey: "scrapedWaves", capped: true, maximum: 0.6f }),
    ];

    /// <summary>
    /// Each check looks only at triggers of its own event. Gold effects are refused on GoldReceived
    /// because they would raise the same event again, and a queued supply needs a chance capped
    /// below 1 so that the chain can end.
    /// </summary>
    public static IEnumerable<string> RelicTriggersSuitTheirEvents() =>
    [
        .. NeedOfTriggers(RelicAcquired, "a one-off effect must test which relic was gained", trigger =>
            trigger.conditions.OfType<AcquiredRelicCondition>().Any()
            || trigger.effects.All(effect => effect is AmplifyRelicDamageEffect || IsComposite(effect))),
        .. NeedOfTriggers(
            GoldReceived, "gold paid for gold must not pay again", trigger => trigger.effects.All(effect => effect switch
        {
            GoldRewardEffect or GrantGoldEffect => false,
            GrantResourceEffect grant =>
                grant.suppressGoldRewards && trigger.conditions.OfType<RewardGoldEligibleCondition>().Any(),
            _ => true,
        })),
        .. NeedOfTriggers(SupplyReceived, "a supply must not repeat for ever", trigger =>
            !trigger.effects.OfType<QueueSupplyEffect>().Any()
            || trigger.conditions.Any(condition => condition is ChanceCondition { maximumProbability: < 1 })),
        .. NeedOfTriggers(CalculateWeaponStats, "stats are read only on a reload, so they cannot follow the run", trigger =>
            trigger.effects.SelectMany(Values).All(value => value.source
                is RelicValueSource.Constant or RelicValueSource.RelicTotal or RelicValueSource.RelicTotalPlusConstant)),
        .. Check<RelicDataSO>("prefab", relic => Rules(relic).All(HasItsTemplate), "names no template"),
        .. Check<RelicDataSO>("counterKey", WritesTheCountersThatItReads, "nothing counts it"),
    ];

    static IEnumerable<object> Rules(RelicDataSO relic) => relic.triggers.SelectMany(Rules);

    /// <summary>
    /// OfType drops null entries, so an empty slot in a trigger does not reach the checks that
    /// follow.
    /// </summary>
    static IEnumerable<object> Rules(RelicTriggerData trigger) =>
        trigger.conditions.Concat<object?>(trigger.effects).OfType<object>();

    /// <summary>
    /// Only public fields that hold a RelicValue directly are found. A value kept in a list or a
    /// property would escape each check that is built on this.
    /// </summary>
    static IEnumerable<RelicValue> Values(object? rule) =>
        rule!.GetType().GetFields().Select(field => field.GetValue(rule)).OfType<RelicValue>();

    static bool IsComposite(object? rule) => CompositeEffects.Contains(rule?.GetType());

    /// <summary>
    /// The name needs at least two words. A relic with a composite effect starts with one of the
    /// three family words, and any other with a whole number, so a name such as "12 Mirror" suits
    /// only the second sort.
    /// </summary>
    static bool HasTheNameOfItsSort(RelicDataSO relic) => relic.Name.Split(' ') is [var first, _, ..]
        && (Rules(relic).Any(IsComposite) ? first is "Expansion" or "Special" or "Utility" : int.TryParse(first, out _));

    /// <summary>
    /// Only the two effects that spawn from a prefab path are tested; a new effect of that kind
    /// needs its own case, or it passes unchecked.
    /// </summary>
    static bool HasItsTemplate(object rule) => rule switch
    {
        SpawnLightningEffect lightning => Templates.Paths.Contains(lightning.prefab),
        SpawnBlackHoleEffect hole => Templates.Paths.Contains(hole.prefab),
        _ => true,
    };

    /// <summary>
    /// The counter must be raised by the same relic, with the same key and the same perWeapon
    /// setting, since a per-weapon count does not serve a shared one. The key scrapedWaves is
    /// exempt, and so are values without a key.
    /// </summary>
    static bool WritesTheCountersThatItReads(RelicDataSO relic) =>
        Rules(relic).SelectMany(Values).Where(value => value.counterKey is not (null or "scrapedWaves")).All(value =>
            Rules(relic).OfType<IncrementCounterEffect>()
                .Any(count => (count.counterKey, count.perWeapon) == (value.counterKey, value.perWeapon)));

    /// <summary>
    /// A relic with no trigger on the event passes, because All holds for an empty sequence.
    /// </summary>
    static IEnumerable<string> NeedOfTriggers(RelicEventType type, string problem, Func<RelicTriggerData, bool> isSound) =>
        Check<RelicDataSO>(
            $"trigger on {type}", relic => relic.triggers.Where(trigger => trigger.eventType == type).All(isSound), problem);

    /// <summary>A relic that has a rule must also have a fitting partner in a trigger on some event.</summary>
    static IEnumerable<string> NeedPartner<TRule, TPartner>(
        RelicEventType type, Func<TRule, TPartner, bool>? fits = null, Func<TRule, bool>? applies = null) =>
        from relic in RelicManager.AllRelics
        let partners = relic.triggers.Where(trigger => trigger.eventType == type).SelectMany(Rules).OfType<TPartner>()
        from rule in Rules(relic).OfType<TRule>()
        where applies?.Invoke(rule) != false && !partners.Any(partner => fits?.Invoke(rule, partner) != false)
        select $"{relic.ResourcePath}, triggers: {typeof(TRule).Name} needs a fitting {typeof(TPartner).Name} on {type}";
}
