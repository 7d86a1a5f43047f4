/*
 * Runs the relics that act during a fight: timed strikes, the blade counterattack, the scarecrow
 * and the iron curtain. Execute lets the kind respond to the event and then, on a gameplay tick in
 * combat, advances the timers through RunTimers. Delayed actions are armed by a counter or a
 * stored value and fire when their timer runs out, so the arming state must be cleared as they
 * fire. This progress lives on the RelicInstance, while the fields here hold settings.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Hud;
using static Keldmark4.Relics.RelicEventType;

namespace Keldmark4.Relics;

/// <summary>The rule of a relic that acts in combat, on a timer or at the player's command.</summary>
public sealed class RelicTacticalEffect : RelicEffect
{
    public enum Kind
    {
        GoddessBlessing,
        CopyJoker,
        IronCurtain,
        AirdropBeacon,
        Scarecrow,
        BladeArmor,
        GravitySwitch,
    }

    /// <summary>
    /// Least wait before the blades strike, used when the configured delay is shorter, zero or
    /// negative.
    /// </summary>
    const float ShortestDelay = 0.01f;

    // A quarter of the largest float, which leaves later sums room to stay finite.
    const float MostBladeDamage = 8.507059e37f;

    static readonly OreDataSO.OreType[] HarvestOres =
        [OreDataSO.OreType.Red, OreDataSO.OreType.Yellow, OreDataSO.OreType.Green, OreDataSO.OreType.Purple];

    /// <summary>
    /// Settings are shared between kinds: radius, for example, sizes both the airdrop's blast and
    /// the blades'.
    /// </summary>
    public Kind kind;
    public float probability = 0.2f;
    public float duration = 5;
    public float delay = 3;
    public float radius = 5;
    public float cooldownSeconds = 20;
    public float damageMultiplier = 3;
    public int cooldownWaves = 3;
    public int resourceAmount = 10;
    public float healthFraction = 1f / 3;

    /// <summary>A fight is on and not paused. The timers of these relics run only then.</summary>
    public static bool Combat => GameManager.RunIsMoving && Battlefield.IsFightingPhase;

    public static RelicTacticalEffect? Config(RelicInstance? relic) => relic?.FirstEffect<RelicTacticalEffect>();

    /// <summary>
    /// The roll must be below the chance: with 0.2, a roll of 0.19 passes and 0.2 fails. Reaching
    /// the maximum blocks the bonus whatever the roll.
    /// </summary>
    public static bool BonusAllowed(int owned, int maximum, bool allow, float chance, float roll) =>
        owned < maximum && allow && chance > 0 && roll < Calc.Clamp01(chance);

    /// <summary>
    /// The stored wave itself is already ready: with 8 stored, wave 7 is refused and wave 8
    /// accepted.
    /// </summary>
    public static bool WaveReady(RelicInstance? relic, int wave) =>
        relic is not null && wave >= relic.GetCounter("tacticalReadyWave");

    /// <summary>A blast around the base that hits monsters and sets off armed corpses.</summary>
    public static void Burst(Vector2 center, float radius, float damage)
    {
        // Without damage the whole burst is dropped, including the corpses and the range circle.
        if (damage <= 0 || !MonsterManager.instance.Exists())
            return;

        RelicWorld.HitMonsters(center, radius, damage);
        ExplodableCorpse.HitArea(center, radius);
        DamageRangeDisplayer.NewDamageRangeDisplayer(center).ShowBaseCircle(radius);
    }

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        switch (kind)
        {
            case Kind.BladeArmor:
                ChargeBlades(context, relic);
                break;
            case Kind.Scarecrow:
                TendScarecrow(context, relic);
                break;
            // Damage is cancelled while the active timer runs. RunTimers lowers that timer only in
            // combat, so a pause doesn't use up the protection.
            case Kind.IronCurtain when context.eventType is BeforeBaseHealthDamage or BeforeBaseDamage:
                if (relic.GetTimer("tacticalActive") > 0)
                    context.damage = 0;
                break;
        }

        // Runs after the switch, so the event is handled with the timers as they stood before this
        // tick. A negative time step counts as 0 and can't lengthen a timer.
        if (context.eventType == GameplayTick && Combat)
            RunTimers(relic, MathF.Max(0, context.deltaTime));
    }

    /// <summary>Lowers a timer and tells whether it has run out.</summary>
    static bool RunsOut(RelicInstance relic, string timer, float seconds)
    {
        // The timer may end below 0 and keeps reporting that it has run out on later calls.
        // Callers therefore check an arming flag first and clear it when they act.
        var left = relic.GetTimer(timer) - seconds;
        relic.SetTimer(timer, left);
        return left <= 0;
    }

    void RunTimers(RelicInstance relic, float seconds)
    {
        // These two timers are lowered for every kind and stop at 0, unlike those handled by
        // RunsOut.
        relic.SetTimer("tacticalActive", MathF.Max(0, relic.GetTimer("tacticalActive") - seconds));
        relic.SetTimer("airCooldown", MathF.Max(0, relic.GetTimer("airCooldown") - seconds));

        // RunsOut changes the timer, so it must stay last in the condition: the delay shrinks only
        // while a drop is pending.
        if (kind == Kind.AirdropBeacon && relic.GetCounter("airPending") != 0 && RunsOut(relic, "airDelay", seconds))
            LaunchAirdrop(relic);

        var bladesCharged = kind == Kind.BladeArmor && relic.GetTimer("bladeDamage") > 0 && relic.GetCounter("bladeUsed") == 0;
        if (bladesCharged && RunsOut(relic, "bladeDelay", seconds))
            Retaliate(relic);
    }

    void LaunchAirdrop(RelicInstance relic)
    {
        // Cleared before the launch so that one order gives one missile. Its target and damage
        // were stored in the relic's timers beforehand.
        relic.SetCounter("airPending", 0);
        AirdropMissile.Launch(new(relic.GetTimer("airX"), relic.GetTimer("airY")), radius, relic.GetTimer("airDamage"));
        RelicDisplayPanel.NotifyTriggered(relic);
    }

    void ChargeBlades(in RelicContext context, RelicInstance relic)
    {
        switch (context.eventType)
        {
            case WaveStarted:
                // A new wave makes the blades usable again and discards a charge that had not yet
                // been released.
                relic.SetCounter("bladeUsed", 0);
                relic.SetTimer("bladeDamage", 0);
                relic.SetTimer("bladeDelay", 0);
                break;
            // Once the blades have struck, further hits in the same wave add no charge.
            case BaseDamageApplied when context.damage > 0 && relic.GetCounter("bladeUsed") == 0:
                var stored = relic.GetTimer("bladeDamage");
                // Only the first hit starts the delay; later ones add damage without postponing
                // the strike. With a delay of 3 and a relic value of 3, hits of 10 and 20 store
                // 90, released 3 seconds after the first.
                if (stored <= 0)
                    relic.SetTimer("bladeDelay", MathF.Max(ShortestDelay, delay));
                relic.SetTimer("bladeDamage", MathF.Min(stored + context.damage * relic.SingleValue, MostBladeDamage));
                break;
        }
    }

    void Retaliate(RelicInstance relic)
    {
        // Read before the reset below, which would otherwise leave the burst with no damage. The
        // charge counts as used even when the base no longer exists.
        var damage = relic.GetTimer("bladeDamage");
        relic.SetCounter("bladeUsed", 1);
        relic.SetTimer("bladeDamage", 0);
        if (TheBase.instance.Exists())
        {
            Burst(TheBase.instance.Position, radius, damage);
            BladeArmorBurst.Play(TheBase.instance.Position, radius, damage);
        }

        RelicDisplayPanel.NotifyTriggered(relic);
    }

    void TendScarecrow(in RelicContext context, RelicInstance relic)
    {
        switch (context.eventType)
        {
            case RelicAcquired when context.IsArrivalOf(relic):
                ScarecrowDecoy.Ensure(relic, relic.SingleValue);
                break;
            case WaveStarted:
                var decoy = ScarecrowDecoy.Ensure(relic, relic.SingleValue);
                // The reward earned in one wave is paid at the start of a later one, and only if
                // the decoy is there to harvest.
                if (decoy.Exists() && relic.GetCounter(ScarecrowDecoy.RewardKey) > 0)
                    Harvest(relic, decoy);
                // Records that the decoy stood at the start of this wave. The value -1 stands for
                // no decoy, so a later completion doesn't match it.
                relic.SetCounter("scarecrowFullWave", decoy.Exists() ? context.waveIndex : -1);
                break;
            // The decoy must also be standing at the end. Together with the recorded start this
            // rewards a full wave, not one in which it arrived late.
            case WaveCombatCompleted when ScarecrowDecoy.Find(relic).Exists():
                if (relic.GetCounter("scarecrowFullWave") == context.waveIndex)
                    relic.SetCounter(ScarecrowDecoy.RewardKey, 1);
                break;
        }
    }

    void Harvest(RelicInstance relic, ScarecrowDecoy decoy)
    {
        // Cleared first so that a reward is paid once. It is a mark and not a count, so several
        // earned waves would still give one harvest.
        relic.SetCounter(ScarecrowDecoy.RewardKey, 0);
        MoneyManager.instance.AddOreTemp(Rng.Pick(HarvestOres), Math.Max(1, resourceAmount));
        RelicDisplayPanel.NotifyTriggered(relic);
        TextEffect.SpawnText(LocalizationManager.Instance.Get("scarecrowHarvest"), decoy.Position);
    }
}
