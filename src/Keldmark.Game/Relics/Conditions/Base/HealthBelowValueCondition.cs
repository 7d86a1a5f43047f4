namespace Keldmark4.Relics;

/// <summary>Passes while the living base has less life than the relic's value.</summary>
public sealed class HealthBelowValueCondition : RelicCondition
{
    public override bool Check(in RelicContext context, RelicInstance relic) =>
        context.baseHealth > 0 && context.baseHealth < relic.TotalValue;
}
