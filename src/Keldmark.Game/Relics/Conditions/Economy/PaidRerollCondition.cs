namespace Keldmark4.Relics;

/// <summary>Passes for a reroll that cost gold.</summary>
public sealed class PaidRerollCondition : RelicCondition
{
    public override bool Check(in RelicContext context, RelicInstance relic) => context.paidReroll;
}
