/*
 * Tests the wave index for divisibility: with an interval of 4, waves 4, 8 and 12 pass, but wave 0
 * does not.
 */
namespace Keldmark4.Relics;

/// <summary>Passes in every n-th wave.</summary>
public sealed class WaveMultipleCondition : RelicCondition
{
    public int interval = 4;

    public override bool Check(in RelicContext context, RelicInstance relic) =>
        context.waveIndex > 0 && context.waveIndex % Math.Max(1, interval) == 0;
}
