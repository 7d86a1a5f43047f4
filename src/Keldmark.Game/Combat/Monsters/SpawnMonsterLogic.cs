using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>Releases the monsters of one wave row, batch by batch, and reports exactly once that it is done.</summary>
public sealed class SpawnMonsterLogic : Component
{
    // Delays are floats, so 0.1 s lies a hair beyond five steps.
    const double Tolerance = 1e-5;

    public MonsterManager? owner;
    public bool completed;
    public Monster? monsterPrefab;
    public int count;
    public int level;
    public bool spawning;
    public float spawnDelay;
    public float spawnInterval = 0.35f;

    int elapsedSteps;
    int released;
    int batchSize = 1;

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

    protected override void OnFirstFrame()
    {
        owner = owner.OrNull() ?? MonsterManager.instance;
        spawning = true;
        if (monsterPrefab is null || count <= 0)
            Finish();
    }

    protected override void OnDisable() => Complete();

    protected override void OnDestroy() => Complete();

    // The timetable is kept in physics steps rather than by a routine, whose waits end only with a frame: a frame
    // covers more steps at a higher run speed, so the monsters would come later into the fight, and elsewhere.
    protected override void OnPhysicsStep()
    {
        if (completed)
            return;

        // Also when spawning fails, or the wave could never end.
        try
        {
            while (released < count && IsDue(spawnDelay + released * spawnInterval))
            {
                if (released++ == 0)
                    batchSize = BatchSize;
                for (var i = 0; i < batchSize; i++)
                    SpawnOne(monsterPrefab!, owner!);
            }
        }
        catch
        {
            Finish();
            throw;
        }

        if (released == count && IsDue(spawnDelay + count * spawnInterval))
            Finish();
        else
            elapsedSteps++;
    }

    bool IsDue(float seconds) => elapsedSteps * (double)Clock.StepSeconds + Tolerance >= seconds;

    void Finish()
    {
        Complete();
        Owner.DestroyAfter(1);
    }

    void SpawnOne(Monster template, MonsterManager manager)
    {
        var monster = template.CloneOrReuse(manager.Owner);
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
