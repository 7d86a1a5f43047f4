using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>The one purchase rule of the lab.</summary>
public static class LabUpgradeAvailability
{
    public static int SavedLevel(LabUpgradaDataSO? research) => 0; // PENDING

    public static bool CanPurchase(LabUpgradaDataSO? research, LabUpgradaDataSO? prerequisite) => false; // PENDING
}
