namespace Keldmark4.Relics;

/// <summary>Drops a pickup of gold or ore.</summary>
public sealed class GrantResourceEffect : RelicEffect
{
    public RelicValue amount = RelicValue.Total;
    public float goldChance;
    public bool atEventPosition;
    public bool suppressGoldRewards;

    public int GetAmount(in RelicContext context, RelicInstance relic) => 0; // PENDING

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
