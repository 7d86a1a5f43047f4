namespace Keldmark4.Hud;

/// <summary>The victory screen.</summary>
public sealed class GameWinPanel : Component
{
    public void ConfirmButtonClick() { } // PENDING

    [Template("Prefab/ui/gameWinPanel")]
    static SceneObject BuildTemplate() => new SceneObject("gameWinPanel").Add<GameWinPanel>().Owner; // PENDING
}
