/*
 * Scales the context's damage by the relic's total, treating a negative total as zero.
 */
namespace Keldmark4.Relics;

/// <summary>Multiplies damage by the relic's value.</summary>
public sealed class MultiplyDamageEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // Tested before the damage changes.
        if (context.damage > 0 && relic.TotalValue > 1 && relic.Is("ironNail"))
            context.ironNailVisual = true;
        context.damage *= MathF.Max(0, relic.TotalValue);
    }
}
