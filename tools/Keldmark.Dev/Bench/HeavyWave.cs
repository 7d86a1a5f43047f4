using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark.Dev;

/// <summary>A wave of the real game that never ends: a late-run arsenal against a crowd that is refilled as it dies.</summary>
public sealed class HeavyWave
{
    const int UpgradesPerLine = 5;
    const float MonsterLifeFactor = 2000;
    const float BaseLife = 1e6f;

    static readonly WeaponType[] Weapons =
    [
        WeaponType.MiniGun, WeaponType.PlasmaGun, WeaponType.AntiAirCannon,
        WeaponType.Laser, WeaponType.ChainLightning, WeaponType.BallLightning,
        WeaponType.Shuriken, WeaponType.FlyingDagger,
        WeaponType.FlameThrower, WeaponType.ToxicCloud,
        WeaponType.Missile, WeaponType.Bomb,
    ];

    // Mostly those that act on shots, hits and kills, since the others cost nothing during a wave.
    static readonly string[] Relics =
    [
        "goldenBullet", "steelPlate", "venomFang", "gunpowder", "goldenCasing", "adhesive", "energyCondenser", "springCoil",
        "sandbags", "catalyst", "ironBlock", "cola", "machineLearning", "lubricant", "goldenEye", "vengeance",
        "highVoltageLightning", "bouncyRounds", "antiAirNet", "tipJar", "energyRing", "sharpeningStone", "bouncyMaterial",
        "shellSpikes", "bulletStorm", "battery", "detonator", "shockwave", "barbedWire", "energyFocus", "doubleStrike",
        "steelBead", "ironNail", "radiation", "riflingPolish", "explosiveRounds", "overload", "goldenDagger",
        "fracture", "headshot",
    ];

    static readonly string[] Kinds =
    [
        "monsterWalker", "zombie", "wing", "turtle", "slime", "bee", "walkerShooter", "dragon", "walkerBomb", "bat",
        "flyingShooter", "flyingSpike", "flyingBomb",
    ];

    readonly GameDriver game;
    readonly Monster[] templates = [.. Kinds.Select(kind => Templates.Require("Prefab/monster/" + kind).Require<Monster>())];
    readonly Held<Monster>[] crowd;
    int spawned;
    long hitsOnTheFallen;

    /// <param name="game">In a run that has just begun.</param>
    public HeavyWave(GameDriver game, int monsters)
    {
        this.game = game;
        crowd = new Held<Monster>[monsters];
        var run = GameManager.instance;
        run.toDoEventList.Clear();
        Arm();
        run.toDoEventList.Clear();
        run.monsterHealthMultiplier = MonsterLifeFactor;
        run.thisTimeScaleType = Enum.GetValues<GameManager.TimeScaleType>()[^1];
        run.EnterFighting();
        Scatter();
        foreach (var spawner in MonsterManager.instance.spawnMonsterLogicList.ToList())
            spawner.Owner.Destroy();
    }

    public long Hits => hitsOnTheFallen + Members.Sum(monster => (long)monster.hittedTime);
    public int Kills => TempDataManager.instance.levelKillMonsterCount;
    /// <summary>The speed of each of the crowd's monsters, and whether it flies.</summary>
    public IReadOnlyList<(float Speed, bool Flies)> Crowd =>
        [.. Members.Select(monster => (monster.walkingSpeed, monster.IsFlyer))];

    public int LiveProjectiles => World.FindAll<Bullet>().Count;
    public double ShareNearBase => (double)Members.Count(monster => monster.Exists() && monster.InRange()) / crowd.Length;

    // A member is held with its identity, so that a fallen one that comes back as a new monster is not counted twice.
    IEnumerable<Monster> Members => crowd.Select(held => held.Item).OfType<Monster>();

    /// <summary>Refills the crowd and runs one frame.</summary>
    public void Step()
    {
        // The hits of all the fallen are counted before any new one comes, which could be one of them taken up again.
        foreach (var held in crowd)
        {
            if (held.Item is { } monster && !monster.Exists())
                hitsOnTheFallen += monster.hittedTime;
        }

        for (var i = 0; i < crowd.Length; i++)
        {
            if (!crowd[i].Item.Exists())
                crowd[i] = Spawn();
        }

        TheBase.instance.lifeCurrent = TheBase.instance.lifeMax = BaseLife;
        game.Step();
        game.Played.Clear();
    }

    /// <summary>A fingerprint of the fight so far. A change that is only meant to be faster must leave it as it is.</summary>
    public string Digest()
    {
        using var state = new MemoryStream();
        using var writer = new BinaryWriter(state);
        writer.Write($"{Rng.State} {Hits} {Kills} {MoneyManager.instance.goldCount} {TheBase.instance.lifeCurrent}");
        foreach (var monster in MonsterManager.instance.monsterList)
            writer.Write($"{monster.Position} {monster.lifeCurrent}");
        foreach (var bullet in World.FindAll<Bullet>())
            writer.Write($"{bullet.Position} {bullet.attackDamage}");
        return Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(state.ToArray()))[..12];
    }

    static void Arm()
    {
        foreach (var type in Weapons)
        {
            UpgradeManager.instance.AddWeapon(Arena.AllWeapons.Single(data => data.thisWeaponType == type));
            var branch = UpgradeManager.instance.currentGotBranchDataSOsList.Single(owned => owned.thisWeaponType == type);
            foreach (var line in branch.upgradeBranches)
            {
                for (var level = 0; level < Math.Min(UpgradesPerLine, line.valueList.Count - 1); level++)
                    DataManager.instance.LevelUp(branch.UpgradeKey(line));
            }

            WeaponManager.instance.WeaponUpgrade(type);
        }

        foreach (var name in Relics)
            RelicManager.instance.GrantReward(RelicManager.AllRelics.Single(relic => relic.relicName == name));
    }

    // The first crowd is spread along its way in, as if the wave had been coming for a while.
    void Scatter()
    {
        var home = TheBase.instance.Position;
        for (var i = 0; i < crowd.Length; i++)
        {
            var monster = Spawn();
            monster.Position = Vector2.Lerp(monster.Position, home, Rng.Range(0, 0.85f));
            crowd[i] = monster;
        }
    }

    Monster Spawn()
    {
        var template = templates[spawned % templates.Length];
        var monster = template.CloneOrReuse(MonsterManager.instance.Owner);
        monster.monsterPrefab = template;
        monster.splitCount = 0;
        monster.SetMonsterLevel(spawned++ % 3);
        monster.GetBeginPos();
        MonsterManager.instance.MonsterSpawn(monster);
        return monster;
    }
}
