/*
 * Runs four relics whose event rules are picked in one switch by relic name and event kind, while
 * sticking a bomb and paying out lottery wins are started by direct calls. Timers and counters on
 * the relic instance hold the firing time and the cooldown; the run data holds the pot's claim and
 * the unpaid wins. A lottery win is only counted when a wave's combat ends, and is paid when
 * FlushLotteryRewards is next called.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Relics;

/// <summary>The rules of the split muzzle, the sticky bomb, the greedy pot and the lottery.</summary>
public static class RelicD2630
{
    const float SecondsPerSplit = 10;
    const int MostSplits = 2;
    const float LongestFiringPause = 1;

    // Summed steps fall a hair short of the whole second that they stand for.
    const float SplitTimeTolerance = 0.0001f;

    const float StickyCooldownSeconds = 20;
    const int GreedyPotChoices = 2;
    const int LotteryChoices = 3;
    const int LotteryOreAmount = 20;

    static readonly OreDataSO.OreType[] LotteryOres =
        [OreDataSO.OreType.Red, OreDataSO.OreType.Yellow, OreDataSO.OreType.Green, OreDataSO.OreType.Purple,
            OreDataSO.OreType.Pink];

    public static void Apply(ref RelicContext context, RelicInstance relic)
    {
        switch (relic.Data.relicName, context.eventType)
        {
            // Attacks with another bullet type neither gain splits nor keep the firing time alive.
            case ("splitMuzzle", RelicEventType.WeaponAttackStarted) when context.bulletType == Bullet.BulletType.Bullet:
                SplitAttack(ref context, relic);
                break;
            // Time is counted only after an attack has set this counter, so an idle relic skips
            // the work.
            case ("splitMuzzle", RelicEventType.GameplayTick) when relic.GetCounter("splitFiring") == 1:
                TimeContinuousFire(context, relic);
                break;
            case ("splitMuzzle", RelicEventType.WaveCombatCompleted):
                EndContinuousFire(relic);
                break;
            case ("stickyBomb", RelicEventType.GameplayTick):
                relic.SetTimer(
                    "stickyCooldown", MathF.Max(0, relic.GetTimer("stickyCooldown") - MathF.Max(0, context.deltaTime)));
                break;
            case ("greedyPot", RelicEventType.RelicAcquired) when context.acquiredRelic == relic.Data && !relic.IsTemporary:
                ClaimGreedyPot();
                break;
            case ("lottery", RelicEventType.WaveCombatCompleted):
                DrawLottery(relic, context.waveIndex);
                break;
        }
    }

    /// <summary>Sticks a time bomb to a monster. False when the relic is not ready or the bomb could do nothing.</summary>
    public static bool AttachStickyBomb(Monster? monster)
    {
        // Every check comes before the spawn, so a refused attempt neither starts the cooldown nor
        // notifies the player.
        var relic = RelicManager.instance.OrNull()?.GetEffectRelic("stickyBomb");
        if (relic is null || relic.GetTimer("stickyCooldown") > 0 || !RelicWorld.IsAlive(monster))
            return false;
        if (!WeaponManager.instance.Exists() || WeaponManager.instance.weaponsList.Count == 0)
            return false;

        TimeBombRelic.Spawn(monster.MonsterCenterPos(), relic, monster);
        relic.SetTimer("stickyCooldown", StickyCooldownSeconds);
        RelicDisplayPanel.NotifyTriggered(relic);
        return true;
    }

    /// <summary>Pays the lottery's wins, or drops them when the run is over.</summary>
    public static void FlushLotteryRewards()
    {
        var runData = TempDataManager.instance;
        if (!runData.Exists() || runData.lotteryRewardsPending <= 0 || !GameManager.instance.Exists())
            return;

        var wins = runData.lotteryRewardsPending;
        // Cleared before the run check and before paying, so a win is not paid twice and does not
        // outlast a finished run.
        runData.lotteryRewardsPending = 0;
        if (!GameManager.RunInProgress)
            return;

        // Each win pays in full: two wins give 40 of each listed ore and six triple choices.
        for (var i = 0; i < wins; i++)
        {
            foreach (var ore in LotteryOres)
                MoneyManager.instance.AddOreTemp(ore, LotteryOreAmount, applyCollectionBonuses: false);
            QueueTripleChoices(LotteryChoices);
        }

        RelicDisplayPanel.NotifyTriggered(RelicManager.instance.OrNull()?.GetEffectRelic("lottery"));
    }

    internal static void QueueTripleChoices(int count)
    {
        for (var i = 0; i < count; i++)
            GameManager.instance.OrNull()?.AddToDoEvent(ToDoEventType.relicTripleChoice);
    }

    static void SplitAttack(ref RelicContext context, RelicInstance relic)
    {
        // Each attack restarts the idle clock but leaves the firing time alone, so shots in close
        // succession build one continuous stretch.
        relic.SetCounter("splitFiring", 1);
        relic.SetTimer("splitIdle", 0);

        // 10 seconds of fire earn one split and 20 earn two; the tolerance lets 9.99995 count as
        // 10.
        var earned = Calc.FloorToInt((relic.GetTimer("splitTime") + SplitTimeTolerance) / SecondsPerSplit);
        // Splits already granted in this event are taken off: with two earned and one present, one
        // is added. Both totals must grow together, or the next copy would exceed the cap.
        var added = Math.Max(0, Math.Min(earned, MostSplits) - context.splitProjectiles);
        context.extraProjectiles += added;
        context.splitProjectiles += added;
    }

    static void TimeContinuousFire(in RelicContext context, RelicInstance relic)
    {
        var step = MathF.Max(0, context.deltaTime);
        var idle = relic.GetTimer("splitIdle") + step;
        relic.SetTimer("splitIdle", idle);
        // A pause of exactly one second still counts as firing. Short pauses add to the firing
        // time too, which stops at 20 seconds, enough for both splits.
        if (idle > LongestFiringPause || !context.isFighting)
            EndContinuousFire(relic);
        else
            relic.SetTimer("splitTime", MathF.Min(MostSplits * SecondsPerSplit, relic.GetTimer("splitTime") + step));
    }

    /// <summary>
    /// All progress is lost, not just the latest split. The idle timer can stay as it is, because
    /// the next attack sets it to zero.
    /// </summary>
    static void EndContinuousFire(RelicInstance relic)
    {
        relic.SetCounter("splitFiring", 0);
        relic.SetTimer("splitTime", 0);
    }

    static void ClaimGreedyPot()
    {
        var runData = TempDataManager.instance;
        if (!runData.Exists() || runData.greedyPotClaimed)
            return;

        // Marked in the run data rather than on the relic, so gaining the pot again under the same
        // data queues nothing more.
        runData.greedyPotClaimed = true;
        QueueTripleChoices(GreedyPotChoices);
    }

    static void DrawLottery(RelicInstance relic, int wave)
    {
        // The wave claim is tested first, and a refusal skips the random draw. The total value
        // serves as the chance, limited to 0 to 1; a win only raises the pending count.
        if (relic.ClaimWave("lotteryWave", wave) && Rng.Value < Calc.Clamp01(relic.TotalValue)
            && TempDataManager.instance.Exists())
            TempDataManager.instance.lotteryRewardsPending++;
    }
}
