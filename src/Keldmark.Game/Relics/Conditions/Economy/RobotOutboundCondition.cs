namespace Keldmark4.Relics;

/// <summary>Passes for a robot on its way to the mine.</summary>
public sealed class RobotOutboundCondition : RelicCondition
{
    public override bool Check(in RelicContext context, RelicInstance relic) => context.robotOutbound;
}
