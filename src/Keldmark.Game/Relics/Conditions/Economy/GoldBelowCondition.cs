namespace Keldmark4.Relics;

/// <summary>Passes while the player is short of gold.</summary>
public sealed class GoldBelowCondition : RelicCondition
{
    public int threshold = 10;

    public override bool Check(in RelicContext context, RelicInstance relic) => context.gold < threshold;
}
