using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>The retrofit nodes of the research tree.</summary>
public static class BaseRetrofitResearch
{
    public static bool FeatureUnlocked => false;

    public static bool IsStyleUnlocked(int id) => false; // PENDING

    public static bool HasAffordableResearch() => false; // PENDING

    public static string Description(LabUpgradaDataSO research) => research.upgradeDesc; // PENDING

    public static LabUpgradaDataSO? PrerequisiteFor(LabUpgradaDataSO research) => null; // PENDING

    public static void Attach(LabPanel panel)
    {
        // PENDING
    }
}
