using Keldmark4.Core;
using Keldmark4.Endless;
using static Keldmark4.Core.GameFileManager;
using static Keldmark4.Endless.EndlessCheckpoint;
using RunExport = Keldmark4.Waves.EndlessRunExport.Run;

namespace Keldmark.Dev;

/// <summary>One thing that the game stores, by its path in the data folder, or by its key in the preferences.</summary>
/// <param name="Path">Relative to the data folder; for a preference value, the path of the preferences.</param>
/// <param name="Key">The preference key of a value, or null.</param>
/// <param name="Record">The record that the JSON holds, whose number fields decide what a damage to numbers strikes.</param>
/// <param name="List">The list member that grows a million entries long, or null to add a million members.</param>
/// <param name="Neighbour">Another of the game's files, for a link into the folder.</param>
sealed record StoredFile(
    string Name,
    string Path,
    FileFormat Format,
    string? Key = null,
    Type? Record = null,
    string? List = null,
    string Neighbour = "save3.json")
{
    public const string PreferencesFile = "preferences.json";
    const string Relics = nameof(GameFile.relicLevelDataList), Weapons = nameof(Snapshot.weapons);

    /// <summary>Every stored thing that the prepared data folder holds, with a name for the command line.</summary>
    public static List<StoredFile> In(string dataFolder)
    {
        string Only(string folder, string pattern) => System.IO.Path.GetRelativePath(
            dataFolder, Directory.GetFiles(System.IO.Path.Combine(dataFolder, folder), pattern).Single());

        var record = Only("RunRecovery", "*-release.json");
        return
        [
            new("save", "save3.json", FileFormat.Json, null, typeof(GameFile), Relics, PreferencesFile),
            new("save backup", "save3.json.bak", FileFormat.Json, null, typeof(GameFile), Relics),
            new("preferences", PreferencesFile, FileFormat.Json),
            new("preference copy", PreferencesFile, FileFormat.PreferenceValue, SaveCopyKey, typeof(GameFile), Relics),
            new("options", PreferencesFile, FileFormat.PreferenceValue, OptionsKey, typeof(OptionsFile)),
            new("recovery record", record, FileFormat.Json, null, typeof(RunRecovery.Record), Weapons),
            new("recovery backup", record + ".bak", FileFormat.Json, null, typeof(RunRecovery.Record), Weapons),
            new("recovery session", record + ".session", FileFormat.Text),
            new("rewind marker", record + ".moon-used", FileFormat.Text),
            new("checkpoint", Only("EndlessReports", "checkpoint-wave5.json"), FileFormat.Json, null, typeof(Snapshot), Weapons),
            new("export", Only("EndlessReports", "endless-*.json"), FileFormat.Json, null, typeof(RunExport), "samples"),
            new("service ledger", Only("LocalServices", "ledger.json"), FileFormat.Json, null, null, "scores"),
            new("service events", Only("LocalServices", "events.jsonl"), FileFormat.Text),
            new("service lock", Only("LocalServices", "ledger.json.lock"), FileFormat.Text),
            new("folder lock", DataFolderLock.FileName, FileFormat.Text),
            new("data folder", ".", FileFormat.Folder),
            new("recovery folder", "RunRecovery", FileFormat.Folder),
            new("reports folder", "EndlessReports", FileFormat.Folder),
            new("services folder", "LocalServices", FileFormat.Folder),
        ];
    }

    /// <summary>A recovery record holds its snapshot as text, which a damage to what is inside it must reach.</summary>
    public bool HoldsPayload => Record == typeof(RunRecovery.Record);

    /// <summary>
    /// What a log line may contain to say which file it means: for the data folder any path in it, for the preferences
    /// a key in them, and for a link into the folder also the file that it leads to.
    /// </summary>
    public List<string> Mentions(string dataFolder, FileDamage damage)
    {
        List<string> names = [Key ?? (Path == "." ? dataFolder : System.IO.Path.GetFileName(Path))];
        if (Path == PreferencesFile && Key is null)
            names.AddRange([SaveCopyKey, OptionsKey]);
        if (damage == FileDamage.LinkIn)
            names.Add(Neighbour);
        return names;
    }

    public bool Suffers(FileDamage damage) => (Format, damage) switch
    {
        (FileFormat.Folder, FileDamage.None or FileDamage.FullDisk) => Path == ".",
        (FileFormat.Folder, FileDamage.ReadOnlyFolder) => true,
        (FileFormat.Folder, _) or (_, FileDamage.None or FileDamage.ReadOnlyFolder or FileDamage.FullDisk) => false,
        (FileFormat.Text, FileDamage.OneKnownField or FileDamage.WrongTypes or FileDamage.NotANumber or FileDamage.Infinity
            or FileDamage.DeepNesting) => false,
        (FileFormat.PreferenceValue, FileDamage.Utf16 or FileDamage.Directory or FileDamage.Pipe
            or FileDamage.TemporaryDirectory or FileDamage.LinkIn or FileDamage.LinkOut or FileDamage.LinkToNothing) => false,
        _ => true,
    };
}
