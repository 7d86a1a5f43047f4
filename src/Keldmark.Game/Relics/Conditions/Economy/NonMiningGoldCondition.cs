namespace Keldmark4.Relics;

/// <summary>Passes for gold that was not mined.</summary>
public sealed class NonMiningGoldCondition : RelicCondition
{
    public override bool Check(in RelicContext context, RelicInstance relic) => !context.fromMining && context.goldAmount > 0;
}
