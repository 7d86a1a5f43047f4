using Keldmark4.Combat;

namespace Keldmark4.Hud;

/// <summary>One robot's digging progress.</summary>
public sealed class MiningRobotProgressSlider : Component
{
    public MiningRobot? currentMiningRobot;

    public static MiningRobotProgressSlider NewMiningRobotProgressSlider() => new SceneObject("bar").Add<MiningRobotProgressSlider>(); // PENDING

    public void RemoveSlider() { } // PENDING
}
