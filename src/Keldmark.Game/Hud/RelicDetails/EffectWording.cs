/*
 * Finds the row text for one effect of a relic's trigger, using the context and relic for the
 * current numbers. Of tries six groups in turn, and the first text that is not null wins. The
 * order matters because some effect types occur in several groups: Described comes first with the
 * relic's own description, then Periodic for effects that count up to an interval, then the plain
 * wordings. An effect that no group words gets no row. GoldReward, GoldCap, GoldHealth and
 * WeaponDamage build the rows that need more than one step.
 */
using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Hud.RelicBonusDescription;
using static Keldmark4.Relics.RelicEventType;

namespace Keldmark4.Hud;

/// <summary>Puts the effects of one trigger into words, with their live numbers.</summary>
sealed class EffectWording(RelicContext context, RelicInstance relic, EveryNthCondition? everyNth)
{
    /// <summary>
    /// Used both to recognise the increase that counts reward gold and to read that counter, so the
    /// two cannot drift apart.
    /// </summary>
    const string RewardGoldKey = "rewardGold";

    float Total => relic.TotalValue;

    string RelicName => T(relic.Data.relicName);

    /// <summary>Null for an effect that has no row, such as one that only keeps count.</summary>
    public string? Of(RelicEffect? effect) =>
        Described(effect) ?? Periodic(effect) ?? OnHits(effect) ?? OnWeapons(effect) ?? OnBase(effect) ?? OnEconomy(effect);

    /// <summary>
    /// Drops trailing zeros and uses a point in any culture: 2 gives "2", 1.5 gives "1.5".
    /// </summary>
    static string TwoDecimals(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// The plus sign is fixed, so a fraction that can be negative needs a choice such as the one in
    /// RadiusChange.
    /// </summary>
    static string Raised(string key, float fraction) => $"{T(key)} +{Percent(fraction)}";

    static string Lowered(string key, float fraction) => $"{T(key)} −{Percent(fraction)}";

    /// <summary>
    /// The sign is turned before Lowered adds its own minus: -0.2 is passed on as 0.2. Zero counts
    /// as raised.
    /// </summary>
    static string RadiusChange(float fraction) => fraction < 0 ? Lowered("radius", -fraction) : Raised("radius", fraction);

    /// <summary>
    /// Evaluated at the time of the call, so a row shows the value for the present context and not
    /// a stored one.
    /// </summary>
    float Value(RelicValue value) => value.Evaluate(context, relic);

    /// <summary>Effects that the relic's own description tells best.</summary>
    string? Described(RelicEffect? effect) => effect switch
    {
        AmplifyRelicDamageEffect or ResonancePulseEffect or EchoRelicEffect or ImmediateGoldEffect or SettlementOreBonusEffect
            or SacrificeMaxHealthEffect or SacrificeRobotEffect or GoldToRandomOreEffect or ConsumeGoldForDamageEffect
            or UpgradeOtherPropertiesEffect or ScaleIncomingDamageEffect or AddCriticalMultiplierEffect =>
            Desc(relic, relic.Data.GetCurrentLevelValueString()),
        ExecuteTargetEffect when relic.Is("headshot") => Desc(relic, Percent(relic.SingleValue)),
        ModifyPoisonSpeedEffect or BounceProjectileEffect or EnableCombatMiningEffect or EnableAllWeaponUpgradeEffect
            or ExecuteTargetEffect or RestoreHealthFloorEffect => Desc(relic, TotalText(relic)),
        QueueSupplyEffect { useRelicCount: true } => Desc(relic, (int)Total),
        AdvanceCooldownEffect e => Desc(relic, Percent(Value(e.amount))),
        IncreaseRepairEffect e => Desc(relic, Percent(Value(e.increase))),
        GrantBankedRefreshEffect e => Desc(relic, (int)Value(e.amount)),
        _ => null,
    };

    /// <summary>Effects that read differently when they happen only every so many times.</summary>
    string? Periodic(RelicEffect? effect)
    {
        // Without an interval the types below get their plain wording from a later group:
        // AddProjectilesEffect from OnWeapons, DamageTargetEffect from OnHits, the other two from
        // OnEconomy. A QueueSupplyEffect with useRelicCount never comes this far through Of, as
        // Described takes it first.
        if (everyNth is null)
            return null;

        // Interval and counter key both come from the condition and the context, so the progress
        // shown is the one that belongs to this context.
        var interval = everyNth.GetInterval(context, relic);
        var counter = relic.GetCounter(everyNth.GetKey(context));
        // A type not listed returns null and goes on to the plain wordings, which do not mention
        // the interval.
        return effect switch
        {
            GrantFreeUpgradeEffect => T("relicTooltipEveryUpgrade", interval),
            QueueSupplyEffect => T("relicTooltipSupplyProgress", interval, counter),
            DamageTargetEffect e => T("relicTooltipFracture", interval, Percent(Value(e.fraction)), Value(e.maximum)),
            AddProjectilesEffect e => T("relicTooltipExtraProjectile", interval, e.amount, counter),
            _ => null,
        };
    }

    /// <summary>
    /// ModifyDamageEffect is worded only for the three events named here. For any other event it
    /// gets no row, as no later group handles it. AddHitEffect counts extra hits, so an amount of 1
    /// reads as ×2.
    /// </summary>
    string? OnHits(RelicEffect? effect) => effect switch
    {
        ModifyDamageEffect e when context.eventType is BeforeWeaponDamage or CalculateWeaponStats => WeaponDamage(e),
        ModifyDamageEffect e when context.eventType is CalculatePoisonDamage => Raised("damage", e.GetIncrease(context, relic)),
        AddHitEffect e => $"{T("damage")} ×{e.amount + 1}",
        MultiplyDamageEffect => $"{T("damage")} ×{OneDecimal(Total)}",
        MultiplyHitDamageEffect e => $"{T("damage")} ×{OneDecimal(Value(e.multiplier))}",
        AddCritChanceEffect e => Raised("relicTooltipCritChance", Value(e.increase)),
        AddTargetHealthDamageEffect e => T("relicTooltipAddedHealthDamage", Percent(Value(e.fraction))),
        AreaDamageEffect e => T(
            e.useTargetMaxHealth ? "relicTooltipCorpseExplosion" : "relicTooltipExplosion",
            Percent(e.damageFraction),
            OneDecimal(e.radius)),
        DamageTargetEffect e => T("relicTooltipReflectHealth", Percent(Value(e.fraction))),
        StunTargetEffect => T("stun"),
        SpawnBlackHoleEffect => T("relicTooltipBlackHole"),
        SpawnLightningEffect e => T("relicTooltipKillLightning", Percent(e.damageFraction)),
        _ => null,
    };

    /// <summary>
    /// ReduceCooldownEffect has a row only after a weapon fires, and its fraction is limited to 0
    /// to 1, so the text never promises more than the whole cooldown. A negative projectile amount
    /// is shown as 0.
    /// </summary>
    string? OnWeapons(RelicEffect? effect) => effect switch
    {
        AddWeaponLengthEffect => $"{T("radius")} +{OneDecimal(Total)}",
        ReduceCooldownEffect e when context.eventType is AfterWeaponFire =>
            Lowered("relicTooltipCooldown", Calc.Clamp01(Value(e.fraction))),
        ModifyRadiusEffect e => RadiusChange(Value(e.increase)),
        AddRicochetEffect e => T("relicTooltipRicochet", e.GetAmount(relic)),
        ModifyAttackSpeedEffect e => Raised("attackSpeed", Value(e.increase)),
        ModifyDurationEffect e => $"{T("lastTime")} ×{TwoDecimals(e.multiplier)}",
        PreventFireEffect => T("relicTooltipPreventFire"),
        ReadyAllWeaponsEffect => T("relicTooltipReadyWeapons"),
        AddProjectilesEffect e => T("relicTooltipBonusProjectiles", Math.Max(e.amount, 0)),
        _ => null,
    };

    /// <summary>
    /// AccumulateDamageStepsEffect keeps its running amount in a relic timer, so GetTimer gives
    /// progress here and not seconds: 3.5 towards a step of 10 reads 3.5/10. NegateDamageEffect is
    /// worded by event, with a text of its own for ranged hits on the base.
    /// </summary>
    string? OnBase(RelicEffect? effect) => effect switch
    {
        GoldHealthEffect e => GoldHealth(e),
        AccumulateDamageStepsEffect e => $"{RelicName}: {TwoDecimals(relic.GetTimer(e.stateKey))}/{TwoDecimals(e.step)}",
        ReduceIncomingDamageEffect e => Lowered("damage", e.GetReduction(context, relic)),
        NegateDamageEffect => T(context.eventType is BeforeBaseRangedHit ? "relicTooltipRangedImmunity" : "immunity"),
        SetBaseShieldEffect e =>
            T("relicTooltipShieldAmount", OneDecimal(e.GetAmount(context, relic)), Percent(Value(e.fraction))),
        AddBaseHealthEffect e => T("relicTooltipBaseHealth", OneDecimal(Value(e.amount))),
        RepairBaseEffect e => T("relicTooltipRepair", OneDecimal(Value(e.amount))),
        StartTimerEffect e => T("relicTooltipDurationSeconds", Value(e.duration)),
        DamageBaseEffect e => T("relicTooltipBaseCost", e.damage, e.healthFloor),
        _ => null,
    };

    /// <summary>
    /// The last group, so null here means that the effect has no row. The robot count is cut off at
    /// the relic's total: a counter of 7 with a total of 5 reads +5/5. A price multiplier of 0.8 is
    /// shown as a cut of 20 percent, and one above 1 as no cut at all.
    /// </summary>
    string? OnEconomy(RelicEffect? effect) => effect switch
    {
        EscalatingTradeEffect e => $"{e.GetPrice(relic)} {T("gold")}",
        AddRobotCountEffect e =>
            $"{T("relicTooltipMiningBot")} +{Math.Min((int)Total, relic.GetCounter(e.counterKey))}/{(int)Total}",
        ModifyMoveSpeedEffect e when context.eventType is CalculateRobotMoveSpeed or CalculateRobotStats =>
            Raised("relicTooltipMoveSpeed", Value(e.increase)),
        AddOreEffect e => $"{T("miningValue")} +{OneDecimal(Value(e.amount))}",
        MultiplyOreEffect e => T("relicTooltipOreMultiplier", e.multiplier),
        GrantGoldEffect e => T("relicTooltipGoldForecast", e.GetAmount(context, relic)),
        GoldRewardEffect e => GoldReward(e) + GoldCap(e),
        GrantResourceEffect e =>
            T(e.goldChance > 0 ? "relicTooltipMixedResource" : "relicTooltipPlanetResource", e.GetAmount(context, relic)),
        AddRefreshEffect e => T(e.paid ? "relicTooltipPaidRefresh" : "relicTooltipFreeRefresh", (int)Value(e.amount), e.price),
        ModifyUpgradePriceEffect e => T("relicTooltipPrice", Percent(1 - Calc.Clamp01(e.multiplier))),
        QueueSupplyEffect e => T(e.repeatReceivedType ? "relicTooltipRepeatSupply" : "relicTooltipSupplyReward"),
        GrantFreeUpgradeEffect => T("relicTooltipNextFree"),
        _ => null,
    };

    string WeaponDamage(ModifyDamageEffect effect)
    {
        // Without a target there is no distance, so the whole range is given.
        var text = effect.increase.source == RelicValueSource.ProximityScaled
            ? $"{T("damage")} +0%–{Percent(Total)}"
            : Raised("damage", effect.GetIncrease(context, relic));
        // The coin count is added only for goldenSandpaper, and only if this increase is driven by
        // the reward gold counter; other damage rows end here.
        if (!relic.Is("goldenSandpaper") || effect.increase.counterKey != RewardGoldKey)
            return text;

        var coins = relic.GetCounter(RewardGoldKey);
        return text + Bilingual.Pick($"（已计入非挖矿金币：{coins}）", $" (Non-mining Coins counted: {coins})");
    }

    /// <summary>
    /// The same amount appears twice, first as the health gained and then as progress towards the
    /// effect's maximum.
    /// </summary>
    string GoldHealth(GoldHealthEffect effect)
    {
        var life = effect.GetAmount(context, relic);
        return $"{T("relicTooltipBaseHealth", life)} ({RelicName}: {life}/{effect.maximum})";
    }

    string GoldReward(GoldRewardEffect effect)
    {
        // An amount that depends on reward steps gets the relic's own description with its total,
        // and no forecast is worked out.
        if (effect.amount.source == RelicValueSource.RelicTotalTimesRewardSteps)
            return Desc(relic, Total.ToText());

        var gold = effect.GetAmount(context, relic);
        if (!effect.randomRange)
            return T("relicTooltipGoldForecast", gold);

        // For a random reward, gold is the upper end. A minimum of 5 with gold 20 reads "5–20";
        // with a minimum of 1 or less, the text for random gold gets the upper end alone.
        return effect.minimumRandomAmount > 1
            ? $"{effect.minimumRandomAmount}–{gold} {T("gold")}"
            : T("relicTooltipRandomGold", gold);
    }

    /// <summary>
    /// Gives an empty text when there is no cap, so OnEconomy can append it without a test. The
    /// cast cuts off fractions: 99.9 is shown as 99.
    /// </summary>
    string GoldCap(GoldRewardEffect effect) => effect.capped ? " · " + T("relicTooltipGoldCap", (int)Value(effect.maximum)) : "";
}
