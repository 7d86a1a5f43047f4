/*
 * Works out a gain from the balance and two flags, then adds it to the wallet with gold rewards
 * and collection bonuses switched off.
 */
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.Relics;

/// <summary>Puts gold straight into the wallet.</summary>
public sealed class ImmediateGoldEffect : RelicEffect
{
    // Keeps a product that should be whole from being rounded down to one less.
    const double Tolerance = 0.00001;

    public int amount = 20;
    public bool doubleBalance;
    public bool useRelicValue;

    public int GetGain(RelicInstance relic, int balance)
    {
        balance = Math.Max(0, balance);
        // With 150 gold, doubleBalance alone gains 150. With useRelicValue as well, a SingleValue
        // of 0.5 gains 75.
        var gain = (doubleBalance, useRelicValue) switch
        {
            (true, true) => balance * Math.Max(0.0, relic.SingleValue),
            (true, false) => balance,
            (false, true) => relic.TotalValue,
            (false, false) => (double)amount,
        };
        // The upper bound keeps balance plus gain within int. A gain of 6.9999999 becomes 7
        // through the tolerance.
        return (int)Math.Clamp(Math.Floor(gain + Tolerance), 0, int.MaxValue - balance);
    }

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (MoneyManager.instance.OrNull() is not { } wallet)
            return;

        var gain = GetGain(relic, wallet.goldCount);
        if (gain <= 0)
            return;

        wallet.AddOreTemp(OreDataSO.OreType.Gold, gain, suppressGoldRewards: true, applyCollectionBonuses: false);
        RelicWaveTelemetry.Reward(relic.Data, gain, 0);
    }
}
