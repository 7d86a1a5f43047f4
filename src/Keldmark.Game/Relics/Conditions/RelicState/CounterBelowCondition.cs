namespace Keldmark4.Relics;

/// <summary>Passes while one of the relic's counters is below a limit or below the relic's value.</summary>
public sealed class CounterBelowCondition : RelicCondition
{
    public string counterKey = "shieldUsed";
    public int limit = 1;
    public bool useRelicTotal;

    public override bool Check(in RelicContext context, RelicInstance relic) =>
        useRelicTotal ? relic.GetCounter(counterKey) < relic.TotalValue : relic.GetCounter(counterKey) < limit;
}
