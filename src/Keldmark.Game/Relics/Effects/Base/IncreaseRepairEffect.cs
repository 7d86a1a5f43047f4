namespace Keldmark4.Relics;

/// <summary>Makes a repair larger by a fraction, rounded up.</summary>
public sealed class IncreaseRepairEffect : RelicEffect
{
    public RelicValue increase = RelicValue.Total;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (context.repairAmount > 0)
            context.repairAmount += MathF.Ceiling(context.repairAmount * MathF.Max(0, increase.Evaluate(context, relic)));
    }
}
