using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Has the robots counted again, after a relic has changed their number.</summary>
public sealed class RefreshRobotsEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        RobotManager.instance.OrNull()?.CheckRobots();
}
