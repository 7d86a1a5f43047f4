using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Gives up a mining robot. A second trigger, on the final robot count, takes it off.</summary>
public sealed class SacrificeRobotEffect : RelicEffect
{
    const string SacrificedKey = "robotsSacrificed";

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (context.eventType == RelicEventType.CalculateFinalRobotCount)
        {
            context.robotCount = Math.Max(0, context.robotCount - relic.GetCounter(SacrificedKey));
        }
        else if (RobotManager.instance.OrNull() is { robotList.Count: > 0 } robots)
        {
            relic.AddCounter(SacrificedKey, 1);
            robots.CheckRobots();
        }
    }
}
