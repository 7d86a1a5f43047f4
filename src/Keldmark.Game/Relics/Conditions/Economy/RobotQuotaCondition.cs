namespace Keldmark4.Relics;

/// <summary>Passes for a robot that has not yet been counted.</summary>
public sealed class RobotQuotaCondition : RelicCondition
{
    public string counterKey = "treasures";

    public override bool Check(in RelicContext context, RelicInstance relic) =>
        context.targetId != 0 && relic.GetCounter(RelicKeys.For(counterKey, context.targetId)) <= 0;
}
