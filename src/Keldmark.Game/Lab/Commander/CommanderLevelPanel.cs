namespace Keldmark4.Lab;

/// <summary>The commander's experience bar.</summary>
public sealed class CommanderLevelPanel : Component
{
    public static CommanderLevelPanel instance = null!;
    public UiSlider experienceSlider = null!;
    public UiText levelText = null!;
    public int targetExperiencePointValue;

    protected override void OnCreate() => instance = this;

    public void ShowPanel()
    {
        // PENDING
    }

    public System.Collections.IEnumerator AbsorbExperience(int value, int maximum) => Array.Empty<object>().GetEnumerator(); // PENDING
}
