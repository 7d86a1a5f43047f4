using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark.Dev;

public sealed partial class GameDriver
{
    /// <summary>The base on a plain planet, in a mining phase that never ends: no
    /// weapon, no robot, no wave and no supply.</summary>
    public static GameDriver OnBarePlanet(LevelDataSO? planet = null, Launch? launch = null)
    {
        var game = AtTitle(launch);
        var run = GameManager.instance;
        run.currentPlanetDataSO = planet ?? new() { noMeteorShower = true };
        run.thisGameState = GameManager.GameState.Mining;
        run.miningTimeInterval = 9999;
        run.titleCanvas.Owner.SetActive(false);
        run.gameCanvas.Owner.SetActive(true);
        run.planetRoot.SetActive(true);
        BgManager.instance.LoadPlanet(1);
        MainCam.instance.TurnToMiningView();
        game.Run(0.2f);
        return game;
    }

    /// <summary>Adds a monster, placed relative to the base. It loads its stats in the next frame.</summary>
    public Monster AddMonster(string kind, float x, float y = 0, int level = 0)
    {
        var template = Templates.Require("Prefab/monster/" + kind).Require<Monster>();
        var monster = template.CloneAt(TheBase.instance.Position + new Vector2(x, y), MonsterManager.instance.Owner);
        monster.monsterPrefab = template;
        monster.level = level;
        MonsterManager.instance.MonsterSpawn(monster);
        return monster;
    }
}
