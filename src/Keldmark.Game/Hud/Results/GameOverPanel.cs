namespace Keldmark4.Hud;

/// <summary>The defeat screen.</summary>
public sealed class GameOverPanel : Component
{
    public void RestartButtonClick() { } // PENDING

    [Template("Prefab/ui/gameOverPanel")]
    static SceneObject BuildTemplate() => new SceneObject("gameOverPanel").Add<GameOverPanel>().Owner; // PENDING
}
