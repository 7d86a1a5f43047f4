/*
 * Adds the relic's total value to the critical multiplier already in the context.
 */
namespace Keldmark4.Relics;

/// <summary>Makes critical hits stronger.</summary>
public sealed class AddCriticalMultiplierEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic) => context.critMultiplier += relic.TotalValue;
}
