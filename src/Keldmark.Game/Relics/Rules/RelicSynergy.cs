using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>Effects as seen from outside: what counts as an activation or a change,
/// and what partner relics can work with.</summary>
public static partial class RelicSynergy
{
    /// <summary>The effect is of a kind that a player can see, in an event that is more than arithmetic.</summary>
    public static bool CanActivate(RelicEffect? effect, RelicEventType type)
    {
        if (type.IsCalculation()
            || type is RelicEventType.BeforeWeaponDamage or RelicEventType.PrepareWeaponDamage
                or RelicEventType.AfterRelicTriggered)
            return false;

        return effect is ImmediateGoldEffect or ConsumeGoldForDamageEffect or GoldToRandomOreEffect or DamageTargetEffect
            or AreaDamageEffect or RepairBaseEffect or StunTargetEffect or ReadyAllWeaponsEffect or SpawnLightningEffect
            or SpawnBlackHoleEffect or GoldRewardEffect or GrantGoldEffect or GrantResourceEffect or AddOreEffect
            or GrantFreeUpgradeEffect or AddBaseHealthEffect or SetBaseShieldEffect or NegateDamageEffect or QueueSupplyEffect
            or AddRefreshEffect or GrantBankedRefreshEffect or ReduceCooldownEffect or AdvanceCooldownEffect;
    }

    /// <summary>Asked before the effect runs: whether it is about to do something that partner relics may react to.</summary>
    public static bool IsActivation(RelicEffect? effect, RelicEventType type, in RelicContext context, RelicInstance relic) =>
        CanActivate(effect, type) && effect switch
        {
            ImmediateGoldEffect gold =>
                MoneyManager.instance.Exists() && gold.GetGain(relic, MoneyManager.instance.goldCount) > 0,
            ConsumeGoldForDamageEffect scrape => NextStepPays(scrape, relic),
            GoldToRandomOreEffect ore => ore.GetFraction(relic) * context.gold >= 1,
            RepairBaseEffect repair => BaseIsDamaged() && repair.amount.Evaluate(context, relic) > 0,
            DamageTargetEffect hit => TargetLives(context) && hit.GetDamage(context, relic) > 0,
            StunTargetEffect => TargetLives(context),
            AreaDamageEffect area => CanSplash(area, context),
            GoldRewardEffect reward => TheBase.instance.Exists() && reward.GetAmount(context, relic) > 0,
            _ => true,
        };

    /// <summary>Sums up the relic state that an effect writes, so that a change shows
    /// even when the record stays the same.</summary>
    public static float FeedbackState(RelicEffect? effect, RelicInstance relic, in RelicContext context) => effect switch
    {
        StartTimerEffect timer => relic.GetTimer(timer.timerKey),
        SacrificeRobotEffect => relic.GetCounter("robotsSacrificed"),
        IncrementCounterEffect counter =>
            relic.GetCounter(counter.perWeapon ? RelicKeys.For(counter.counterKey, context.weaponId) : counter.counterKey),
        ConsumeGoldForDamageEffect => relic.GetCounter("scrapedWaves"),
        RelicExpansionEffect => relic.GetTimer("chipDamage") + relic.GetCounter("tomeLayers") + relic.GetCounter("nutsSpawned")
            + relic.GetCounter("muleSerial") + relic.GetCounter("gauntletCharges"),
        _ => 0,
    };

    public static bool FeedbackChanged(in RelicResults before, in RelicContext after) => before.DifferFrom(after);

    public static bool ModifiesWeaponDamage(RelicEffect? effect) =>
        effect is ModifyDamageEffect or MultiplyDamageEffect or RelicExpansionEffect or AddTargetHealthDamageEffect
            or MultiplyHitDamageEffect or AddCriticalMultiplierEffect;

    /// <summary>Whether running another relic's effect a second time would do anything now.</summary>
    public static bool CanEcho(RelicEffect? effect, in RelicContext context) => effect switch
    {
        DamageTargetEffect or StunTargetEffect => TargetLives(context),
        AreaDamageEffect area => CanSplash(area, context),
        RepairBaseEffect => BaseIsDamaged(),
        ReadyAllWeaponsEffect => WeaponManager.instance.Exists(),
        _ => false,
    };

    static bool NextStepPays(ConsumeGoldForDamageEffect effect, RelicInstance relic)
    {
        var steps = relic.GetCounter("scrapedWaves");
        return effect.GetBonus(relic, steps + 1) > effect.GetBonus(relic, steps);
    }

    static bool BaseIsDamaged() => TheBase.instance.Exists() && TheBase.instance.lifeCurrent < TheBase.instance.lifeMax;

    static bool TargetLives(in RelicContext context) => RelicWorld.IsAlive(context.targetMonster);

    static bool CanSplash(AreaDamageEffect effect, in RelicContext context) =>
        MonsterManager.instance.Exists() && (effect.useTargetMaxHealth ? context.targetMaxHealth : context.damage) > 0;
}
