using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>Lets relic supplies be rerolled without limit, for a price that grows with every trade of the run.</summary>
public sealed class EscalatingTradeEffect : RelicEffect
{
    const string TradesKey = "trades";
    const int MostTradesCounted = 30;
    const double DefaultRatio = 2;
    const int RatioDecimals = 5;

    // Keeps a product that should be whole from being rounded up to one more.
    const double Tolerance = 0.0000001;

    public int firstPrice = 2;
    public bool useRelicValue;

    public int GetPrice(RelicInstance relic)
    {
        var ratio = useRelicValue ? Math.Round(Math.Max(1.0, relic.SingleValue), RatioDecimals) : DefaultRatio;
        var trades = Math.Clamp(relic.GetCounter(TradesKey), 0, MostTradesCounted);
        return int.CreateSaturating(Math.Ceiling(Math.Pow(ratio, trades) * Math.Max(1, firstPrice) - Tolerance));
    }

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (context.eventType == RelicEventType.SupplyRerolled)
        {
            relic.SetCounter(TradesKey, Math.Min(MostTradesCounted, relic.GetCounter(TradesKey) + 1));
        }
        else if (context.supplyType == ToDoEventType.relicChoose)
        {
            context.paidRefreshes = int.MaxValue;
            context.refreshPrice = GetPrice(relic);
        }
    }
}
