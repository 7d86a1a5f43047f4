namespace Keldmark4.Relics;

/// <summary>Pays ore in proportion to the gold held.</summary>
public sealed class GoldToRandomOreEffect : RelicEffect
{
    public float fraction = 0.1f;
    public bool useRelicValue;

    public float GetFraction(RelicInstance relic) => MathF.Max(0, useRelicValue ? relic.SingleValue : fraction);

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
