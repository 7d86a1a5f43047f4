namespace Keldmark4.Relics;

/// <summary>Passes when the relic just gained is this one.</summary>
public sealed class AcquiredRelicCondition : RelicCondition
{
    public override bool Check(in RelicContext context, RelicInstance relic) => context.acquiredRelic == relic.Data;
}
