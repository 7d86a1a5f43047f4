using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>A pooled coin that flies to the money panel.</summary>
public sealed class CoinFlyEffect : Component
{
    public int count = 1;
    public bool fromMining;
    public bool suppressGoldRewards;
    public int index;

    public bool HasPendingReward => false; // PENDING

    public void SetOreDataSO(OreDataSO? oreDataSO) { } // PENDING

    public void SetRemind() { } // PENDING

    public void Collect() { } // PENDING
}
