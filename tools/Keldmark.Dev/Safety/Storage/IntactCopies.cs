/*
 * Works out, from the files alone, how much progress a start of the game should still find. Read
 * gathers the texts of each thing's copies and passes them to one method per thing, which gives
 * the value it finds, or 0 for a copy that is missing, unreadable or not the seed's own. Where a
 * thing has several copies, the highest value wins. Try makes this possible by turning any
 * exception into a default, so one damaged file does not spoil the others.
 */
using System.Text.Json;
using Keldmark4.Core;
using Keldmark4.Endless;
using static Keldmark4.Endless.EndlessCheckpoint;

namespace Keldmark.Dev;

/// <summary>
/// Reads the data folder as the trial itself understands it, apart from the game: the progress of the newest copy of
/// each thing that is as the game wrote it. That is what the game must hold after its next start, at the least.
/// </summary>
static class IntactCopies
{
    public static Progress Read(string dataFolder, SeedFacts facts)
    {
        // Unreadable preferences become an empty map, so the values kept in them count as missing.
        var preferences = Try(() => JsonSerializer.Deserialize<Dictionary<string, string>>(
            StoredFiles.ReadAllText(Path.Combine(dataFolder, StoredFile.PreferencesFile)))!) ?? [];
        string? Preference(string key) => preferences.GetValueOrDefault(key);
        string? FileText(string path) => Try(() => StoredFiles.ReadAllText(Path.Combine(dataFolder, path)));

        var save = Path.Combine(dataFolder, GameDriver.SaveFileName);
        var record = Path.Combine(dataFolder, "RunRecovery", facts.RecordName + ".json");
        // With 3 in the save, a broken .bak and 2 in the preferences' copy, the result is 3. Both
        // copies of the run record are checked against the same session file.
        return new(
            new[] { FileText(save), FileText(save + ".bak"), Preference(GameFileManager.SaveCopyKey) }
                .Max(text => Saves(text, facts)),
            Options(Preference(GameFileManager.OptionsKey)),
            new[] { record, record + ".bak" }.Max(path => Wave(FileText(path), FileText(record + ".session"), facts)),
            Checkpoint(FileText(Path.Combine("EndlessReports", "checkpoint-wave5.json")), facts),
            Score(FileText(Path.Combine("LocalServices", "ledger.json"))));
    }

    /// <summary>
    /// The diamonds must fit the round time, so a save that parses but had one of the two numbers
    /// altered counts as 0.
    /// </summary>
    static int Saves(string? text, SeedFacts facts) => Try(() => RecordJson.ReadRecognised<GameFile>(text!)) is { } save
        && save.recoveryProfileId == facts.Profile && save.diamondCount == Progress.Diamonds(save.roundTime)
        ? save.roundTime
        : 0;

    static int Options(string? text) =>
        Try(() => RecordJson.ReadRecognised<OptionsFile>(text!)) is { } options
            ? Math.Max(0, Progress.SavesOfVolume(options.bgmVolume))
            : 0;

    /// <summary>
    /// The id from the session file is tested before ValidRecord gets it, as it may be null. A
    /// sound record still gives 0 when its payload is not a run that the seed wrote.
    /// </summary>
    static int Wave(string? text, string? session, SeedFacts facts)
    {
        var record = Try(() => RecordJson.Read<RunRecovery.Record>(text!));
        var open = session?.Trim();
        if (record is null || !RunRecoveryStore.IsId(open) || !RunRecovery.ValidRecord(open!, facts.RecordName, record))
            return 0;

        return Try(() => RecordJson.Read<Snapshot>(record.payload)) is { } run && facts.Wrote(run) ? run.wave : 0;
    }

    static int Checkpoint(string? text, SeedFacts facts) =>
        Try(() => RecordJson.Read<Snapshot>(text!)) is { wave: 5 } run && facts.Wrote(run) ? 1 : 0;

    static long Score(string? text)
    {
        using var ledger = Try(() => JsonDocument.Parse(text!));
        if (ledger is null)
            return 0;

        // The maximum is taken inside Try, as the query runs only then: one malformed entry that
        // it meets makes the whole score 0. DefaultIfEmpty keeps Max from throwing when no entry
        // matches.
        return Math.Max(0, Try(() => ledger.RootElement.GetProperty("scores").EnumerateArray()
            .Where(score => score.GetProperty("board").GetString() == Progress.Board
                && score.GetProperty("openId").GetString() == Progress.Account)
            .Select(score => Progress.SavesOfScore(score.GetProperty("best").GetInt64()))
            .DefaultIfEmpty(0).Max()));
    }

    /// <summary>
    /// A failure gives null for a reference type and 0 for a number, which the callers read as
    /// nothing found.
    /// </summary>
    static T? Try<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception)
        {
            return default;
        }
    }
}
