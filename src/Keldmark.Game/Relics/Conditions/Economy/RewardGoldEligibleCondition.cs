namespace Keldmark4.Relics;

/// <summary>Passes for gold that may earn more gold: neither mined nor itself such a reward.</summary>
public sealed class RewardGoldEligibleCondition : RelicCondition
{
    public override bool Check(in RelicContext context, RelicInstance relic) =>
        context.goldAmount > 0 && !context.fromMining && !context.suppressGoldRewards;
}
