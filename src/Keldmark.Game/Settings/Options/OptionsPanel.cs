namespace Keldmark4.Settings;

/// <summary>The options dialog.</summary>
public sealed class OptionsPanel : Component
{
    public static OptionsPanel NewOptionsPanel() => Templates.Spawn<OptionsPanel>("Prefab/ui/optionsPanel"); // PENDING

    public void CloseButtonClick() => Owner.Destroy();

    [Template("Prefab/ui/optionsPanel")]
    static SceneObject BuildTemplate() => new SceneObject("optionsPanel").Add<OptionsPanel>().Owner; // PENDING
}
