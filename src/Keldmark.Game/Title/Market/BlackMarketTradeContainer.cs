namespace Keldmark4.Title;

/// <summary>One trade of the black market.</summary>
public sealed class BlackMarketTradeContainer : Component
{
    // PENDING
}
