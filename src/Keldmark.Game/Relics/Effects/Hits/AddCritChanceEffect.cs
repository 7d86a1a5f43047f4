/*
 * Adds the evaluated increase to the context's critical chance, with no limit applied here.
 */
namespace Keldmark4.Relics;

/// <summary>Makes critical hits more likely.</summary>
public sealed class AddCritChanceEffect : RelicEffect
{
    public RelicValue increase = RelicValue.Total;

    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        context.critChance += increase.Evaluate(context, relic);
}
