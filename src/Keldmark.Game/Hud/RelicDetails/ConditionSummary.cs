/*
 * Reads a trigger's conditions once, in the constructor, and turns them into the words around an
 * effect's row. Judge settles whether the trigger concerns the target, whether it holds now and
 * with what chance; Remember keeps the conditions whose details are worth showing. Prefix then
 * gives the chance, and Suffix the details, the progress and any note that the trigger is not
 * active or cannot be judged. The numbers in the suffix are read from the context and relic when
 * it is built, not when the conditions were judged.
 */
using Keldmark4.Relics;
using static Keldmark4.Hud.RelicBonusDescription;

namespace Keldmark4.Hud;

/// <summary>What a tooltip can tell from a trigger's conditions without running those that roll dice or keep count.</summary>
sealed class ConditionSummary
{
    readonly RelicTriggerData trigger;
    readonly RelicContext context;
    readonly RelicInstance relic;

    /// <summary>
    /// Stays true only while every condition that Judge checks for it holds; one failure is enough
    /// to clear it.
    /// </summary>
    bool active = true;

    /// <summary>Some condition depends on the event itself, so the tooltip cannot judge it.</summary>
    bool conditional;
    /// <summary>
    /// Null means that no condition rolls dice, and Prefix then returns an empty text.
    /// </summary>
    float? chance;
    bool fullHealth;
    bool bossWave;
    bool priorityTarget;
    bool outbound;
    bool firstHealthHit;
    WeaponWaveKillsCondition? waveKills;
    CombatTimeCondition? combatTime;
    EverySecondsCondition? timerProgress;
    BaseHealthBelowCondition? belowHealth;
    TimerActiveCondition? activeTimer;

    public ConditionSummary(RelicTriggerData trigger, RelicContext context, RelicInstance relic)
    {
        (this.trigger, this.context, this.relic) = (trigger, context, relic);
        // A trigger without conditions skips the loop and counts as in force for any target.
        foreach (var condition in trigger.conditions ?? [])
        {
            Judge(condition);
            Remember(condition);
        }
    }

    /// <summary>False when the trigger is meant for other weapons.</summary>
    public bool ConcernsTarget { get; private set; } = true;

    /// <summary>Replaces the target's name, when a condition knows a better one.</summary>
    public string? Label { get; private set; }

    public EveryNthCondition? EveryNth { get; private set; }

    /// <summary>
    /// Ignores the chance and the conditions that Judge passes over, so true does not mean that the
    /// effect will happen at the next event.
    /// </summary>
    public bool IsInForce => active && !conditional;

    public string Prefix() => chance is { } shown ? $"{Percent(shown)} {T("relicTooltipChance")} · " : "";

    /// <summary>
    /// Each detail gets its own brackets, as in " (3/10)". Both closing notes can appear together,
    /// since a trigger may have one condition that fails and another that cannot be judged.
    /// </summary>
    public string Suffix() =>
        string.Concat(Qualifiers().Concat(Progress()).Select(part => $" ({part})"))
        + (active ? "" : " — " + T("notActivated"))
        + (conditional ? " — " + T("relicTooltipConditional") : "");

    void Judge(RelicCondition? condition)
    {
        // Decides by type what may be checked. A new condition type lands in the default arm and
        // marks the row as conditional until it is listed here; so does a null entry, which
        // matches no type pattern.
        switch (condition)
        {
            case BulletTypeCondition or BulletTypesCondition or WeaponTypeCondition:
                // Kept apart from active: a trigger for another weapon does not concern this
                // target, which differs from one that is merely not active yet.
                ConcernsTarget &= condition.Check(context, relic);
                break;
            case GoldBelowCondition or BaseFullHealthCondition or BossWaveCondition or FightingCondition or WaveMultipleCondition
                or RicochetAboveCondition or WeaponWaveKillsCondition or CombatTimeCondition or BaseHealthBelowCondition
                or CounterBelowCondition or TimerReadyCondition or TimerActiveCondition:
                active &= condition.Check(context, relic);
                break;
            case ChanceCondition roll:
                // Chances multiply because all the rolls must succeed: 0.5 and 0.4 give 0.2. The
                // first roll starts from 1.
                chance = (chance ?? 1) * roll.GetProbability(context, relic);
                break;
            case EveryNthCondition or EverySecondsCondition or PriorityTargetCondition or RobotOutboundCondition
                or SupplyTypeCondition or PositiveHealthDamageCondition:
                // The row itself says when these hold.
                break;
            default:
                conditional = true;
                break;
        }
    }

    void Remember(RelicCondition? condition)
    {
        // The flags only ever turn on, so a later condition cannot clear what an earlier one set.
        fullHealth |= condition is BaseFullHealthCondition;
        bossWave |= condition is BossWaveCondition;
        priorityTarget |= condition is PriorityTargetCondition;
        outbound |= condition is RobotOutboundCondition;
        // The condition is shown only for the event before base health damage; on other events it
        // leaves no mark in the row.
        firstHealthHit |= condition is PositiveHealthDamageCondition
            && trigger.eventType == RelicEventType.BeforeBaseHealthDamage;
        // The cast gives null for any other type, and the fallback then keeps the earlier find. If
        // a trigger has two conditions of one type, the last one is shown.
        EveryNth = condition as EveryNthCondition ?? EveryNth;
        waveKills = condition as WeaponWaveKillsCondition ?? waveKills;
        combatTime = condition as CombatTimeCondition ?? combatTime;
        timerProgress = condition as EverySecondsCondition ?? timerProgress;
        belowHealth = condition as BaseHealthBelowCondition ?? belowHealth;
        activeTimer = condition as TimerActiveCondition ?? activeTimer;
        if (condition is SupplyTypeCondition)
            Label = T("relicTooltipRelicSupply");
    }

    /// <summary>
    /// The order of these tests is the order in the tooltip, whatever the order of the trigger's
    /// conditions.
    /// </summary>
    IEnumerable<string> Qualifiers()
    {
        if (fullHealth)
            yield return T("relicTooltipFullHealth");
        if (bossWave)
            yield return T("relicTooltipBossWave");
        if (priorityTarget)
            yield return T("relicTooltipPriorityTarget");
        if (waveKills is not null)
            yield return T("relicTooltipWaveKills", context.weaponWaveKills, waveKills.requiredKills);
        if (combatTime is not null)
            yield return CombatTimeText(combatTime);
        if (timerProgress is not null)
            yield return T("relicTooltipTimerProgress", timerProgress.interval, TimerText(timerProgress.timerKey));
        if (outbound)
            yield return T("relicTooltipOutbound");
        if (belowHealth is not null)
            yield return T("relicTooltipBelowHealth", Percent(belowHealth.fraction));
        if (firstHealthHit)
            yield return T("relicTooltipFirstHealthHit");
        if (activeTimer is not null)
            yield return TimerText(activeTimer.timerKey) + "s";
    }

    /// <summary>
    /// Two events show progress. Settled kill rewards with an every-nth condition give one count,
    /// such as 3/10, and an event after base health damage gives one part for each condition that
    /// has a text, as OfType drops the nulls.
    /// </summary>
    IEnumerable<string> Progress() => trigger.eventType switch
    {
        RelicEventType.WeaponKillRewardsSettled when EveryNth is { } nth =>
            [$"{relic.GetCounter(nth.GetKey(context))}/{nth.GetInterval(context, relic)}"],
        RelicEventType.AfterBaseHealthDamage => trigger.conditions?.Select(ProgressAfterDamage).OfType<string>() ?? [],
        _ => [],
    };

    /// <summary>
    /// A counter's limit is the relic's total when useRelicTotal is set, and the condition's own
    /// limit otherwise.
    /// </summary>
    string? ProgressAfterDamage(RelicCondition? condition) => condition switch
    {
        CounterBelowCondition quota =>
            $"{relic.GetCounter(quota.counterKey)}/{(quota.useRelicTotal ? relic.TotalValue : quota.limit).ToText()}",
        TimerReadyCondition cooldown => TimerText(cooldown.timerKey) + "s",
        HealthCrossedCondition => Desc(relic, relic.TotalValue.ToText()),
        _ => null,
    };

    /// <summary>
    /// A negative untilExclusive marks a span without an end, so its start is shown; otherwise only
    /// its end is. Both texts also give the combat time so far.
    /// </summary>
    string CombatTimeText(CombatTimeCondition span) => span.untilExclusive < 0
        ? T("relicTooltipAfterCombatTime", span.fromInclusive, OneDecimal(context.combatElapsed))
        : T("relicTooltipBeforeCombatTime", span.untilExclusive, OneDecimal(context.combatElapsed));

    string TimerText(string key) => OneDecimal(relic.GetTimer(key));
}
