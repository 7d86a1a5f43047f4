using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>Keeps the receipts of research and refunds them in a reset.</summary>
public static class LabResearchReset
{
    public static void RecordPurchase(LabUpgradaDataSO research, List<OreWithCount> payment)
    {
        // PENDING
    }

    public static bool ClaimNewLevelExperience(string researchName) => false; // PENDING

    public static void Apply()
    {
        // PENDING
    }
}
