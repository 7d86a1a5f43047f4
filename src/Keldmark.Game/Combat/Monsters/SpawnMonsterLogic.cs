using System.Collections;
using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>Releases the monsters of one wave row, batch by batch, and reports exactly once that it is done.</summary>
public sealed class SpawnMonsterLogic : Component
{
    public MonsterManager? owner;
    public bool completed;
    public Monster? monsterPrefab;
    public int count;
    public int level;
    public bool spawning;
    public float spawnDelay;
    public float spawnInterval = 0.35f;

    /// <summary>How many monsters are released together on this planet.</summary>
    public static int BatchSize => Math.Max(1, Calc.RoundToInt(Battlefield.Planet.monsterCountMultiplier));

    public void Complete()
    {
        if (completed)
            return;

        spawning = false;
        completed = true;
        owner.OrNull()?.SpawnMonsterLogicSpawnOver(this);
    }

    protected override void OnFirstFrame() => StartRoutine(Spawn());

    protected override void OnDisable()
    {
        StopRoutines();
        Complete();
    }

    protected override void OnDestroy() => Complete();

    IEnumerator Spawn()
    {
        owner = owner.OrNull() ?? MonsterManager.instance;
        spawning = true;

        // Also when spawning fails, or the wave could never end.
        try
        {
            if (monsterPrefab is null || count <= 0)
                yield break;

            var firstBatchTime = Clock.Time + spawnDelay;
            yield return Wait.Seconds(spawnDelay);
            var batchSize = BatchSize;
            for (var batch = 0; batch < count; batch++)
            {
                for (var i = 0; i < batchSize; i++)
                    SpawnOne(monsterPrefab, owner);

                // A wait ends only with a frame. Going by a timetable keeps a row from falling behind at high speed.
                var untilNext = firstBatchTime + (batch + 1) * spawnInterval - Clock.Time;
                if (untilNext > 0)
                    yield return Wait.Seconds(untilNext);
            }
        }
        finally
        {
            Complete();
            Owner.DestroyAfter(1);
        }
    }

    void SpawnOne(Monster template, MonsterManager manager)
    {
        var monster = template.Clone(manager.Owner);
        try
        {
            monster.monsterPrefab = template;
            monster.SetMonsterLevel(level);
            monster.GetBeginPos();
            manager.MonsterSpawn(monster);
        }
        catch
        {
            monster.Owner.SetActive(false);
            monster.Owner.Destroy();
            throw;
        }
    }
}
