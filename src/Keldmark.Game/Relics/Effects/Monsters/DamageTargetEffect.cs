namespace Keldmark4.Relics;

/// <summary>Hits the monster concerned for a share of its maximum life.</summary>
public sealed class DamageTargetEffect : RelicEffect
{
    public RelicValue fraction = RelicValue.Total;
    public bool capped;
    public RelicValue maximum = RelicValue.Total;
    public bool critical;

    public float GetDamage(in RelicContext context, RelicInstance relic) => 0; // PENDING

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
