namespace Keldmark4.Relics;

/// <summary>Replaces the base's shield.</summary>
public sealed class SetBaseShieldEffect : RelicEffect
{
    public RelicValue fraction = RelicValue.Total;

    public float GetAmount(in RelicContext context, RelicInstance relic) => 0; // PENDING

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
