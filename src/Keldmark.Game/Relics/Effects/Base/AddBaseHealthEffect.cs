/*
 * Adds the evaluated amount to the maximum life held in the context, without touching the base
 * object itself.
 */
namespace Keldmark4.Relics;

/// <summary>Raises the base's maximum life.</summary>
public sealed class AddBaseHealthEffect : RelicEffect
{
    public RelicValue amount = RelicValue.Total;

    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        context.baseMaxHealth += amount.Evaluate(context, relic);
}
