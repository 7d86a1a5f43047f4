/*
 * Turns relic events into changes to the relic's counters, the event context or the run data.
 * Apply picks the rule by relic name. The cartridge, the egg and the dreamcatcher are passed every
 * event that reaches it, because they must note a wave's start to recognise its end. Eggs and
 * dreams are only marked as due here; RelicExchanges draws and hands out their rewards.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Relics;

/// <summary>
/// The rules of the inverted cross, the cartridge, the hatching egg, after-loss, the dreamcatcher, the house of cards
/// and the IOU, and what the rest of the game asks about them.
/// </summary>
public static partial class RelicD3135
{
    const int WavesToRipen = 3;
    const int DreamsPerReward = 5;
    const int SuppliesOwedPerIou = 3;

    public static void Apply(ref RelicContext context, RelicInstance relic)
    {
        var justGained = context.IsArrivalOf(relic);
        switch (relic.Data.relicName)
        {
            case "invertedCross" when context.eventType == RelicEventType.BeforeWeaponDamage:
                // Health below zero counts as zero, and health above the maximum costs no damage.
                // With a maximum of 10, health 4 and a total value of 0.05, damage is multiplied
                // by 1 + 0.05 * 6 = 1.3.
                var missingLife = context.baseMaxHealth - MathF.Max(0, context.baseHealth);
                context.damage *= 1 + relic.TotalValue * MathF.Max(0, missingLife);
                break;
            case "nintendoCartridge":
                if (Ripens(relic, context))
                    FinishRandomCooldowns(relic, context.waveIndex);
                break;
            case "hatchingEgg":
                // The egg's heldWaves is not reset, so Ripens is true again after each later held
                // wave. The test for 0 keeps an egg already marked as hatched from becoming ready
                // again.
                if (Ripens(relic, context) && relic.GetCounter("hatchReady") == 0)
                    relic.SetCounter("hatchReady", 1);
                break;
            case "afterLoss" when justGained && TempDataManager.instance.Exists():
                SacrificeRobots(relic, TempDataManager.instance);
                break;
            case "dreamcatcher":
                CatchDreams(context, relic);
                break;
            case "houseOfCards" when context.eventType == RelicEventType.CalculateFinalBaseStats:
                context.baseMaxHealth += relic.TotalValue * AdvancedRelicCount();
                break;
            case "iou" when justGained && TempDataManager.instance.Exists():
                BorrowSupplies(relic, TempDataManager.instance);
                break;
        }
    }

    /// <summary>
    /// A value that rounds to 0 or less still gives one reward. Copies are not counted in;
    /// BorrowSupplies multiplies by them itself.
    /// </summary>
    public static int RewardCount(RelicInstance relic) => Math.Max(1, Calc.RoundToInt(relic.SingleValue));

    /// <summary>Counts the waves for which a relic was owned from their start. True when one has just been completed.</summary>
    public static bool CompleteHeldWave(RelicInstance relic, in RelicContext context)
    {
        if (context.eventType == RelicEventType.WaveStarted)
        {
            relic.SetCounter("heldStarted", 1);
            relic.SetCounter("heldWave", context.waveIndex);
        }

        if (context.eventType != RelicEventType.WaveCombatCompleted
            || relic.GetCounter("heldStarted") == 0
            || relic.GetCounter("heldWave") != context.waveIndex)
            return false;

        // With the flag cleared, a repeated completion event for the same wave is not counted
        // twice.
        relic.SetCounter("heldStarted", 0);
        relic.AddCounter("heldWaves", 1);
        return true;
    }

    /// <summary>
    /// The keys measure differently: tacticalReadyWave is the first wave in which the relic is
    /// ready again, and the echo key holds a moment on Clock.Time, not a remainder.
    /// </summary>
    public static bool CoolingDown(RelicInstance relic, int wave) =>
        relic.GetCounter("nukeRemaining") > 0
        || wave < relic.GetCounter("tacticalReadyWave")
        || relic.GetTimer("airCooldown") > 0
        || relic.GetTimer("stickyCooldown") > 0
        || relic.GetTimer(EchoRelicEffect.ReadyAtKey) > Clock.Time;

    public static void FinishCooldown(RelicInstance relic, int wave)
    {
        // Each key that CoolingDown reads must be settled here too. The current wave is enough for
        // tacticalReadyWave, since the test there is strictly less than.
        relic.SetCounter("nukeRemaining", 0);
        relic.SetCounter("tacticalReadyWave", wave);
        relic.SetTimer("airCooldown", 0);
        relic.SetTimer("stickyCooldown", 0);
        relic.SetTimer(EchoRelicEffect.ReadyAtKey, 0);
    }

    /// <summary>
    /// CompleteHeldWave does the counting, so it has to run first and on every event. The result is
    /// true only at the completion of a wave, from the third held one on.
    /// </summary>
    static bool Ripens(RelicInstance relic, in RelicContext context) =>
        CompleteHeldWave(relic, context) && relic.GetCounter("heldWaves") >= WavesToRipen;

    static void FinishRandomCooldowns(RelicInstance cartridge, int wave)
    {
        cartridge.SetCounter("heldWaves", 0);
        var candidates = RelicManager.instance.OrNull()?.CooldownRelics(wave) ?? [];
        // The count is fixed before the loop because each pick shrinks the list, which also keeps
        // a relic from being picked twice.
        var count = Math.Min(RewardCount(cartridge), candidates.Count);
        for (var i = 0; i < count; i++)
        {
            var chosen = Rng.Pick(candidates);
            candidates.Remove(chosen);
            FinishCooldown(chosen, wave);
        }

        if (count > 0)
            RelicDisplayPanel.NotifyTriggered(cartridge);
    }

    /// <summary>How many copies have arrived since the stack was last noted under a key.</summary>
    static int TakeNewCopies(RelicInstance relic, string knownKey)
    {
        // With a stack of 3 and 1 noted, 2 are new. A shrunken stack gives 0 and lowers the note,
        // so a copy regained later counts as new.
        var added = Math.Max(0, relic.Stack - relic.GetCounter(knownKey));
        relic.SetCounter(knownKey, relic.Stack);
        return added;
    }

    /// <summary>Condemns a robot for each new copy. The robot manager removes them and reports the losses.</summary>
    static void SacrificeRobots(RelicInstance relic, TempDataManager runData)
    {
        var added = TakeNewCopies(relic, "sacrificeKnown");
        if (!RobotManager.instance.Exists())
            return;

        var robots = RobotManager.instance.robotList.Count;
        // This must use the pending number before the next line raises it. With 3 robots, 2
        // pending and 2 new copies, one more is sacrificed and pending stops at 3.
        runData.sacrificedRobots += Math.Min(added, Math.Max(0, robots - runData.robotSacrificesPending));
        runData.robotSacrificesPending = Math.Min(robots, runData.robotSacrificesPending + added);
    }

    static void BorrowSupplies(RelicInstance relic, TempDataManager runData)
    {
        var added = TakeNewCopies(relic, "iouKnown");
        if (added == 0)
            return;

        runData.iouSupplyDebt += SuppliesOwedPerIou * added;
        if (GameManager.instance.Exists())
            runData.iouBorrowedWave = GameManager.instance.waveIndex;
        RelicD2630.QueueTripleChoices(RewardCount(relic) * added);
    }

    static void CatchDreams(in RelicContext context, RelicInstance relic)
    {
        switch (context.eventType)
        {
            case RelicEventType.WaveStarted:
                relic.SetCounter("dreamWave", context.waveIndex);
                break;
            case RelicEventType.BaseDamageApplied when context.damage > 0:
                relic.SetCounter("dreams", 0);
                break;
            case RelicEventType.WaveCombatCompleted:
                // A dreamcatcher gained in mid-wave has not noted this wave's start, so the wave
                // does not count.
                var peaceful = relic.GetCounter("dreamWave") == context.waveIndex && !context.baseDamagedThisWave;
                if (relic.ClaimWave("dreamSettled", context.waveIndex) && peaceful)
                    AddDream(relic);
                break;
        }
    }

    static void AddDream(RelicInstance relic)
    {
        relic.AddCounter("dreams", 1);
        if (relic.GetCounter("dreams") < DreamsPerReward || !TempDataManager.instance.Exists())
            return;

        // Subtracting keeps any surplus: dreams go on counting while there is no run data, so 6
        // become 1 and not 0.
        relic.AddCounter("dreams", -DreamsPerReward);
        TempDataManager.instance.dreamRewardsPending += RewardCount(relic);
    }
}
