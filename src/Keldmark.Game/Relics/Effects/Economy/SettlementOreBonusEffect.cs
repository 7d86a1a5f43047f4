namespace Keldmark4.Relics;

/// <summary>Raises the ore that is paid when the run ends.</summary>
public sealed class SettlementOreBonusEffect : RelicEffect
{
    public float fraction = 0.2f;
    public bool useRelicValue;

    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        context.settlementOreBonus += MathF.Max(0, useRelicValue ? relic.TotalValue : fraction);
}
