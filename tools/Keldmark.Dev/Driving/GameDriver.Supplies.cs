using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark.Dev;

public sealed partial class GameDriver
{
    /// <summary>A run that has just landed, with its opening choices taken off the queue.</summary>
    public static GameDriver Quiet(int planet = 1, Launch? launch = null)
    {
        var game = InRun(planet, launch);
        Game.toDoEventList.Clear();
        return game;
    }

    /// <summary>A quiet run that has settled, for opening one choice by hand.</summary>
    public static GameDriver BetweenSupplies(int planet = 1, Launch? launch = null)
    {
        var game = Quiet(planet, launch);
        game.Run(0.5f);
        return game;
    }

    /// <summary>Opens the weapon choice as accepting its supply does, and waits until the cards are dealt.</summary>
    public WeaponChoosePanel OpenWeaponChoice()
    {
        GameManager.instance.GamePause();
        GameCanvas.instance.OpenSpawnWeaponChoosePanel();
        return WaitFor<WeaponChoosePanel>(settleSeconds: 1);
    }

    public RelicChoosePanel OpenRelicChoice()
    {
        GameCanvas.instance.OpenSpawnRelicChoosePanel();
        return WaitFor<RelicChoosePanel>(settleSeconds: 1);
    }
}
