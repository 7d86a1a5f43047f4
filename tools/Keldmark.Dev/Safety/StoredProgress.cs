using System.Security.Cryptography;
using System.Text;
using Keldmark4.Core;
using Keldmark4.Endless;

namespace Keldmark.Dev;

/// <summary>What a crash trial compares: the sums that a change is expected to move, and digests of all that is stored.</summary>
/// <param name="Profile">A new save would have another.</param>
/// <param name="Saves">The plain saves made so far, counted in a field that the game only carries.</param>
/// <param name="Wave">The wave that the stored run continues from, or 0.</param>
/// <param name="Everything">
/// Digests of the stored save with its relic levels and unlocks, of the other preferences with the options, of the
/// recovery record and of the checkpoints. Empty in an expectation, which cannot know it.
/// </param>
sealed record StoredProgress(string? Profile, int Saves, long Ore, long Receipts, int ResearchLevels, int Wave, string Everything)
{
    /// <param name="asLoaded">Takes the save as the game loaded it, before anything was changed.</param>
    public static StoredProgress Now(bool asLoaded = false)
    {
        var save = GameFileManager.instance.currentGameFile;
        return new(
            save.recoveryProfileId,
            save.roundTime,
            SavedOres.Kinds.Sum(kind => (long)save.OreCount(kind)),
            save.upgradeDataList.SelectMany(research => research.paidResearchCosts).Sum(receipt => (long)receipt.count),
            save.upgradeDataList.Sum(research => research.upgradeTreeLevel),
            RunRecovery.Available?.wave ?? 0,
            Digest(asLoaded));
    }

    /// <summary>The same but for the digest, which only the state reached can tell.</summary>
    public bool Matches(StoredProgress expected) => this with { Everything = "" } == expected with { Everything = "" };

    /// <summary>Of what was written, not of what is in memory, where a run changes the save before it is stored.</summary>
    static string Digest(bool asLoaded)
    {
        // The count of writes differs between copies that hold the same progress.
        var save = asLoaded
            ? RecordJson.Copy(GameFileManager.instance.currentGameFile)
            : RecordJson.Read<GameFile>(Preferences.GetString(GameFileManager.SaveCopyKey, "{}"));
        save.saveCount = 0;
        var preferences = new SortedDictionary<string, string>(Preferences.Entries.ToDictionary());
        preferences.Remove(GameFileManager.SaveCopyKey);
        var checkpoints = EndlessCheckpoint.Waves.Select(EndlessCheckpoint.PathFor)
            .Select(path => File.Exists(path) ? File.ReadAllText(path) : "no checkpoint");
        string[] parts =
        [
            RecordJson.Write(save),
            string.Join('\n', preferences.Select(entry => $"{entry.Key}={entry.Value}")),
            RunRecovery.Available is { } run ? RecordJson.Write(run) : "no run",
            string.Join('\n', checkpoints),
        ];

        // A short digest of each part, so that a loss shows where it is.
        return string.Join('.', parts.Select(part => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(part)))[..6]));
    }
}
