using System.Text.Json;
using Keldmark4.DevTools;
using Keldmark4.Endless;
using Keldmark4.Relics;

namespace Keldmark4.Core;

/// <summary>
/// Owns the save and the options. The save record may be replaced as a whole, so read it through
/// <see cref="currentGameFile"/> each time, and call <see cref="SaveGameFile"/> after changing it.
/// </summary>
public sealed partial class GameFileManager : Component
{
    public const string OptionsKey = "optionsFile";
    public const string SaveCopyKey = "gameFile3";
    const string SaveFileName = "save3.json";

    public static GameFileManager instance = null!;
    public static readonly string localFileSaveString = "localFileSaveString";

    public GameFile currentGameFile = new();
    public OptionsFile currentOptionsFile = new();

    bool loadedFromLocalSave;
    bool savesAreHeld;

    /// <summary>The highest save count of any copy read or written, so that the next write counts above them all.</summary>
    int newestSaveCount;

    /// <summary>A stored copy of the save was found and could not be read during this load.</summary>
    static bool refusedACopy;

    // Nearly everything reads the save or the options as it starts.
    protected override int ExecutionOrder => -900;

    /// <summary>
    /// The save lives in the developer's preference entry. A developer's record must never reach the player's file or
    /// archive, so it stays there until the next scene load, even once the switch is off again.
    /// </summary>
    public bool SavesLocally => DebugManager.useLocalSaveFile || loadedFromLocalSave;

    /// <summary>The disk refused the last save, so the newest progress is only in memory.</summary>
    public static bool LastWriteFailed { get; private set; }

    public static string JsonSavePath() => Path.Combine(App.DataFolder, SaveFileName);

    protected override void OnCreate()
    {
        instance = this;
        LoadGameFile();
    }

    protected override void OnFirstFrame() => SetData();

    protected override void OnFrame() => ProgressNotice.ShowIfDue();

    public void LoadGameFile()
    {
        currentOptionsFile = ReadPreference(OptionsKey, RecordJson.ReadRecognised<OptionsFile>) ?? new();
        SaveRepair.Mend(currentOptionsFile);
        loadedFromLocalSave = DebugManager.useLocalSaveFile;
        refusedACopy = false;
        newestSaveCount = 0;

        var (stored, source) = loadedFromLocalSave ? ReadDeveloperSave() : ReadNewestSave();
        if (stored is not null)
        {
            SaveRepair.Mend(stored, source);
            currentGameFile = stored;
            return;
        }

        if (refusedACopy)
            Log.Warning("No copy of the save could be read, so a new save is started.");
        SetBasicFile();
        SaveGameFile();
    }

    /// <summary>
    /// Writes the save and the options. A failed write is reported and the game goes on, because it must not break off
    /// the start or the end of a run half-way; the progress stays in memory, and the next save that succeeds stores it.
    /// </summary>
    public void SaveGameFile()
    {
        try
        {
            SaveOrThrow();
        }
        catch (IOException fault)
        {
            StoredFiles.ReportFailedWrite("Save could not be written; progress is kept only until the game closes", fault);
        }
    }

    /// <summary>
    /// For a caller that must not go on unless the save is on the disk. Every way in which the write can fail, also a
    /// record too large to be written, is an <see cref="IOException"/>, and the copies on the disk stay as they were.
    /// </summary>
    public void SaveOrThrow()
    {
        if (savesAreHeld || TrainingRange.IsActive)
            return;

        // A failed write leaves the record as it was; the count only ever rises, so a later write still counts above.
        var countBefore = currentGameFile.saveCount;
        Stamp(currentGameFile);
        LastWriteFailed = true;
        try
        {
            StoredFiles.Write(WriteCopies);
        }
        catch
        {
            currentGameFile.saveCount = countBefore;
            throw;
        }

        LastWriteFailed = false;
        if (!Preferences.Unwritten)
            ProgressNotice.Stored();
    }

    /// <summary>Marks a record as the newest copy of the save, before it is written anywhere.</summary>
    public void Stamp(GameFile record)
    {
        // At the very top the counts stay equal, and the file wins the tie as it always did.
        if (newestSaveCount < int.MaxValue)
            newestSaveCount++;
        record.saveCount = newestSaveCount;
    }

    /// <summary>Makes changes that cost the player nothing and writes them once. They stand even if that write fails.</summary>
    public void SaveTogether(Action changes)
    {
        WithSavesHeld(changes);
        SaveGameFile();
    }

    /// <summary>
    /// Makes changes that belong together, such as a payment and what it buys, and writes them once; saves that they ask
    /// for themselves are held back. If that write fails, the save record, the ore stock, the research values and the
    /// relic levels are put back as they were, and the result is false.
    /// </summary>
    public bool TrySaveTogether(Action changes)
    {
        if (savesAreHeld)
        {
            changes();
            return true;
        }

        var fileBefore = RecordJson.Copy(currentGameFile);
        var stockBefore = MoneyManager.instance.oreWithCountList.ConvertAll(entry => entry.Copy());
        try
        {
            WithSavesHeld(changes);
            SaveOrThrow();
            return true;
        }
        catch (IOException fault)
        {
            StoredFiles.ReportFailedWrite("Save could not be written; the change was undone", fault);
            RollBack(fileBefore, stockBefore);
            return false;
        }
    }

    public void SetBasicFile() => currentGameFile = new();

    /// <summary>Clears all progress and restarts the game.</summary>
    public void ResetGameFile()
    {
        RunRecovery.EndRun();
        SetBasicFile();
        SaveGameFile();
        GameManager.instance.RestartGame();
    }

    [BeforeFirstScene]
    static void ResetStatics() => LastWriteFailed = false;

    void WithSavesHeld(Action changes)
    {
        var wereHeld = savesAreHeld;
        savesAreHeld = true;
        try
        {
            changes();
        }
        finally
        {
            savesAreHeld = wereHeld;
        }
    }

    void RollBack(GameFile file, List<OreWithCount> stock)
    {
        currentGameFile = file;

        // The preference copy is stored before the file, so it already holds the change, and on the disk it would count
        // as the newest copy at the next start.
        Preferences.SetString(SavesLocally ? localFileSaveString : SaveCopyKey, RecordJson.Write(file));
        Preferences.Save();
        SetData();
        MoneyManager.instance.oreWithCountList = stock;
        MoneyManager.instance.ShowPanel();
        RelicManager.instance.ReloadData();
    }

    void WriteCopies()
    {
        Preferences.SetString(SavesLocally ? localFileSaveString : SaveCopyKey, RecordJson.Write(currentGameFile));
        if (SavesLocally)
        {
            Preferences.SaveOrThrow();
            return;
        }

        Preferences.Save();
        RunRecoveryStore.WriteAtomic(JsonSavePath(), RecordJson.Write(currentGameFile, indented: true), backup: true);
        Preferences.SetString(OptionsKey, RecordJson.Write(currentOptionsFile));
    }

    /// <summary>
    /// Of the file, its backup and the preference copy, the intact one with the highest save count; on a tie, the first
    /// of them. A write that reached only some of the copies is so found again, also after a restart.
    /// </summary>
    /// <returns>The copy, and where it was read from.</returns>
    (GameFile? Save, string Source) ReadNewestSave()
    {
        var (file, backup) = (JsonSavePath(), JsonSavePath() + ".bak");
        (GameFile? Save, string Source)[] copies =
            [(ReadFile(file), file), (ReadFile(backup), backup),
                (ReadPreference(SaveCopyKey, ReadSave), Preferences.NameOf(SaveCopyKey))];
        (GameFile? Save, string Source) newest = (null, "");
        foreach (var copy in copies)
        {
            if (copy.Save is not null && (newest.Save is null || Count(copy.Save) > Count(newest.Save)))
                newest = copy;
        }

        newestSaveCount = newest.Save is null ? 0 : Count(newest.Save);
        return newest;
    }

    static int Count(GameFile copy) => Math.Max(copy.saveCount, 0);

    /// <summary>A developer's own entry, which may be written by hand and so needs only some of the members.</summary>
    static (GameFile?, string) ReadDeveloperSave() =>
        (ReadPreference(localFileSaveString, RecordJson.ReadRecognised<GameFile>), Preferences.NameOf(localFileSaveString));

    static GameFile? ReadFile(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            if (StoredFiles.ReadAllBytes(path) is { Length: > 0 } bytes)
                return RecordJson.ReadComplete<GameFile>(bytes, SaveBounds.Limits());

            Log.Warning($"Save file {path} is empty; trying backup.");
        }
        catch (Exception fault)
        {
            Log.Warning(StoredFiles.About("Save could not load; trying backup: " + fault.Message, path));
        }

        // Left in place, it would become the next backup, in place of the good one.
        refusedACopy = true;
        StoredFiles.KeepAside(path);
        return null;
    }

    /// <summary>Every save that this game writes holds all members, and no more entries than the content can give.</summary>
    public static GameFile ReadSave(string text) => RecordJson.ReadComplete<GameFile>(text, SaveBounds.Limits());

    static T? ReadPreference<T>(string key, Func<string, T> read) where T : class
    {
        var text = Preferences.GetString(key);
        try
        {
            return text.Length == 0 ? null : read(text);
        }
        catch (Exception fault) when (fault is JsonException or InvalidDataException)
        {
            Log.Warning($"The preference \"{key}\" could not be read and counts as empty: {fault.Message}");
            refusedACopy = true;

            // The next save writes over the value, which may still hold what the player would have rescued.
            StoredFiles.KeepAside(Path.Combine(App.DataFolder, key), text);
            return null;
        }
    }
}
