using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Tests.Hud;

static class HudFixture
{
    /// <summary>A mining phase that never ends, with no supply to take and no robot bringing gold.</summary>
    public static GameDriver QuietRun()
    {
        var game = GameDriver.InRun();
        GameManager.instance.toDoEventList.Clear();
        GameManager.instance.miningTimeInterval = 10_000;
        foreach (var robot in World.FindAll<MiningRobot>())
            robot.Enabled = false;

        // The base takes its life a moment after it appears.
        game.Run(0.6f);
        return game;
    }

    /// <summary>A monster that stands still with a life bar and 70 % of its life left.</summary>
    public static Monster HurtMonster(Vector2 position, float lifeMax = 100)
    {
        var monster = Templates.LoadAll("Prefab/monster")[0].CloneAt(position).Require<Monster>();
        monster.Enabled = false;
        (monster.lifeMax, monster.lifeCurrent) = (lifeMax, 0.7f * lifeMax);
        monster.thisMonsterLifeSlider = MonsterLifeSlider.NewMonsterLifeSlider();
        monster.thisMonsterLifeSlider.SetMonster(monster);
        return monster;
    }
}
