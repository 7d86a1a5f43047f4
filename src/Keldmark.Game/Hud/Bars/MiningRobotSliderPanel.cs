namespace Keldmark4.Hud;

/// <summary>The stack of robot progress bars.</summary>
public sealed class MiningRobotSliderPanel : Component
{
    public static MiningRobotSliderPanel instance = null!;

    public void HideSliders() { } // PENDING

    public void ShowSliders() { } // PENDING

    protected override void OnCreate() => instance = this;
}
