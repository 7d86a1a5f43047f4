using Keldmark4.Effects;

namespace Keldmark4.Hud;

/// <summary>Where the HUD stands in the order of drawing and of callbacks.</summary>
static class HudOrder
{
    /// <summary>The monsters' life bars lie in the world under every floating text, so
    /// that damage numbers read over them.</summary>
    public const int MonsterBarsUnderWorldOrder = TextEffect.OrdinarySortingOrder;

    public const int BattleCanvas = 10;
    public const int EffectCanvas = 100;

    /// <summary>
    /// The run controller hides the battle canvas as soon as it is created.
    /// A panel that must be reachable before the first run takes this execution order, and so is created earlier.
    /// </summary>
    public const int BeforeRunController = -2000;

    /// <summary>Early enough to take an Escape press before the run controller opens the pause menu with it.</summary>
    public const int BeforePauseKey = -1;
}
