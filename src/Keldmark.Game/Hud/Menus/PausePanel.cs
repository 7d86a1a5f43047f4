namespace Keldmark4.Hud;

/// <summary>The pause menu.</summary>
public sealed class PausePanel : Component
{
    public static PausePanel instance = null!;

    public void ResumeButtonClick() { } // PENDING

    public void OptionsButtonClick() { } // PENDING

    public void QuitLevelButtonClick() { } // PENDING

    protected override void OnCreate() => instance = this;
}
