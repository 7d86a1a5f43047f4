namespace Keldmark4.Relics;

/// <summary>Clears one of the relic's counters, with its variants for each weapon or monster.</summary>
public sealed class ResetCounterEffect : RelicEffect
{
    public string counterKey = "attacks";

    public override void Execute(ref RelicContext context, RelicInstance relic) => relic.ResetCounters(counterKey);
}
