/*
 * Checks how wave text becomes spawn batches, how a wave ends, and how the monster list answers
 * searches and loses its dead. The tests write wavesData or spawn walkers themselves, then call
 * MonsterManager directly, so the outcome doesn't hang on a planet's own waves. The order of
 * monsterList matters throughout: it settles ties in searches and must survive removals.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Tests.Core;

public sealed class SpawningTests
{
    const string Walker = "Prefab/monster/monsterWalker";

    static MonsterManager Monsters => MonsterManager.instance;

    /// <summary>
    /// Counts are multiplied and rounded, with halves going to the even number: at 1.5, 5 and 1
    /// become 7.5 and 1.5, so 8 and 2. At 0.5 they become 2.5 and 0.5, so 2 and 0, and the empty
    /// batch is dropped. Planet 1 with two waves fought starts the two entries over, with doubled
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1.5f, new[] { 8, 2 })]
    [InlineData(1, 0, 0.5f, new[] { 2 })]
    [InlineData(1, 2, 1f, new[] { 10, 2 })]
    [InlineData(14, 2, 1f, new[] { 3 })]
    public void RowCountsFollowTheTierAndTheCycle(int planet, int wavesFought, float multiplier, int[] expected)
    {
        using var game = GameDriver.Quiet(planet);
        (GameManager.instance.waveIndex, GameManager.instance.monsterCountMultiplier) = (wavesFought, multiplier);
        Monsters.wavesData = ["monsterWalker_2_5\nwing_0_1", "zombie_0_3"];

        Monsters.SpawnMonsters();
        Assert.Equal(expected, Monsters.spawnMonsterLogicList.Select(batch => batch.count));
    }

    [Fact]
    public void FaultyRowsAreReportedAndTheOthersPlayInTurn()
    {
        using var game = GameDriver.Quiet(1);
        game.Tolerate("[WaveFlow]");
        Monsters.wavesData = [" wing _0_3\r\n \nwing_x_1\nwing_0_-1\nwing\nghost_0_1\nghost_0_0\nzombie_1_2_note"];

        Monsters.SpawnMonsters();

        // Two batches are left, from the padded wing row and the zombie row with its extra field.
        // The second has the later delay, so the rows play one after the other.
        Assert.Equal([0, 2.05f], Monsters.spawnMonsterLogicList.Select(batch => MathF.Round(batch.spawnDelay, 2)));
        string[] errors = [.. game.LogLines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message)];
        Assert.Equal(4, errors.Length);
        Assert.Equal("[WaveFlow] Missing monster prefab: ghost", errors[^1]);
    }

    [Fact]
    public void AWaveEndsWithItsLastMonster()
    {
        using var game = GameDriver.Quiet(1);
        Monsters.wavesData = ["monsterWalker_0_2"];
        GameManager.instance.EnterFighting();
        game.RunUntil(() => !Monsters.spawning);

        // One of two monsters is gone, so the run goes on. Clearing the other pauses it within the
        // same call, with no frame in between.
        Monsters.monsterList[0].EliminateByInfinitySnap();
        Assert.False(GameManager.instance.paused);
        Monsters.ClearCurrentEnemiesFromAd();
        Assert.True(GameManager.instance.paused);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(300)]
    public void TheNearestMonsterIsTheSameInACrowdAsInAPlainSearch(int count)
    {
        using var game = GameDriver.Quiet(1);
        for (int i = 0; i < count; i++)
        {
            // Whole coordinates make for many ties.
            var place = new Vector2(Rng.Range(-8, 8), Rng.Range(-3, 3));
            Monsters.MonsterSpawn(Templates.Require(Walker).CloneAt(place).Require<Monster>());
        }

        // Half the crowd is removed along the way, so the search is checked against a changing
        // list, and two monsters are left to find at every query.
        for (int i = 0; i < count / 2; i++)
        {
            var point = new Vector2(Rng.Range(-14, 14), Rng.Range(-4, 4));
            var found = Monsters.GetCloestMonster(point)!;
            var runnerUp = Monsters.GetCloestMonsterSubMonsters(point, [found]);
            // OrderBy is stable, so of two equally distant monsters the one earlier in the list
            // wins. Both searches must break ties the same way.
            var byDistance = Monsters.monsterList.OrderBy(monster => Vector2.DistanceSquared(point, monster.MonsterCenterPos()));
            Assert.Equal(byDistance.Take(2), [found, runnerUp]);
            Monsters.MonsterDead(found);
        }
    }

    // A step's few deaths and a blast's many leave the list by different roads.
    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 0, 7, 39 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 30 })]
    public void TheDeadLeaveTheListAndTheRestKeepTheirOrderOfArrival(int[] dying)
    {
        using var game = GameDriver.Quiet(1);
        var crowd = Enumerable.Range(0, 40)
            .Select(i => Templates.Require(Walker).CloneAt(new Vector2(i % 8, 0)).Require<Monster>())
            .ToList();
        crowd.ForEach(Monsters.MonsterSpawn);

        // Later arrivals die first, so the order of deaths differs from the order of arrival. The
        // indices stay valid because crowd is a separate list.
        foreach (var index in dying.Reverse())
            Monsters.MonsterDead(crowd[index]);
        Assert.Equal(crowd.Where((_, index) => !dying.Contains(index)), Monsters.monsterList);

        // This is index 38, which no row kills, so it tests one more death after the earlier ones.
        Monsters.MonsterDead(crowd[^2]);
        Assert.Equal(crowd.Where((_, index) => !dying.Contains(index) && index != 38), Monsters.monsterList);
    }
}
