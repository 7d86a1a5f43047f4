/*
 * Turns a relic, the player's weapons and a snapshot of the battle into rich text for a tooltip.
 * Build answers early for relics with partners or with a composite status; otherwise it collects
 * rows, weapon by weapon for weapon events and once per trigger for the rest, and Compose joins
 * them under a heading. Both kinds of trigger pass through AddModuleRows, where ConditionSummary
 * settles label and colour and EffectWording the text. The row list and the count dictionary
 * travel together, keyed by the row's own text, so rows must be added through AddRow.
 */
using System.Globalization;
using System.Text;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Relics.RelicEventType;

namespace Keldmark4.Hud;

/// <summary>Writes the live bonuses of a relic's tooltip. It only reads: no effect runs and no counter moves.</summary>
public static class RelicBonusDescription
{
    const string ActiveColor = "#8FE3AB";
    const string IdleColor = "#BCC5D0";

    /// <summary>The text to append to the relic's description; empty when there is nothing to tell.</summary>
    public static string Build(
        RelicDataSO? data, int stacks, IReadOnlyList<WeaponBase?>? weapons, RelicContext snapshot, RelicInstance? liveRelic)
    {
        if (data is null || stacks < 1)
            return "";
        if (RelicSynergy.HasRelicPartners(data))
            return "\n\n" + RelicSynergy.PartnerDescription(data);

        // Without a live relic a temporary instance is made from the data and the stacks, so the
        // text then shows what a new instance would give.
        var relic = liveRelic ?? new RelicInstance(data, stacks);
        // A status from one of the composite effects replaces the whole list, so it is returned
        // without the heading that Compose writes.
        if (CompositeStatus(relic) is { } status)
            return status;

        List<string> rows = [];
        Dictionary<string, int> counts = [];
        foreach (var weapon in weapons ?? [])
        {
            // The list may hold null entries, and these are skipped together with weapons that no
            // longer exist.
            if (weapon.Exists())
                AddWeaponRows(weapon, snapshot, relic, rows, counts);
        }

        // These triggers do not depend on a weapon. Inside the loop above they would be added once
        // per weapon and shown with a false count.
        foreach (var trigger in Triggers(data).Where(trigger => !IsWeaponEvent(trigger.eventType)))
        {
            // AddModuleRows writes the event type into the context it receives, so each trigger
            // hands over a local of its own.
            var context = snapshot;
            AddModuleRows(trigger, ref context, relic, T(LabelKey(trigger.eventType, data)), rows, counts);
        }

        // No rows means no text for a relic that has nothing to do with weapons. A weapon relic
        // still gets the heading and the "no weapon" line, for example one with a BeforeWeaponFire
        // trigger while the weapon list is empty.
        return rows.Count == 0 && !IsWeaponRelated(data) ? "" : Compose(rows, counts);
    }

    /// <summary>Adds a row for each effect of a trigger that concerns the target and can be put into words.</summary>
    public static void AddModuleRows(
        RelicTriggerData trigger,
        ref RelicContext context,
        RelicInstance relic,
        string targetName,
        List<string> rows,
        Dictionary<string, int> counts)
    {
        // This comes before the summary and the wording are made, because both are given the
        // context and must see this trigger's event.
        context.eventType = trigger.eventType;
        var conditions = new ConditionSummary(trigger, context, relic);
        if (!conditions.ConcernsTarget)
            return;

        // A label from the conditions wins over the name that the caller passed in.
        var label = conditions.Label ?? targetName;
        var color = conditions.IsInForce ? ActiveColor : IdleColor;
        var wording = new EffectWording(context, relic, conditions.EveryNth);
        foreach (var effect in trigger.effects ?? [])
        {
            // An effect without wording gives null and adds no row; a trigger without an effect
            // list adds none either.
            if (wording.Of(effect) is { } text)
                AddRow($"{label} — <color={color}>{conditions.Prefix()}{text}{conditions.Suffix()}</color>", rows, counts);
        }
    }

    /// <summary>Equal rows are shown once and counted.</summary>
    public static void AddRow(string row, List<string> rows, Dictionary<string, int> counts)
    {
        // The first occurrence keeps its place in the list and later ones only raise the count.
        // Three weapons of the same name and bonus give one row with a count of 3, shown as "×3".
        if (counts.TryAdd(row, 1))
            rows.Add(row);
        else
            counts[row]++;
    }

    /// <summary>
    /// Decides which of Build's two loops handles a trigger. An event that is not listed here is
    /// treated as independent of weapons and takes its label from LabelKey.
    /// </summary>
    public static bool IsWeaponEvent(RelicEventType type) => type
        is BeforeWeaponDamage or AfterWeaponFire or CalculateWeaponStats or ProjectileInitialized or AfterWeaponHit
        or WeaponKilledMonster or CalculateAttackSpeed or PrepareWeaponDamage or CalculateHitMultiplier or ProjectileExploded
        or WeaponWaveCleared or BeforeWeaponFire or WeaponAttackStarted or AfterTargetWeaponHit or CalculateHitCount
        or CalculateCriticalDamage or ProjectileGroundHit or ProjectileGroundDestroyed or CalculateWeaponLength;

    public static string T(string key) => LocalizationManager.Instance.Get(key);

    /// <summary>A text whose placeholders cannot be filled is given as it stands.</summary>
    public static string T(string key, params object[] values) => LocalizationManager.Instance.Get(key, values);

    public static string Percent(float value) => GameEngine.floatToPercentString(value);

    public static string Green(string value) => $"<color={ActiveColor}>{value}</color>";

    internal static string OneDecimal(float value) => GameEngine.FloatToString(value);

    /// <summary>The relic's description with a value filled in.</summary>
    internal static string Desc(RelicInstance relic, object value) => T(relic.Data.relicName + "Desc", value);

    internal static string TotalText(RelicInstance relic) =>
        relic.Data.percentMode ? Percent(relic.TotalValue) : OneDecimal(relic.TotalValue);

    /// <summary>
    /// A missing bullet type list compares as null with true, which is false, so such a relic
    /// affects a weapon only through affectAllWeapon.
    /// </summary>
    internal static bool Affects(RelicDataSO data, WeaponBase weapon) =>
        data.affectAllWeapon || data.affectedBulletTypeList?.Contains(weapon.currentBulletType) == true;

    /// <summary>
    /// The first source with an answer wins, and the ones after it are not asked.
    /// </summary>
    static string? CompositeStatus(RelicInstance relic) =>
        RelicUtilityEffect.CurrentBonus(relic) ?? RelicSpecialEffect.CurrentBonus(relic)
            ?? RelicExpansionEffect.CurrentBonus(relic);

    static bool HasTriggers(RelicDataSO data) => data.triggers is { Count: > 0 };

    /// <summary>
    /// OfType drops null entries as well as coping with the element type, so callers can read a
    /// trigger's fields directly.
    /// </summary>
    static IEnumerable<RelicTriggerData> Triggers(RelicDataSO data) => data.triggers?.OfType<RelicTriggerData>() ?? [];

    /// <summary>
    /// Once a relic has triggers, only their events count; the fields for affected weapons are read
    /// just for relics without triggers.
    /// </summary>
    static bool IsWeaponRelated(RelicDataSO data) => HasTriggers(data)
        ? Triggers(data).Any(trigger => IsWeaponEvent(trigger.eventType))
        : data.affectAllWeapon || data.affectedBulletTypeList is { Count: > 0 };

    static void AddWeaponRows(
        WeaponBase weapon, RelicContext snapshot, RelicInstance relic, List<string> rows, Dictionary<string, int> counts)
    {
        var label = weapon.currentWeaponType.DisplayName();
        // A relic without triggers has no effects to put into words, so its own description,
        // filled with the total value, serves as the row.
        if (!HasTriggers(relic.Data) && Affects(relic.Data, weapon))
            AddRow($"{label} — {T("relicTooltipConditional")}: {Desc(relic, Green(TotalText(relic)))}", rows, counts);

        foreach (var trigger in Triggers(relic.Data).Where(trigger => IsWeaponEvent(trigger.eventType)))
        {
            // The copy carries this weapon's values into the conditions and leaves the snapshot
            // unchanged for the next weapon.
            var context = snapshot with
            {
                bulletType = weapon.currentBulletType,
                weaponId = weapon.Id,
                weaponWaveKills = weapon.killMonstersCountThisRound,
                ricochets = weapon.rebound,
                weaponType = weapon.currentWeaponType,
            };
            AddModuleRows(trigger, ref context, relic, label, rows, counts);
        }
    }

    /// <summary>
    /// Gives the localization key for the target of an event outside the weapon list. An event that
    /// is not named here falls back to the relic's own name as key.
    /// </summary>
    static string LabelKey(RelicEventType type, RelicDataSO data) => type switch
    {
        CalculateRobotStats or RobotReturned or CalculateRobotMoveSpeed or CalculateRobotOre => "relicTooltipMiningBot",
        AfterUpgradePurchased or UpgradeOfferRolled => "relicTooltipUpgradeReward",
        BeforeBaseDamage or AfterBaseMeleeHit or BeforeBaseRangedHit or BeforeBaseExplosionDamage or CalculateBaseStats
            or BeforeBaseHealthDamage or AfterBaseHealthDamage or BeforeBaseRepair => "base",
        MonsterDied => "relicTooltipDeathReward",
        SupplyReceived or CalculateSupplyRefresh => "relicTooltipSupplyReward",
        GameplayTick => "relicTooltipTimedReward",
        WeaponKillRewardsSettled => "relicTooltipWeaponKillReward",
        WaveStarted or WaveCleared or WeaponUpgraded or RobotMined or RelicAcquired or GoldReceived => "relicTooltipWaveReward",
        _ => data.relicName,
    };

    static string Compose(List<string> rows, Dictionary<string, int> counts)
    {
        var text = new StringBuilder($"\n\n<size=22><b><color=#FFD878>{T("relicTooltipCurrentBonuses")}</color></b></size>\n");
        if (rows.Count == 0)
            text.Append(CultureInfo.InvariantCulture, $"<color={IdleColor}>{T("relicTooltipNoWeapon")}</color>");

        // Looking up a row that was never counted would throw, which is why AddRow fills both
        // collections. A count of 1 gets no suffix.
        foreach (var row in rows)
            text.Append("\n• ").Append(row).Append(counts[row] > 1 ? $" ×{counts[row]}" : "");
        return text.ToString();
    }
}
