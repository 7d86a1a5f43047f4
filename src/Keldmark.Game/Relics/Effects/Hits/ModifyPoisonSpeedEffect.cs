/*
 * Scales the context's poison speed by one plus the relic's total, never below zero.
 */
namespace Keldmark4.Relics;

/// <summary>Makes poison tick faster.</summary>
public sealed class ModifyPoisonSpeedEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        context.poisonSpeed *= MathF.Max(0, 1 + relic.TotalValue);
}
