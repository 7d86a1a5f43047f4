/*
 * Builds the victory screen from ResultScreen's shared parts; SettlementLayout later recognises
 * its button by the bound method ConfirmButtonClick, which restarts the game.
 */
using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>The victory screen.</summary>
public sealed class GameWinPanel : ResultScreen
{
    public void ConfirmButtonClick() => GameManager.instance.RestartGame();

    [Template("Prefab/ui/gameWinPanel")]
    static SceneObject BuildTemplate()
    {
        var panel = new SceneObject("gameWinPanel").Add<GameWinPanel>();
        return panel.BuildScreen("Panel", "resultVictory", new(1, 0.84f, 0.4f), panel.ConfirmButtonClick);
    }
}
