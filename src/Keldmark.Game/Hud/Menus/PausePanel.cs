namespace Keldmark4.Hud;

/// <summary>The pause menu.</summary>
public sealed class PausePanel : Component
{
    public static PausePanel instance = null!;

    public void ResumeButtonClick()
    {
        Owner.Destroy();
        Core.GameManager.instance.GameUnPause();
    }

    public void OptionsButtonClick() { } // PENDING

    public void QuitLevelButtonClick() { } // PENDING

    protected override void OnCreate() => instance = this;

    [Template("Prefab/ui/pausePanel")]
    static SceneObject BuildTemplate() => new SceneObject("pausePanel").Add<PausePanel>().Owner; // PENDING
}
