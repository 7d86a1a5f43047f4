/*
 * Applies the rules of the expansion relics as game events arrive. Execute first settles the
 * damage events through DamageFactor and otherwise hands the event to the handler for its kind.
 * Handlers keep their progress in the relic's named counters and timers, which DamageFactor and
 * the tooltip queries read later, so a key must be spelled alike in all these places. Wave rewards
 * depend on order: a start event marks the wave as eligible, events during it may spoil the
 * reward, and its completion settles it.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Hud;
using static Keldmark4.Relics.RelicEventType;

namespace Keldmark4.Relics;

/// <summary>The rule of one of the expansion relics; the kind says which.</summary>
public sealed partial class RelicExpansionEffect : RelicEffect
{
    public enum Kind
    {
        InfinityGauntlet,
        MiningMule,
        SRounds,
        Crowbar,
        PurpleTome,
        QuilletCrate,
        RedJoker,
        GoldenChip,
        GreedySerpentRing,
        GlassCard,
        CrystalResonance,
        NutWall,
    }

    /// <summary>
    /// Inclusive limit: a monster at a distance of exactly 3 still gets the bonus.
    /// </summary>
    public const float CrowbarReach = 3;

    /// <summary>
    /// Completed waves that a new mule lasts, not counting the one in which it was enlisted.
    /// </summary>
    const int MuleLifeWaves = 3;
    const float MuleSyncSeconds = 0.5f;
    const float SpreadDamagePerCopy = 0.6f;
    const int MostTomeLayers = 20;
    const float ShatterChance = 0.1f;

    public Kind kind;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // Damage events end here, so the switch below and its handlers never see them. Factors
        // multiply the running damage: two relics giving 1.2 and 1.5 together give 1.8.
        if (context.eventType is BeforeWeaponDamage or CalculatePoisonDamage)
        {
            context.damage *= DamageFactor(context, relic);
            return;
        }

        switch (kind)
        {
            case Kind.InfinityGauntlet when context.eventType == RelicAcquired:
                InfinityGauntletRules.RecordAcquisition(relic, RelicD3135.AdvancedRelicsOwned());
                break;
            case Kind.MiningMule:
                TendMules(context, relic);
                break;
            case Kind.SRounds when context is { eventType: WeaponAttackStarted, bulletType: Bullet.BulletType.Bullet }:
                // Adds to what other relics have already put into the context; the floor of 0
                // keeps a negative value from taking projectiles away.
                context.extraProjectiles += Math.Max(0, Calc.RoundToInt(relic.TotalValue));
                break;
            case Kind.PurpleTome:
                CountTomeLayers(context, relic);
                break;
            case Kind.GoldenChip:
                CountThriftyWaves(context, relic);
                break;
            case Kind.GlassCard when context.eventType == WaveCombatCompleted:
                RiskShattering(context, relic);
                break;
            // The counter limits the relic to one pair, even if a later event also counts as its
            // arrival.
            case Kind.NutWall when context.IsArrivalOf(relic) && relic.GetCounter("nutsSpawned") == 0:
                relic.SetCounter("nutsSpawned", 1);
                NutWall.SpawnPair(relic.IsTemporary ? relic : null);
                break;
        }
    }

    /// <summary>
    /// Damage shrinks with each copy, the price of the extra projectiles: one copy leaves 0.6, two
    /// leave 0.36.
    /// </summary>
    static float SpreadDamageFactor(RelicInstance relic) => MathF.Pow(SpreadDamagePerCopy, relic.Stack);

    static float TomeBonus(RelicInstance relic) => relic.SingleValue * relic.GetCounter("tomeLayers");

    static float ResonanceBonus(RelicInstance relic) => relic.SingleValue * EnergyWeaponCount();

    /// <summary>
    /// Looked up anew for each hit, so the bonus moves as soon as another weapon becomes the
    /// strongest. Of weapons with equal damage only the earlier in the list gets it.
    /// </summary>
    static bool IsByStrongestWeapon(in RelicContext context) => StrongestWeapon()?.Id == context.weaponId;

    static bool IsWithinCrowbarReach(in RelicContext context)
    {
        // From the middle of the ring that the player sees, which lies above the base's pivot.
        var distance = context.targetMonster.Exists() && TheBase.instance.Exists()
            ? Vector2.Distance(context.targetMonster.Position, BaseGroundVfx.Center)
            : context.targetDistance;
        return distance <= CrowbarReach;
    }

    /// <summary>
    /// The counter holds the last serial given out, and serials start at 1. The floor of 0 matters
    /// because Range throws on a negative count.
    /// </summary>
    internal static IEnumerable<int> MuleSerials(RelicInstance relic) =>
        Enumerable.Range(1, Math.Max(0, relic.GetCounter("muleSerial")));

    internal static string MuleLifeKey(int serial) => "muleLife_" + serial;

    static string MuleBornKey(int serial) => "muleBorn_" + serial;

    /// <summary>
    /// Counters hold the truth about the mules; MiningMuleAgent.Sync is called after each change to
    /// them, and also at intervals during play.
    /// </summary>
    static void TendMules(in RelicContext context, RelicInstance relic)
    {
        switch (context.eventType)
        {
            case RelicAcquired when context.IsArrivalOf(relic):
                EnlistMules(relic, context.waveIndex);
                MiningMuleAgent.Sync(relic);
                break;
            // Ageing needs the claim on this wave, and the sync must follow it to see the lowered
            // lives.
            case WaveCombatCompleted when relic.ClaimWave("muleSettledWave", context.waveIndex):
                AgeMules(relic, context.waveIndex);
                MiningMuleAgent.Sync(relic);
                break;
            case GameplayTick:
                var untilSync = relic.GetTimer("muleSyncAt") - context.deltaTime;
                // With 0.1 left and a tick of 0.2 the timer falls to -0.1, is set back to 0.5, and
                // the sync runs. The overshoot is dropped, not carried into the next interval.
                relic.SetTimer("muleSyncAt", untilSync > 0 ? untilSync : MuleSyncSeconds);
                if (untilSync <= 0)
                    MiningMuleAgent.Sync(relic);
                break;
        }
    }

    /// <summary>
    /// Gives a serial, a life and a birth wave to each copy not seen before. With a known stack of
    /// 1 and a stack of 3, two mules are enlisted.
    /// </summary>
    static void EnlistMules(RelicInstance relic, int wave)
    {
        for (var copy = relic.GetCounter("muleKnownStack"); copy < relic.Stack; copy++)
        {
            relic.AddCounter("muleSerial", 1);
            var serial = relic.GetCounter("muleSerial");
            relic.SetCounter(MuleLifeKey(serial), MuleLifeWaves);
            relic.SetCounter(MuleBornKey(serial), wave);
        }

        // Set even when the stack has shrunk, so that copies gained after a loss count as new
        // again.
        relic.SetCounter("muleKnownStack", relic.Stack);
    }

    static void AgeMules(RelicInstance relic, int wave)
    {
        foreach (var serial in MuleSerials(relic))
        {
            // A mule does not age in its birth wave. Enlisted in wave 4 with 3 lives, it still has
            // 3 after wave 4, then 2, 1 and 0 after waves 5, 6 and 7.
            if (relic.GetCounter(MuleBornKey(serial)) < wave)
                relic.SetCounter(MuleLifeKey(serial), Math.Max(0, relic.GetCounter(MuleLifeKey(serial)) - 1));
        }
    }

    static void CountTomeLayers(in RelicContext context, RelicInstance relic)
    {
        var wave = context.waveIndex;
        switch (context.eventType)
        {
            // Only a wave whose start the relic has seen can earn layers, so one gained in
            // mid-wave waits for the next.
            case WaveStarted:
                relic.SetCounter("tomeEligibleWave", wave);
                break;
            // Clears the layers at once, so the damage bonus is gone for the rest of the wave and
            // not just after it.
            case BaseDamageApplied when context.damage > 0:
                relic.SetCounter("tomeLayers", 0);
                break;
            // Eligibility is tested before the claim, so an ineligible wave is never claimed.
            case WaveCombatCompleted when relic.GetCounter("tomeEligibleWave") == wave
                && relic.ClaimWave("tomeSettledWave", wave):
                var layers = Math.Min(MostTomeLayers, relic.GetCounter("tomeLayers") + relic.Stack);
                // One completed wave adds a layer per copy up to the limit: 19 layers and a stack
                // of 3 give 20. Damage to the base during the wave leaves 0 instead.
                relic.SetCounter("tomeLayers", context.baseDamagedThisWave ? 0 : layers);
                break;
        }
    }

    static void CountThriftyWaves(in RelicContext context, RelicInstance relic)
    {
        switch (context.eventType)
        {
            case WaveStarted:
                relic.SetCounter("chipEligibleWave", context.waveIndex);
                break;
            // The mark stays until a wave is settled. Gold spent between waves therefore counts
            // against the next wave, as WaveStarted does not clear it.
            case BeforeGoldSpent when context.goldSpent > 0:
                relic.SetCounter("chipSpent", 1);
                break;
            case WaveCombatCompleted when relic.ClaimWave("chipSettledWave", context.waveIndex):
                // The bonus builds up over thrifty waves and stops at 1, which is +100%: 0.95 plus
                // 0.1 gives 1. Spending withholds the gain but keeps what was earned before.
                if (relic.GetCounter("chipEligibleWave") == context.waveIndex && relic.GetCounter("chipSpent") == 0)
                    relic.SetTimer("chipDamage", MathF.Min(1, relic.GetTimer("chipDamage") + relic.TotalValue));
                // Cleared outside the condition, so a wave that earned nothing still leaves a
                // fresh start for the next.
                relic.SetCounter("chipSpent", 0);
                break;
        }
    }

    static void RiskShattering(in RelicContext context, RelicInstance relic)
    {
        // The claim comes before the roll, so it is used up even when there is no weapon or the
        // weapon survives.
        if (!relic.ClaimWave("glassSettledWave", context.waveIndex))
            return;
        if (StrongestWeapon() is not { } weapon || Rng.Value >= ShatterChance)
            return;

        // The name is read before the weapon is destroyed, because the message needs it
        // afterwards.
        var name = weapon.currentWeaponType.DisplayName();
        WeaponManager.instance.DestroyWeaponPermanently(weapon);
        EventTextEffect.NewEventTextEffect().ShowText(Text("glassCardBroken", name));
    }

    /// <summary>
    /// Returns a plain multiplier, where 1 changes nothing. Guards that fail fall through to the
    /// last arm, so a joker, for example, leaves hits by weaker weapons alone. The crowbar also
    /// checks the event, which keeps it from raising poison damage.
    /// </summary>
    float DamageFactor(in RelicContext context, RelicInstance relic) => kind switch
    {
        Kind.InfinityGauntlet => 1 + InfinityGauntletRules.DamageBonus(relic),
        Kind.SRounds when context.bulletType == Bullet.BulletType.Bullet => SpreadDamageFactor(relic),
        Kind.Crowbar when context.eventType == BeforeWeaponDamage && IsWithinCrowbarReach(context) => 1 + relic.TotalValue,
        Kind.PurpleTome => 1 + TomeBonus(relic),
        Kind.RedJoker when IsByStrongestWeapon(context) => 1 + relic.TotalValue,
        Kind.GoldenChip => 1 + relic.GetTimer("chipDamage"),
        Kind.GlassCard when IsByStrongestWeapon(context) => 1 + relic.SingleValue,
        Kind.CrystalResonance when context.bulletType == Bullet.BulletType.Energy => 1 + ResonanceBonus(relic),
        _ => 1,
    };
}
