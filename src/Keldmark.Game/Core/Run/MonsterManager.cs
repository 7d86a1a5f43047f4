/*
 * Holds the monster state that the rest of the run reads through the static instance: the planet's
 * wave entries, the monsters on the field and the spawn batches.
 */
using Keldmark4.Combat;

namespace Keldmark4.Core;

/// <summary>Spawns the waves and keeps the list of live monsters.</summary>
public sealed class MonsterManager : Component
{
    public static MonsterManager instance = null!;
    public PlanetWavesDataSO? currentplanetWaveDataSO;
    /// <summary>
    /// Its count becomes the controller's waveTotal, and an empty list stops the planet's start.
    /// </summary>
    public List<string> wavesData = [];
    /// <summary>
    /// Being empty does not end a wave by itself: the stall check also wants spawnMonsterLogicList
    /// empty.
    /// </summary>
    public List<Monster> monsterList = [];
    public bool spawning;
    public List<SpawnMonsterLogic> spawnMonsterLogicList = [];
    /// <summary>
    /// Sets the instance as the component is created; readers that may run without a manager go
    /// through OrNull.
    /// </summary>
    protected override void OnCreate() => instance = this;

    public void MonsterSpawn(Monster? monster)
    {
        // PENDING
    }

    public void MonsterDead(Monster monster)
    {
        // PENDING
    }

    public void SpawnMonsterLogicSpawnOver(SpawnMonsterLogic batch)
    {
        // PENDING
    }

    public void CheckWaveOver()
    {
        // PENDING
    }

    public void ClearCurrentEnemiesFromAd()
    {
        // PENDING
    }

    public string GetWaveData(int wave) => ""; // PENDING

    public Monster? GetCloestMonster(Vector2 point) => null; // PENDING

    public Monster? GetCloestFlyingMonster(Vector2 point) => null; // PENDING

    public Monster? GetCloestMonsterSubMonsters(Vector2 point, List<Monster> excluded) => null; // PENDING

    public List<Monster> GetMonstersInCircle(Vector2 point, float radius) => []; // PENDING

    public List<Monster> GetMonstersInBox(Vector2 point, Vector2 size, float angle) => []; // PENDING

    public List<Monster> GetMonstersInRange() => []; // PENDING

    public List<Monster> GetFlyingMonsters() => []; // PENDING
}
