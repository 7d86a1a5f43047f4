using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>The retrofit nodes of the research tree.</summary>
public static class BaseRetrofitResearch
{
    /// <summary>The styles that have a node of their own.</summary>
    public static readonly int[] ExtraIds = [1, 2, 3, 5, 7, 8];

    public static bool FeatureUnlocked => false;

    public static string NodeName(int id) => $"Retrofit {id:00} unlock";

    public static bool IsStyleUnlocked(int id) => false; // PENDING

    public static bool HasAffordableResearch() => false; // PENDING

    public static string Description(LabUpgradaDataSO research) => research.upgradeDesc; // PENDING

    public static LabUpgradaDataSO? PrerequisiteFor(LabUpgradaDataSO research) => null; // PENDING

    public static void Attach(LabPanel panel)
    {
        // PENDING
    }
}
