namespace Keldmark4.Relics;

/// <summary>Advances the fire timer of one weapon or of all.</summary>
public sealed class AdvanceCooldownEffect : RelicEffect
{
    public RelicValue amount = RelicValue.Total;
    public bool allWeapons;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
