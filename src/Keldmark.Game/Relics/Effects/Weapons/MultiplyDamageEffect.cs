namespace Keldmark4.Relics;

/// <summary>Multiplies damage by the relic's value.</summary>
public sealed class MultiplyDamageEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
