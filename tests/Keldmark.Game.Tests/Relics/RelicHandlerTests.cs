/*
 * Tests single relic effects on made-up relics, so values and triggers are chosen here and not
 * taken from the shipped catalogue. A helper binds one effect kind to the events it should answer,
 * and the tests gain that relic, raise events or pass waves, and read the outcome from run data,
 * the list of pending choices or the rules' own methods. State builds up within a test, so the
 * order of its calls matters.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Tests.Relics.TestRelics;
using static Keldmark4.Relics.RelicEventType;
using Kind = Keldmark4.Relics.RelicDExpansionEffect.Kind;

namespace Keldmark4.Tests.Relics;

public sealed class RelicHandlerTests : IDisposable
{
    readonly GameDriver game = GameDriver.InRun();

    static TempDataManager RunData => TempDataManager.instance;

    static int TripleChoices => GameManager.instance.toDoEventList.Count(choice => choice == ToDoEventType.relicTripleChoice);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSplitMuzzleBuildsUpToTwoExtraBulletsAndAPauseResetsIt()
    {
        Gain(Handled("splitMuzzle", Kind.SplitMuzzle, 1, GameplayTick, WeaponAttackStarted));

        // Time adds up from left to right: 0 extra bullets after 9 seconds, 1 after 10, and after
        // 35 still only 2.
        Assert.Equal([0, 1, 2], [FireFor(9), FireFor(1), FireFor(25)]);
        // Energy bullets, and below them shots that are already split, get nothing even with the
        // muzzle fully built up.
        Assert.Equal(0, Raise(WeaponAttackStarted, new() { bulletType = Bullet.BulletType.Energy }).extraProjectiles);
        Assert.Equal(0, Raise(WeaponAttackStarted, new() { splitProjectiles = 2 }).extraProjectiles);

        // More than a second without a shot counts as a pause.
        Raise(GameplayTick, new() { deltaTime = 1.1f, isFighting = true });
        Assert.Equal(0, FireFor(1));

        static int FireFor(int seconds)
        {
            for (var i = 0; i < seconds; i++)
            {
                Raise(WeaponAttackStarted);
                Raise(GameplayTick, new() { deltaTime = 1, isFighting = true });
            }

            // This last shot reads the bonus without adding any time.
            return Raise(WeaponAttackStarted).extraProjectiles;
        }
    }

    [Fact]
    public void TheGreedyPotPaysOnceARunAndTheLotteryOnceAWave()
    {
        Gain(Handled("greedyPot", Kind.GreedyPot, 1, RelicAcquired), 2);
        Assert.Equal(2, TripleChoices);

        Gain(Handled("lottery", Kind.Lottery, 1, WaveCombatCompleted));
        PassWave(1);
        // The same wave index is passed again on purpose, and the lottery must not pay for it
        // twice.
        PassWave(1);
        RelicD2630.FlushLotteryRewards();

        // The pot's two choices were there before, so the lottery may add only three.
        Assert.Equal(5, TripleChoices);
        Assert.Equal(20, MoneyManager.instance.GetOreCountTemp(OreDataSO.OreType.Pink));
    }

    [Fact]
    public void AnIouLendsChoicesAgainstTheNextThreeSupplies()
    {
        GameManager.instance.waveIndex = 3;
        Gain(Handled("iou", Kind.IOU, 2, RelicAcquired));

        Assert.Equal(2, TripleChoices);
        // The schedule is sorted and freed of its double 5. The three supplies after wave 3, which
        // are 5, 7 and 9, are hidden as repayment.
        Assert.Equal([1, 3, 11], RelicD3135.VisibleSupplySchedule([9, 1, 3, 5, 5, 7, 11], 3));
        // Nothing is due in the wave in which the loan was taken.
        Assert.False(RelicD3135.SkipScheduledRelicSupply());

        GameManager.instance.waveIndex = 4;
        Assert.Equal(
            [true, true, true, false], Enumerable.Range(0, 4).Select(_ => RelicD3135.SkipScheduledRelicSupply()).ToArray());
    }

    [Fact]
    public void TheDreamcatcherNeedsFiveUnhurtWavesInARowSeenFromTheirStart()
    {
        Gain(Handled("dreamcatcher", Kind.Dreamcatcher, 2, WaveStarted, BaseDamageApplied, WaveCombatCompleted));
        for (var wave = 1; wave <= 8; wave++)
            PassWave(wave, baseDamaged: wave == 4);
        // Wave 4 breaks the first streak, and waves 5 to 8 make four. Wave 9 ends without having
        // been seen to start, so it neither adds to the streak nor breaks it, and wave 10 is the
        // fifth.
        Raise(WaveCombatCompleted, new() { waveIndex = 9 });
        Assert.Equal(0, RunData.dreamRewardsPending);

        PassWave(10);

        Assert.Equal(2, RunData.dreamRewardsPending);
    }

    [Fact]
    public void TheCartridgeFinishesCooldownsAfterEveryThirdWave()
    {
        Gain(Handled("nintendoCartridge", Kind.NintendoCartridge, 2, WaveStarted, WaveCombatCompleted));
        RelicInstance[] cooling = [Gain(Relic("a")), Gain(Relic("b")), Gain(Relic("c"))];
        foreach (var relic in cooling)
            relic.SetCounter("nukeRemaining", 7);

        // The query is lazy: the waves are played when the array is built below, and enumerating
        // it again would play them again.
        var stillCooling = Enumerable.Range(1, 6).Select(wave =>
        {
            PassWave(wave);
            return cooling.Count(relic => RelicD3135.CoolingDown(relic, wave));
        });

        // The relic's value is 2, so wave 3 finishes two of the three cooldowns and wave 6 the
        // last.
        Assert.Equal([3, 3, 1, 1, 1, 0], stillCooling.ToArray());
    }

    [Fact]
    public void OnlyTheForbiddenIndexBansAndABannedRelicCannotBeGained()
    {
        var unwanted = Relic("unwanted");
        Assert.False(RelicD3135.TryBan(unwanted));
        Gain(Relic("forbiddenIndex", 1.5f));

        // A value of 1.5 allows two bans. The second attempt fails although one is left, because
        // the relic is already banned.
        Assert.Equal((2, true, false), (RelicD3135.BanLimit, RelicD3135.TryBan(unwanted), RelicD3135.TryBan(unwanted)));
        Assert.Null(Gain(unwanted));
    }

    [Fact]
    public void TheGauntletChargesFromLaterRelicsAndSnapsOnce()
    {
        var gauntlet = new RelicInstance(Relic("infinityGauntlet", 0.5f), 1);
        InfinityGauntletRules.RecordAcquisition(gauntlet, 2);
        InfinityGauntletRules.RecordAcquisition(gauntlet, 5);
        // The first record only sets the starting point. Going from 2 to 5 gives three charges of
        // 0.5 each, too few to snap.
        Assert.Equal(1.5f, InfinityGauntletRules.DamageBonus(gauntlet));
        Assert.False(InfinityGauntletRules.Consume(gauntlet));

        InfinityGauntletRules.RecordAcquisition(gauntlet, 20);
        Assert.True(InfinityGauntletRules.Consume(gauntlet));

        // A spent gauntlet no longer charges, however many relics follow.
        InfinityGauntletRules.RecordAcquisition(gauntlet, 40);
        Assert.Equal((0, false), (InfinityGauntletRules.Charges(gauntlet), InfinityGauntletRules.Ready(gauntlet)));
    }

    /// <summary>
    /// Each event gets its own effect object, all with the same kind.
    /// </summary>
    static RelicDataSO Handled(string name, Kind kind, float value, params RelicEventType[] events) =>
        Relic(name, value, [.. events.Select(type => On(type, new RelicDExpansionEffect { kind = kind }))]);
}
