using Keldmark4.Combat;
using Keldmark4.DevTools;

namespace Keldmark4.Core;

/// <summary>Turns a planet's wave texts into monsters, keeps the list of live ones and decides when a wave is over.</summary>
public sealed partial class MonsterManager : Component
{
    const float SecondsBetweenRows = 1;
    const float SecondsBetweenWaveChecks = 0.25f;
    const int DebugCountMultiplier = 100;

    public static MonsterManager instance = null!;

    public PlanetWavesDataSO? currentplanetWaveDataSO;
    public List<string> wavesData = [];
    public bool spawning;

    /// <summary>The wave's unfinished spawn batches, in the order of its rows.</summary>
    public List<SpawnMonsterLogic> spawnMonsterLogicList = [];

    readonly MonsterRoster roster = new();
    bool clearingAdEnemies;
    float nextWaveCheck;

    /// <summary>The live monsters, in the order of their arrival. Walk a copy of it to hurt them.</summary>
    public List<Monster> monsterList => roster.Live;

    static GameManager Game => GameManager.instance;

    /// <summary>Draws one of the planet's wave variants, or takes its own waves when it has none.</summary>
    public void LoadPlanetWaveData()
    {
        var planet = Game.currentPlanetDataSO;
        var allWaves = Content.LoadAll<PlanetWavesDataSO>(PlanetWavesDataSO.Folder);
        List<PlanetWavesDataSO> variants = planet.endlessLevel
            ? []
            : [.. allWaves.Where(waves => waves.planetIndex == Game.currentPlanetIndex)];

        currentplanetWaveDataSO = variants.Count > 0 ? Rng.Pick(variants) : planet.currentPlanetWavesDataSO;
        wavesData = [.. currentplanetWaveDataSO?.waveDatas ?? []];
    }

    public string GetWaveData(int wave) => wavesData[wave];

    /// <summary>Starts the coming wave, whose rows play one after another.</summary>
    public void SpawnMonsters()
    {
        if (wavesData.Count == 0)
        {
            spawning = false;
            Log.Error($"[WaveFlow] No wave data for planet {Game.currentPlanetIndex}");
            return;
        }

        var (text, cycle) = ComingWave();
        spawning = true;
        spawnMonsterLogicList = [];
        float delay = 0;
        foreach (string line in text.Split('\n'))
        {
            if (StartBatch(line, cycle, delay) is not { } batch)
                continue;

            spawnMonsterLogicList.Add(batch);
            delay += batch.spawnInterval * batch.count + SecondsBetweenRows;
        }

        spawning = spawnMonsterLogicList.Count > 0;
    }

    public void MonsterSpawn(Monster? monster)
    {
        if (monster.Exists())
            roster.Add(monster);
    }

    public void MonsterDead(Monster monster)
    {
        roster.Remove(monster);

        // With others still listed the wave goes on; should they all be stale, the timed check finds that out.
        if (!roster.HasSurvivors)
            CheckWaveOver();
    }

    public void SpawnMonsterLogicSpawnOver(SpawnMonsterLogic batch)
    {
        spawnMonsterLogicList.Remove(batch);
        if (spawnMonsterLogicList.Count == 0)
            spawning = false;

        CheckWaveOver();
    }

    public void CheckWaveOver()
    {
        if (TrainingRange.IsActive || clearingAdEnemies)
            return;

        bool inWave = Game.OrNull() is
        {
            thisGameState: GameManager.GameState.Fighting,
            IsPlaying: true,
            fightning: true,
            waveIndex: > 0,
        };
        if (inWave && ReconcileWaveState())
            Game.FightingOver();
    }

    /// <summary>Drops the monsters and batches that are gone, and tells whether the wave is finished.</summary>
    public bool ReconcileWaveState()
    {
        roster.DropStale();
        spawnMonsterLogicList.RemoveAll(batch => !batch.Exists());
        spawning = spawnMonsterLogicList.Count > 0;
        return !spawning && monsterList.Count == 0;
    }

    /// <summary>The battle-support reward: removes every live monster. Those still to be spawned come as usual.</summary>
    public void ClearCurrentEnemiesFromAd()
    {
        if (clearingAdEnemies)
            return;

        clearingAdEnemies = true;
        try
        {
            foreach (var monster in monsterList.ToArray())
            {
                if (monster.Exists() && !monster.dead)
                    monster.EliminateByInfinitySnap();
            }
        }
        finally
        {
            clearingAdEnemies = false;
        }

        CheckWaveOver();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        if (Clock.UnscaledTime < nextWaveCheck)
            return;

        nextWaveCheck = Clock.UnscaledTime + SecondsBetweenWaveChecks;
        CheckWaveOver();
    }

    /// <summary>Past the last text an endless planet repeats it; any other starts over, with more monsters each cycle.</summary>
    (string Text, int Cycle) ComingWave()
    {
        int fought = Game.waveIndex;
        int texts = wavesData.Count;
        return Game.currentPlanetDataSO.endlessLevel
            ? (GetWaveData(Math.Min(fought, texts - 1)), 1)
            : (GetWaveData(fought % texts), fought / texts + 1);
    }

    SpawnMonsterLogic? StartBatch(string line, int cycle, float delay)
    {
        if (string.IsNullOrWhiteSpace(line))
            return null;

        if (!WaveRow.TryParse(line, out var row))
        {
            Log.Error($"[WaveFlow] Invalid spawn row: {line}");
            return null;
        }

        if (row.Count == 0)
            return null;

        if (Templates.Load(row.TemplatePath)?.Get<Monster>() is not { } template)
        {
            Log.Error($"[WaveFlow] Missing monster prefab: {row.Monster}");
            return null;
        }

        int debugMultiplier = DebugManager.instance.tenTimesMonster ? DebugCountMultiplier : 1;
        int count = Calc.RoundToInt(row.Count * cycle * debugMultiplier * Game.monsterCountMultiplier);
        return count < 1 ? null : CreateBatch(template, row.Level, count, delay);
    }

    SpawnMonsterLogic CreateBatch(Monster template, int level, int count, float delay)
    {
        var batch = new SpawnMonsterLogic
        {
            owner = this,
            monsterPrefab = template,
            spawnDelay = delay,
            count = count,
            level = level,
        };
        var planet = Game.currentPlanetDataSO;
        if (planet.endlessLevel)
            batch.spawnInterval = planet.GetEndlessSpawnInterval(Game.waveIndex + 1, template.splitCount + 1);

        return Owner.AddChild("spawnMonsterLogic").Add(batch);
    }
}
