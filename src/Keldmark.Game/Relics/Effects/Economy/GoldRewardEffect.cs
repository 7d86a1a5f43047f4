namespace Keldmark4.Relics;

/// <summary>Drops a gold pickup.</summary>
public sealed class GoldRewardEffect : RelicEffect
{
    public RelicValue amount = RelicValue.Total;
    public bool fractionOfBalance;
    public bool capped;
    public bool randomRange;
    public int minimumRandomAmount = 1;
    public bool atEventPosition;
    public bool atTargetPosition;
    public RelicValue maximum = RelicValue.Total;

    public int GetAmount(in RelicContext context, RelicInstance relic) => 0; // PENDING

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
