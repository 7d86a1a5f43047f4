using Keldmark4.Hud;
using Keldmark4.Lab;
using Keldmark4.Waves;

namespace Keldmark4.Ads;

/// <summary>The places where the game offers a rewarded video.</summary>
public static class AdRewardPlacements
{
    public static bool Enabled => true; // PENDING

    public static void InsufficientGold(UpgradeDataContainer container) { } // PENDING

    public static void InsufficientLabResources(LabUpgradeContainer container) { } // PENDING

    public static void WeaponRefresh(WeaponChoosePanel panel) { } // PENDING

    public static void SupplyRefresh(RelicChoosePanel panel) { } // PENDING

    public static void AddFullRepair(UpgradeDataContainer container) { } // PENDING

    public static void AddBattleSupport(GameCanvas canvas) { } // PENDING

    public static void AddSettlementDouble(LevelStatisticsPanel panel) { } // PENDING
}
