namespace Keldmark4.Relics;

/// <summary>Passes for damage smaller than the relic's value.</summary>
public sealed class DamageBelowCondition : RelicCondition
{
    public override bool Check(in RelicContext context, RelicInstance relic) =>
        context.damage > 0 && context.damage < relic.TotalValue;
}
