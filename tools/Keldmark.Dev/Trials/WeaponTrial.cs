using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark.Dev;

/// <summary>One weapon alone against the standard mixed wave, after a fixed sum was spent on it in the shop.</summary>
/// <param name="Damage">The life that the monsters lost, so overkill does not count.</param>
public sealed record WeaponTrial(string Weapon, int Tier, int GoldSpent, float Damage, int Kills)
{
    public const int Budget = 600;

    const float FrameSeconds = 0.02f;

    /// <summary>A monster is taken away after so long at the base, or a heap would
    /// build up and flatter the area weapons.</summary>
    const float SecondsAtTheBase = 3;

    const string StandardWave = """
        turtle_1_3
        monsterWalker_1_10
        wing_1_8
        slime_1_4
        zombie_2_5
        bee_1_2
        dragon_1_2
        bat_1_5
        boss_1_1
        walkerShooter_1_4
        flyingShooter_1_4
        monsterWalker_0_16
        """;

    /// <summary>Monsters are tougher for the higher tiers, so that the wave outlasts every weapon.</summary>
    static readonly float[] LifeByTier = [3, 4.5f, 6, 9, 13];

    public static List<WeaponTrial> OfAllWeapons()
    {
        List<WeaponType> types;
        using (GameDriver.AtTitle())
            types = [.. Arena.AllWeapons.OrderBy(weapon => weapon.weaponLevel).Select(weapon => weapon.thisWeaponType)];
        return types.ConvertAll(Of);
    }

    /// <summary>The damage as a multiple of the median of this weapon's tier.</summary>
    public float ShareOfMedian(IEnumerable<WeaponTrial> all)
    {
        var peers = all.Where(trial => trial.Tier == Tier).Select(trial => trial.Damage).Order().ToList();
        return Damage / ((peers[(peers.Count - 1) / 2] + peers[peers.Count / 2]) / 2);
    }

    static WeaponTrial Of(WeaponType type)
    {
        using var game = GameDriver.InRun();
        var run = GameManager.instance;
        run.toDoEventList.Clear();
        var data = Arena.AllWeapons.Single(weapon => weapon.thisWeaponType == type);
        UpgradeManager.instance.AddWeapon(data);
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Gold, Budget);
        var spent = game.BuyCheapestUpgrades(type);

        run.monsterHealthMultiplier = LifeByTier[data.weaponLevel];
        MonsterManager.instance.wavesData = [StandardWave];
        run.EnterFighting();
        var monsters = Fight(game);
        var damage = monsters.Sum(monster => monster.lifeMax - monster.lifeCurrent);
        return new(data.Name, data.weaponLevel, spent, damage, TempDataManager.instance.levelKillMonsterCount);
    }

    /// <summary>Plays the wave against harmless monsters, and returns all of them.</summary>
    static List<Monster> Fight(GameDriver game)
    {
        Dictionary<Monster, float> secondsAtBase = [];
        for (; GameManager.instance.fightning; game.Step(1, FrameSeconds))
        {
            foreach (var monster in MonsterManager.instance.monsterList.ToList())
            {
                monster.attackDamage = 0;
                var arrived = monster.thisMonsterState == Monster.MonsterState.Attacking;
                secondsAtBase[monster] = secondsAtBase.GetValueOrDefault(monster) + (arrived ? FrameSeconds : 0);
                if (secondsAtBase[monster] < SecondsAtTheBase)
                    continue;

                MonsterManager.instance.MonsterDead(monster);
                monster.Owner.Destroy();
            }
        }

        return [.. secondsAtBase.Keys];
    }
}
