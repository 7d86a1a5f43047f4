namespace Keldmark4.Relics;

/// <summary>Repairs the base.</summary>
public sealed class RepairBaseEffect : RelicEffect
{
    public RelicValue amount = RelicValue.Fixed(2);

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
