namespace Keldmark4.Relics;

/// <summary>Counts, for each robot, how often it has set the relic off.</summary>
public sealed class CountRobotTriggerEffect : RelicEffect
{
    public string counterKey = "treasures";

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (context.targetId != 0)
            relic.AddCounter(RelicKeys.For(counterKey, context.targetId), 1);
    }
}
