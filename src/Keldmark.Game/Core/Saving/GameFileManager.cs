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

    public void LoadGameFile()
    {
        currentOptionsFile = ReadPreference<OptionsFile>(OptionsKey) ?? new();
        SaveRepair.Mend(currentOptionsFile);
        loadedFromLocalSave = DebugManager.useLocalSaveFile;
        refusedACopy = false;

        if ((loadedFromLocalSave ? ReadPreference<GameFile>(localFileSaveString) : ReadNewestSave()) is { } stored)
        {
            SaveRepair.Mend(stored);
            currentGameFile = stored;
            return;
        }

        if (refusedACopy)
            Log.Warning("No copy of the save could be read, so a new save is started.");
        SetBasicFile();
        SaveGameFile();
    }

    /// <summary>
    /// Writes the save and the options. A full or read-only disk is only logged, because it must not break off the start
    /// or the end of a run half-way; the progress stays in memory, and the next save that succeeds stores it.
    /// </summary>
    public void SaveGameFile()
    {
        try
        {
            SaveOrThrow();
        }
        catch (Exception fault) when (StoredFiles.IsDiskFault(fault))
        {
            Log.Warning("Save could not be written; progress is kept only until the game closes: " + fault.Message);
        }
    }

    /// <summary>For a caller that must not go on unless the save is on the disk.</summary>
    public void SaveOrThrow()
    {
        if (savesAreHeld || TrainingRange.IsActive)
            return;

        Preferences.SetString(SavesLocally ? localFileSaveString : SaveCopyKey, RecordJson.Write(currentGameFile));
        LastWriteFailed = true;
        if (SavesLocally)
        {
            Preferences.SaveOrThrow();
        }
        else
        {
            Preferences.Save();
            RunRecoveryStore.WriteAtomic(JsonSavePath(), RecordJson.Write(currentGameFile, indented: true), backup: true);
            Preferences.SetString(OptionsKey, RecordJson.Write(currentOptionsFile));
        }

        LastWriteFailed = false;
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
        catch (Exception fault) when (StoredFiles.IsDiskFault(fault))
        {
            Log.Warning("Save could not be written; the change was undone: " + fault.Message);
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

        // The preference copy is stored before the file, so it already holds the change.
        Preferences.SetString(SavesLocally ? localFileSaveString : SaveCopyKey, RecordJson.Write(file));
        SetData();
        MoneyManager.instance.oreWithCountList = stock;
        MoneyManager.instance.ShowPanel();
        RelicManager.instance.ReloadData();
    }

    // After a failed write the files are behind the copy in the preferences, which outlives a scene reload in memory.
    static GameFile? ReadNewestSave() =>
        (LastWriteFailed ? ReadPreference<GameFile>(SaveCopyKey) : null)
        ?? ReadFile(JsonSavePath())
        ?? ReadFile(JsonSavePath() + ".bak")
        ?? ReadPreference<GameFile>(SaveCopyKey);

    static GameFile? ReadFile(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            if (File.ReadAllText(path) is { Length: > 0 } text)
                return RecordJson.ReadRecognised<GameFile>(text);

            Log.Warning($"Save file {path} is empty; trying backup.");
        }
        catch (Exception fault)
        {
            Log.Warning("Save could not load; trying backup: " + fault.Message);
        }

        // Left in place, it would become the next backup, in place of the good one.
        refusedACopy = true;
        StoredFiles.KeepAside(path);
        return null;
    }

    static T? ReadPreference<T>(string key) where T : class, new()
    {
        var text = Preferences.GetString(key);
        try
        {
            return text.Length == 0 ? null : RecordJson.ReadRecognised<T>(text);
        }
        catch (JsonException fault)
        {
            Log.Warning($"The preference \"{key}\" could not be read and counts as empty: {fault.Message}");
            refusedACopy = true;
            return null;
        }
    }
}
