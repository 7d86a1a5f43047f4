using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark.Dev;

public sealed partial class GameDriver
{
    const int EndlessBattleWave = 20;

    /// <summary>The start of a planet's last wave, with weapons and relics that were handed out and not earned.</summary>
    public static GameDriver InLastWave(int planet, WeaponType[] weapons, string[] relics, Launch? launch = null)
    {
        var game = InRun(planet, launch);
        Game.toDoEventList.Clear();
        Array.ForEach(weapons, game.GiveWeapon);
        Array.ForEach(relics, game.GiveRelic);
        game.Run(3);
        game.JumpToWave(planet == EndlessPlanet ? EndlessBattleWave : Game.waveTotal);
        return game;
    }

    /// <summary>Buys every line of every mounted weapon several times, for nothing.</summary>
    public void UpgradeWeapons(int levels)
    {
        var keys = from branch in UpgradeManager.instance.currentGotBranchDataSOsList
                   where branch.currentWeaponDataSO is not null
                   from line in branch.upgradeBranches
                   let bought = Math.Min(levels, line.valueList.Count - 1)
                   from key in Enumerable.Repeat(branch.UpgradeKey(line), bought)
                   select key;
        foreach (var key in keys)
            DataManager.instance.LevelUp(key);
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
