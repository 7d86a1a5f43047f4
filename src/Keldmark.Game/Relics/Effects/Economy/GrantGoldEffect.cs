namespace Keldmark4.Relics;

/// <summary>Pays interest on the gold held.</summary>
public sealed class GrantGoldEffect : RelicEffect
{
    public RelicValue percentage = RelicValue.Total;
    public int minimum = 10;

    public int GetAmount(in RelicContext context, RelicInstance relic) => 0; // PENDING

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
