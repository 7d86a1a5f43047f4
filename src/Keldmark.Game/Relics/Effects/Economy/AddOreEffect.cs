/*
 * Adds a whole, non-negative amount to the ore in the context and reports it to telemetry.
 */
using Keldmark4.Waves;

namespace Keldmark4.Relics;

/// <summary>Adds to a robot's load.</summary>
public sealed class AddOreEffect : RelicEffect
{
    public RelicValue amount = RelicValue.Fixed(0);

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        var extra = Math.Max(0, (int)amount.Evaluate(context, relic));
        // Summed as long, so it stops at int.MaxValue instead of wrapping.
        context.oreAmount = int.CreateSaturating((long)context.oreAmount + extra);
        RelicWaveTelemetry.Reward(relic.Data, 0, extra);
    }
}
