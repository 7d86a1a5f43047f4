/*
 * Adds a fixed amount, or the relic's total value rounded, to the event's ricochets.
 */
namespace Keldmark4.Relics;

/// <summary>Lets a projectile rebound more often.</summary>
public sealed class AddRicochetEffect : RelicEffect
{
    public int amount = 1;
    public bool useRelicValue;

    /// <summary>
    /// The result may be negative; only Execute raises it to zero.
    /// </summary>
    public int GetAmount(RelicInstance relic) => useRelicValue ? Calc.RoundToInt(relic.TotalValue) : amount;

    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        context.ricochets += Math.Max(0, GetAmount(relic));
}
