/*
 * Checks the small stateful parts of relics without a run: counters on an instance, values
 * computed from a source, conditions that count or measure time, and wave statistics. The tests
 * build instances directly and pass them hand-made records. Counters persist on the instance
 * between checks, so in the counting and timing tests each result depends on the calls before it.
 * The statistics are static and are reset at the start of their test.
 */
using Keldmark4.Relics;
using Keldmark4.Waves;
using static Keldmark4.Tests.Relics.TestRelics;
using static Keldmark4.Relics.RelicValueSource;

namespace Keldmark4.Tests.Relics;

public sealed class RelicStateTests : IDisposable
{
    readonly GameDriver game = GameDriver.AtTitle();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ResettingAFamilySparesKeysThatOnlyBeginAlikeAndThoseOfABlueprintCopy()
    {
        var blueprint = new RelicInstance(Relic("blueprint"), 1);
        // The third argument makes the blueprint the holder of this copy's counters. They must
        // stay apart from the blueprint's own keys of the same name, but go when the blueprint's
        // copy family is reset.
        var copy = new RelicInstance(Relic("copied"), 1, blueprint);
        string[] keys = ["period", "period:7", "periodic", "period2"];
        foreach (var key in keys)
            blueprint.SetCounter(key, 1);
        copy.SetCounter("period", int.MaxValue);
        // Adding to a full counter must leave it at the maximum, not wrap to a negative number.
        copy.AddCounter("period", 1);

        // The family is the key itself and whatever follows it after a colon, so "period:7" goes
        // while "periodic" and "period2" stay.
        blueprint.ResetCounters("period");
        Assert.Equal([0, 0, 1, 1], keys.Select(blueprint.GetCounter));
        Assert.Equal(int.MaxValue, copy.GetCounter("period"));

        blueprint.ResetCounters("blueprintCopy");
        Assert.Equal(0, copy.GetCounter("period"));
    }

    [Fact]
    public void ValuesFollowTheirSource()
    {
        (RelicValueSource Source, string Relic, float Single, int Stack, string Key, float Expected)[] cases =
        [
            (IntervalPerStack, "any", 10, 3, "", 4),
            (IntervalPerStack, "any", 10, 0, "", 10),
            (IntervalPerStack, "any", 0, 1, "", 1),
            (SpentGoldScaled, "any", 0.5f, 1, "", 2),
            (ProximityScaled, "any", 3, 2, "", 3),
            (HealthGroupsScaled, "any", 3, 1, "", 6),
            (GoldScaledCapped, "any", 9, 1, "", 9),
            (RelicTotalTimesCounter, "any", 0.25f, 2, "upgrades", 15),
            (RelicTotalTimesCounter, "wrench", 0.25f, 2, "upgrades", 1),
            (RelicTotalTimesCounter, "mineralResidue", 0.25f, 2, "largeMines", 2),
            (RelicTotalTimesCounter, "goldenSandpaper", 0.25f, 3, "rewardGold", 3),
        ];
        // The interval rows give 10 / 3 rounded up to 4, a stack of 0 treated as 1, and never less
        // than 1. Spending 5 at 0.5 gives 2.5, which becomes 2. Health 14 holds two groups of 5,
        // so 2 x 3 = 6. The counter of 30 gives 0.25 x 2 x 30 = 15 for an ordinary relic, but the
        // three named ones end at 1, 2 and 3.
        var context = new RelicContext { goldSpent = 5, targetDistance = 2, baseHealth = 14, gold = 2 };
        Assert.All(cases, row =>
        {
            var relic = new RelicInstance(Relic(row.Relic, row.Single), row.Stack);
            relic.SetCounter(row.Key, 30);
            var value = new RelicValue { source = row.Source, constant = 5, counterKey = row.Key };
            Assert.Equal(row.Expected, value.Evaluate(context, relic));
        });
    }

    [Fact]
    public void EveryNthCountsEachWeaponApartAndIgnoresEventsWithoutOne()
    {
        // Value 5 with 2 copies gives an interval of 5 / 2 rounded up, so 3. Weapon 1 passes on
        // its third hit, at position 5, and weapon 2 on its third, at position 8. Id 0 means no
        // weapon: it fails and advances no count.
        var relic = new RelicInstance(Relic("nth", 5), 2);
        var condition = new EveryNthCondition { perWeapon = true };
        int[] weapons = [1, 1, 0, 2, 1, 1, 2, 2];

        // The query is lazy and the condition counts as it runs, so it may be enumerated just
        // once.
        var passed = weapons.Select(id => condition.Check(new RelicContext { weaponId = id }, relic));

        Assert.Equal([false, false, false, false, true, false, false, true], passed.ToArray());
    }

    [Fact]
    public void EveryNthCountsWhereAResetOfItsKeyFindsThemAndACopyCountsApart()
    {
        var owner = new RelicInstance(Relic("nth", 5), 2);
        var copy = new RelicInstance(Relic("nth", 5), 2, owner);
        var condition = new EveryNthCondition { perWeapon = true };
        bool[] Checks(RelicInstance relic, int count) =>
            [.. Enumerable.Range(0, count).Select(_ => condition.Check(new RelicContext { weaponId = 1 }, relic))];

        // Two of the three needed events have passed for both. Without the resets below, the next
        // check would pass at once.
        Assert.Equal([false, false], Checks(owner, 2));
        Assert.Equal([false, false], Checks(copy, 2));
        owner.ResetCounters("period");
        copy.ResetCounters("period");

        Assert.Equal([false, false, true], Checks(owner, 3));
        Assert.Equal([false, false, true], Checks(copy, 3));
    }

    // Each relic keeps its figures at hand; a new wave or run must still count into fresh ones, for the owned relic and a
    // copy of the same relic alike.
    [Fact]
    public void PassedTriggersCountForTheWaveAndTheRunAcrossTheirStarts()
    {
        var data = Relic("counted");
        var (owned, copy) = (new RelicInstance(data, 1), new RelicInstance(data, 1) { IsTemporary = true });
        // Returns the totals so far, wave first and run second, after one response from each relic
        // given. The expected pairs therefore build on the earlier calls.
        long[] After(RelicEventType type, params RelicInstance[] relics)
        {
            foreach (var relic in relics)
                RelicWaveTelemetry.Response(relic, type);
            return [RelicWaveTelemetry.Read(data, false).responses, RelicWaveTelemetry.Read(data, true).responses];
        }

        RelicWaveTelemetry.ResetRun();
        Assert.Equal([2, 2], After(RelicEventType.MonsterDied, owned, copy));
        // A speed calculation is not counted as a response, so the totals stay at 2.
        Assert.Equal([2, 2], After(RelicEventType.CalculatePoisonSpeed, owned));
        RelicWaveTelemetry.BeginWave();
        Assert.Equal([1, 3], After(RelicEventType.MonsterDied, owned));
        // Between waves a response raises neither total. A reset of the run clears both and
        // counting resumes without a new wave having begun.
        RelicWaveTelemetry.EndWave();
        Assert.Equal([1, 3], After(RelicEventType.MonsterDied, copy));
        RelicWaveTelemetry.ResetRun();
        Assert.Equal([1, 1], After(RelicEventType.MonsterDied, copy));
    }

    [Fact]
    public void EverySecondsPassesOnceATickAndCarriesTheRestOver()
    {
        var relic = new RelicInstance(Relic("periodic"), 1);
        var condition = new EverySecondsCondition();
        // The interval is 1 second. The tick of 25 passes once and leaves no backlog, or the 0
        // would pass too. The invalid number neither passes nor spoils the timer: the two halves
        // still add up to 1.
        float[] ticks = [25, float.NaN, 0, 0.5f, 0.5f, 4];

        var passed = ticks.Select(seconds => condition.Check(new RelicContext { deltaTime = seconds }, relic));

        Assert.Equal([true, false, false, true, false, true], passed.ToArray());
    }

    [Theory]
    [InlineData(60, 50, true)]
    [InlineData(50, 40, false)]
    [InlineData(60, 0, false)]
    public void OnlyTheSurvivedHitThatReachesTheLineCrossesIt(float before, float after, bool crossed)
    {
        // The line lies at half of the maximum, 50 here. Landing exactly on it counts, starting on
        // it does not, and neither does a hit that destroys the base.
        var hit =
            new RelicContext { baseMaxHealth = 100, previousBaseHealth = before, baseHealth = after, damage = before - after };
        Assert.Equal(crossed, new HealthCrossedCondition().Check(hit, new RelicInstance(Relic("any"), 1)));
    }
}
