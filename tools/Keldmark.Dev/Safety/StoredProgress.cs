using Keldmark4.Core;
using Keldmark4.Endless;

namespace Keldmark.Dev;

/// <summary>The part of the player's progress that a crash trial changes and compares.</summary>
/// <param name="Profile">A new save would have another.</param>
/// <param name="Saves">The plain saves made so far, counted in a field that the game only carries.</param>
/// <param name="Wave">The wave that the stored run continues from, or 0.</param>
sealed record StoredProgress(string? Profile, int Saves, long Ore, long Receipts, int ResearchLevels, int Wave)
{
    public static StoredProgress Now()
    {
        var save = GameFileManager.instance.currentGameFile;
        return new(
            save.recoveryProfileId,
            save.roundTime,
            SavedOres.Kinds.Sum(kind => (long)save.OreCount(kind)),
            save.upgradeDataList.SelectMany(research => research.paidResearchCosts).Sum(receipt => (long)receipt.count),
            save.upgradeDataList.Sum(research => research.upgradeTreeLevel),
            RunRecovery.Available?.wave ?? 0);
    }
}
