namespace Keldmark4.Combat;

/// <summary>Shows what a robot is doing: it trundles, pecks at the rock and carries its gold in the open.</summary>
public sealed class MiningRobotLook : Component
{
    public MiningRobot robot = null!;
    public SceneObject body = null!;
    public SceneObject load = null!;

    protected override void OnLateFrame()
    {
        if (load.ActiveSelf != robot.gotMine)
            load.SetActive(robot.gotMine);
        if (!Battlefield.IsPlaying)
            return;

        // The identity keeps robots out of step with each other.
        var beat = MathF.Abs(MathF.Sin(Clock.Time * 11 + Id));
        (body.LocalPosition, body.LocalAngle) = robot.thisRobotState switch
        {
            MiningRobot.RobotState.stayInBase => (Vector2.Zero, 0),
            MiningRobot.RobotState.mining => (new Vector2(0.05f * beat, 0), -7 * beat),
            _ => (new Vector2(0, 0.02f * beat), 0),
        };
    }
}
