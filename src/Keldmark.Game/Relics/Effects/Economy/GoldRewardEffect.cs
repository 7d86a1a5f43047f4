using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Drops a gold pickup.</summary>
public sealed class GoldRewardEffect : RelicEffect
{
    public RelicValue amount = RelicValue.Total;
    public bool fractionOfBalance;
    public bool capped;
    public bool randomRange;
    public int minimumRandomAmount = 1;
    public bool atEventPosition;
    public bool atTargetPosition;
    public RelicValue maximum = RelicValue.Total;

    /// <summary>With <see cref="randomRange"/>, the most that can be drawn.</summary>
    public int GetAmount(in RelicContext context, RelicInstance relic)
    {
        var value = amount.Evaluate(context, relic);
        var gold = fractionOfBalance ? Calc.RoundToInt(value * Math.Max(0, context.gold)) : (int)value;
        if (capped)
            gold = Math.Min(gold, (int)maximum.Evaluate(context, relic));
        return Math.Max(0, gold);
    }

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        var gold = GetAmount(context, relic);
        if (gold > 0 && randomRange)
            gold = DrawUpTo(gold);
        if (gold <= 0 || TheBase.instance.OrNull() is not { } home)
            return;

        var position = atTargetPosition ? context.targetPosition : atEventPosition ? context.hitPosition : home.Position;
        RelicNotices.PayGold(relic, gold, position);
    }

    int DrawUpTo(int most)
    {
        // Drawn one lower, since the top of a range is excluded and adding to it could overflow.
        var least = Math.Clamp(minimumRandomAmount, 1, most);
        return Rng.Range(least - 1, most) + 1;
    }
}
