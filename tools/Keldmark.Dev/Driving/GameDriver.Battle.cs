using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark.Dev;

public sealed partial class GameDriver
{
    const int EndlessBattleWave = 35;

    /// <summary>The start of a planet's last wave, with weapons and relics that were handed out and not earned.</summary>
    public static GameDriver InLastWave(int planet, WeaponType[] weapons, string[] relics, Launch? launch = null)
    {
        var game = InRun(planet, launch);
        Game.toDoEventList.Clear();
        Array.ForEach(weapons, game.GiveWeapon);
        Array.ForEach(relics, relic => game.GiveRelic(relic));
        game.Run(3);
        game.JumpToWave(planet == EndlessPlanet ? EndlessBattleWave : Game.waveTotal);
        return game;
    }

    /// <summary>Buys every line of every mounted weapon several times, for nothing.</summary>
    public void UpgradeWeapons(int levels)
    {
        var owned = UpgradeManager.instance.currentGotBranchDataSOsList;
        foreach (var branch in owned.FindAll(branch => branch.currentWeaponDataSO is not null))
        {
            foreach (var line in branch.upgradeBranches)
            {
                for (var level = 0; level < Math.Min(levels, line.valueList.Count - 1); level++)
                    DataManager.instance.LevelUp(branch.UpgradeKey(line));
            }

            WeaponManager.instance.CheckWeapons();
            WeaponManager.instance.WeaponUpgrade(branch.thisWeaponType);
        }
    }

    /// <summary>One frame of a fight that the base cannot lose and that no choice interrupts.</summary>
    public void StepUnharmed()
    {
        const float Life = 1e6f;
        Game.toDoEventList.Clear();
        var life = TheBase.instance.lifeCurrent;
        TheBase.instance.lifeCurrent = Life;
        Step();
        TheBase.instance.lifeCurrent = life;
        TheBase.instance.UpdateLifeSlider();
    }
}
