using Keldmark4.Core;
using Keldmark4.Endless;
using static Keldmark4.Endless.EndlessCheckpoint;

namespace Keldmark.Dev;

/// <summary>What the prepared data folder holds and every intact copy shares, read back from its files.</summary>
sealed record SeedFacts(string Profile, int Planet, int Difficulty, float[] Multipliers, int Weapons)
{
    /// <summary>The highest wave that a trial plays to.</summary>
    public const int HighestWave = 10;

    public string RecordName => Profile + "-release";

    public static SeedFacts Read(string dataFolder)
    {
        var save = RecordJson.Read<GameFile>(File.ReadAllText(Path.Combine(dataFolder, GameDriver.SaveFileName)));
        var record = Path.Combine(dataFolder, "RunRecovery", save.recoveryProfileId + "-release.json");
        var run = RecordJson.Read<Snapshot>(RecordJson.Read<RunRecovery.Record>(File.ReadAllText(record)).payload);
        return new(save.recoveryProfileId!, run.planet, run.difficulty, MultipliersOf(run), run.weapons.Count);
    }

    /// <summary>Whether a snapshot is of the trial's run, as the game wrote it.</summary>
    public bool Wrote(Snapshot? run) => run is { weapons: var weapons, wave: > 0 and <= HighestWave }
        && run.planet == Planet && run.difficulty == Difficulty && weapons.Count == Weapons
        && MultipliersOf(run).SequenceEqual(Multipliers);

    static float[] MultipliersOf(Snapshot run) => [run.healthDifficulty, run.countDifficulty, run.speedDifficulty];
}
