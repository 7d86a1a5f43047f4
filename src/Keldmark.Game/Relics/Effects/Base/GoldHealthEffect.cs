/*
 * Turns the gold held into whole steps, multiplies them by the relic's value and adds the capped
 * result to the context's maximum life.
 */
namespace Keldmark4.Relics;

/// <summary>Raises the base's maximum life with the gold held.</summary>
public sealed class GoldHealthEffect : RelicEffect
{
    public int goldPerStep = 20;
    public int maximum = 20;

    public int GetAmount(in RelicContext context, RelicInstance relic)
    {
        var steps = Math.Max(0, context.gold) / Math.Max(1, goldPerStep);
        // With 70 gold, 20 per step and a value of 1.5, 3 steps give 4.5, cut to 4.
        return Math.Min(maximum, Math.Max(0, (int)(relic.TotalValue * steps)));
    }

    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        context.baseMaxHealth += GetAmount(context, relic);
}
