using Keldmark4.DevTools;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark4.Scene;

/// <summary>The battle canvas and the effect canvases. Later children of a canvas lie on top of earlier ones.</summary>
static class BattleUiScene
{
    public static void Build()
    {
        var canvas = GameCanvas.Build();
        var hud = canvas.Owner;

        BuffsPanel.Build(hud);
        WeaponDisplayTemplate.Build(hud);
        MiningRobotSliderPanel.Build(hud);
        BaseLifeSliderPanel.Build(hud);
        RelicDisplayPanel.Build(hud);
        canvas.BuildControls();
        MoneyPanel.Build(hud);
        DebugPanelDrawer.Build(hud);

        EffectCanvas.Build();
    }
}
