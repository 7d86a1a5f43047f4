/*
 * Picks a key and an amount from the flags, then adds to that counter.
 */
namespace Keldmark4.Relics;

/// <summary>Adds to one of the relic's counters.</summary>
public sealed class IncrementCounterEffect : RelicEffect
{
    public string counterKey = "wavesCleared";
    public int amount = 1;
    public bool perWeapon;
    public bool useGoldAmount;
    public bool useRelicTotal;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // A weapon id of 0 counts as none.
        if (perWeapon && context.weaponId == 0)
            return;

        var key = perWeapon ? RelicKeys.For(counterKey, context.weaponId) : counterKey;
        // The relic total wins over the gold amount. Both stop at zero, but the fixed amount may
        // be negative.
        var added = useRelicTotal ? Math.Max(0, (int)relic.TotalValue) : useGoldAmount ? Math.Max(0, context.goldAmount) : amount;
        relic.AddCounter(key, added);
    }
}
