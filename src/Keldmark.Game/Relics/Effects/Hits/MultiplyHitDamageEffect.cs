/*
 * Scales the context's hit multiplier rather than its damage, so several effects compound.
 * Negative values count as zero.
 */
namespace Keldmark4.Relics;

/// <summary>Scales the multiplier of a hit.</summary>
public sealed class MultiplyHitDamageEffect : RelicEffect
{
    public RelicValue multiplier = RelicValue.Total;

    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        context.hitMultiplier *= MathF.Max(0, multiplier.Evaluate(context, relic));
}
