using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark4.Scene;

/// <summary>The battle canvas and the effect canvases.</summary>
static class BattleUiScene
{
    public static void Build(GameManager game)
    {
        // PENDING
        var battle = new SceneObject("gameCanvas");
        battle.Add<UiCanvas>();
        game.gameCanvas = battle.Add<GameCanvas>();
        battle.AddChild("waveTimerPanel").Add<WaveTimerPanel>();
        battle.AddChild("baseLifeSliderPanel").Add<BaseLifeSliderPanel>();
        battle.AddChild("buffsPanel").Add<BuffsPanel>();
        battle.AddChild("miningRobotSliderPanel").Add<MiningRobotSliderPanel>();
        battle.AddChild("relicDisplayPanel").Add<RelicDisplayPanel>();
        battle.AddChild("weaponDisplayPanel").Add<WeaponDisplayPanel>();
        MoneyPanel.Build(battle);

        var overlay = new SceneObject("effectCanvas");
        overlay.Add<UiCanvas>().SortOrder = 100;
        overlay.Add<EffectCanvas>().coinFlyEffectRoot = overlay.AddChild("coinFlyEffectRoot");
    }
}
