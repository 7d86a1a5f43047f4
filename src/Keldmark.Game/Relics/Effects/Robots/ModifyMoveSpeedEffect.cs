/*
 * Scales the context's move speed by one plus the increase, for two robot events only: 0.2 turns 5
 * into 6.
 */
namespace Keldmark4.Relics;

/// <summary>Raises a robot's walking speed by a fraction.</summary>
public sealed class ModifyMoveSpeedEffect : RelicEffect
{
    public RelicValue increase = RelicValue.Total;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (context.eventType is RelicEventType.CalculateRobotMoveSpeed or RelicEventType.CalculateRobotStats)
            context.moveSpeed *= 1 + increase.Evaluate(context, relic);
    }
}
