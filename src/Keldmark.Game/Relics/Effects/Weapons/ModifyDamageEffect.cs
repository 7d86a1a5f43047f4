namespace Keldmark4.Relics;

/// <summary>Raises the damage of hits, weapon stats and poison by a fraction.</summary>
public sealed class ModifyDamageEffect : RelicEffect
{
    public RelicValue increase = RelicValue.Total;
    public bool capped;
    public float maximum = 1;

    public float GetIncrease(in RelicContext context, RelicInstance relic) => 0; // PENDING

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
