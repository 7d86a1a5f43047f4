/*
 * Copies live game state into the record classes at the moments a run is logged. A wave is
 * captured in two halves: CaptureWaveStart creates the record and sums up its spawners, and
 * CaptureWaveEnd later fills in the results. CaptureState serves wave starts, wave ends and
 * decisions alike, while CaptureSample makes a lighter entry without lists. Game is read without a
 * null check, so callers of the methods that use it go through Recording first.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Endless;

namespace Keldmark4.Waves;

// Reads the game into records. A manager that is missing leaves its part empty.
public static partial class EndlessRunExport
{
    static TheBase? Home => TheBase.instance.OrNull();

    static int Gold => MoneyManager.instance.OrNull()?.goldCount ?? 0;

    static int Enemies => MonsterManager.instance.OrNull()?.monsterList.Count ?? 0;

    /// <summary>
    /// Without a base this is false, and IsHighThreat is not asked.
    /// </summary>
    static bool HighThreat => Home is { } home && RunAutoPlay.IsHighThreat(home.lifePercent(), RunAutoPlay.recentDamageFraction);

    static Wave CaptureWaveStart()
    {
        var (number, planet) = (Game.waveIndex, Game.currentPlanetDataSO);
        var wave = new Wave
        {
            wave = number,
            startCaptured = true,
            baseHealthStart = Home?.lifeCurrent ?? 0,
            baseMaxHealth = Home?.lifeMax ?? 0,
            shieldStart = Home?.shieldValue ?? 0,
            healthMultiplier = planet.GetLifeMultiplierWithWaveIndex(number) * planet.monsterLifeMultiplier,
            difficultyHealthMultiplier = Game.monsterHealthMultiplier,
            difficultyCountMultiplier = Game.monsterCountMultiplier,
            speedMultiplier = Game.monsterSpeedMultiplier * Monster.EndlessSpeedFactor
                * LevelDataSO.GetEndlessLateSpeedFactor(number),
            stateAtStart = CaptureState(),
            weaponsAtStart = CaptureWeapons(),
            relicsAtStart = CaptureRelics(),
        };

        // The spawners come after the initializer because AddSpawn reads the wave's number and
        // both health multipliers from it.
        foreach (var spawner in MonsterManager.instance.OrNull()?.spawnMonsterLogicList ?? [])
            AddSpawn(wave, spawner);
        return wave;
    }

    static void AddSpawn(Wave wave, SpawnMonsterLogic spawner)
    {
        // A spawner without a prefab adds neither an entry nor anything to the totals.
        if (spawner.monsterPrefab is not { } monster)
            return;

        var level = spawner.level;
        // Starts from the health at the spawner's level and passes it through LateBaseHealth,
        // together with the health of the first level entry, the level and the wave number.
        double life = LevelDataSO.LateBaseHealth(monster.LifeAtLevel(level), monster.levelDatas[0].life, level, wave.wave);
        var spawn = new Spawn
        {
            prefab = monster.Owner.Name,
            level = level,
            batches = spawner.count,
            copiesPerBatch = SpawnMonsterLogic.BatchSize * (monster.splitCount + 1),
            delaySeconds = spawner.spawnDelay,
            intervalSeconds = spawner.spawnInterval,
            individualHealth = life * wave.healthMultiplier * wave.difficultyHealthMultiplier,
        };

        // With 5 batches of 6 copies at 200 health each, this is 30 monsters and adds 6000 to the
        // total health. The difficulty count multiplier is not applied here.
        var monsters = spawn.batches * spawn.copiesPerBatch;
        wave.spawns.Add(spawn);
        wave.configuredMonsterCount += monsters;
        wave.configuredTotalHealth += spawn.individualHealth * monsters;
    }

    /// <summary>
    /// Expects a row of at least WaveStatsRow.Length values, which FinishWave checks. The wave may
    /// be one whose start was missed; its end is filled in all the same.
    /// </summary>
    static void CaptureWaveEnd(Wave wave, double[] row)
    {
        wave.combatSeconds = Game.fightningTimer;
        wave.goldCollected = row[WaveStatsRow.Gold];
        wave.damageDealt = row[WaveStatsRow.Damage];
        wave.kills = row[WaveStatsRow.Kills];
        wave.baseDamageTaken = row[WaveStatsRow.BaseDamage];
        if (Home is { } home)
        {
            // A base at -12 is recorded as 0 here, while stateAtEnd keeps the raw value.
            wave.baseHealthEnd = MathF.Max(home.lifeCurrent, 0);
            // Replaces the figure from the wave's start; without a base that one stays.
            wave.baseMaxHealth = home.lifeMax;
            wave.shieldEnd = home.shieldValue;
        }

        wave.weaponsAtEnd = CaptureWeapons();
        wave.relicsAtEnd = CaptureRelics();
        wave.stateAtEnd = CaptureState();
    }

    static Sample CaptureSample(bool autoPlay) => new()
    {
        wave = Game.waveIndex,
        gold = Gold,
        enemies = Enemies,
        phase = Game.thisGameState.ToString(),
        realTime = SecondsSinceStart,
        combatTime = Game.fightningTimer,
        health = Home?.lifeCurrent ?? 0,
        maxHealth = Home?.lifeMax ?? 0,
        shield = Home?.shieldValue ?? 0,
        autoPlay = autoPlay,
        highThreat = HighThreat,
    };

    /// <summary>
    /// Builds new lists on each call, so a decision's before and after do not share them.
    /// </summary>
    static DecisionState CaptureState() => new()
    {
        health = Home?.lifeCurrent ?? 0,
        maxHealth = Home?.lifeMax ?? 0,
        shield = Home?.shieldValue ?? 0,
        recentDamageFraction = RunAutoPlay.recentDamageFraction,
        gold = Gold,
        recycleDamageBonus = TempDataManager.instance.OrNull()?.recycleDamageBonus ?? 0,
        recycleOreBonus = TempDataManager.instance.OrNull()?.recycleOreBonus ?? 0,
        enemies = Enemies,
        highThreat = HighThreat,
        weapons = CaptureWeapons(),
        relics = CaptureRelics(),
        ores = CaptureOres(),
    };

    /// <summary>
    /// Filters before CaptureWeapon reads the fields, so entries that no longer exist are left out.
    /// </summary>
    static List<Weapon> CaptureWeapons() =>
        [.. (WeaponManager.instance.OrNull()?.weaponsList ?? []).Where(weapon => weapon.Exists()).Select(CaptureWeapon)];

    /// <summary>
    /// A weapon without its data asset still gets an entry, with an empty asset name and rarity -1.
    /// </summary>
    static Weapon CaptureWeapon(WeaponBase weapon) => new()
    {
        type = weapon.currentWeaponType.ToString(),
        asset = weapon.weaponDataSO?.Name ?? "",
        rarity = weapon.weaponDataSO?.weaponLevel ?? -1,
        upgrades = weapon.weaponUpgradeTime,
        attackDamage = weapon.attackDamage,
        attackSpeed = weapon.attackSpeed,
        attackRange = weapon.attackRange,
        attackCount = weapon.attackCount,
        damageThisWave = weapon.damageThisWave,
    };

    /// <summary>
    /// Name and count are copied into a new entry, so a later change of the owned count does not
    /// alter the record.
    /// </summary>
    static List<Relic> CaptureRelics() => RelicReportDetails.OwnedRelics()
        .ConvertAll(owned => new Relic { asset = owned.relicDataSO.Name, count = owned.relicDataSOCount });

    static List<EndlessCheckpoint.OreState> CaptureOres() => (MoneyManager.instance.OrNull()?.oreWithCountListTemp ?? [])
        .ConvertAll(EndlessCheckpoint.CaptureOre);
}
