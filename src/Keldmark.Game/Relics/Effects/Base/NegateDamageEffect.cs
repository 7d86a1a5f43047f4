namespace Keldmark4.Relics;

/// <summary>Cancels a hit on the base.</summary>
public sealed class NegateDamageEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
