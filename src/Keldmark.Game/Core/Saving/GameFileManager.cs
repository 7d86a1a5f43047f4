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

    // Nearly everything reads the save or the options as it starts.
    protected override int ExecutionOrder => -900;

    // A developer's record must never reach the player's file, even once the switch is off again.
    bool SavesLocally => DebugManager.useLocalSaveFile || loadedFromLocalSave;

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
        loadedFromLocalSave = DebugManager.useLocalSaveFile;

        var stored = loadedFromLocalSave
            ? ReadPreference<GameFile>(localFileSaveString)
            : ReadFile(JsonSavePath()) ?? ReadFile(JsonSavePath() + ".bak") ?? ReadPreference<GameFile>(SaveCopyKey);
        if (stored is not null)
        {
            currentGameFile = stored;
            return;
        }

        SetBasicFile();
        SaveGameFile();
    }

    /// <summary>Writes the save and the options. A failure to write reaches the caller.</summary>
    public void SaveGameFile()
    {
        if (savesAreHeld || TrainingRange.IsActive)
            return;

        Preferences.SetString(SavesLocally ? localFileSaveString : SaveCopyKey, RecordJson.Write(currentGameFile));
        Preferences.Save();
        if (SavesLocally)
            return;

        RunRecoveryStore.WriteAtomic(JsonSavePath(), RecordJson.Write(currentGameFile, indented: true), backup: true);
        Preferences.SetString(OptionsKey, RecordJson.Write(currentOptionsFile));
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
            SaveGameFile();
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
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

    void WithSavesHeld(Action changes)
    {
        savesAreHeld = true;
        try
        {
            changes();
        }
        finally
        {
            savesAreHeld = false;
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

    static GameFile? ReadFile(string path)
    {
        try
        {
            var text = File.Exists(path) ? File.ReadAllText(path) : "";
            return text.Length == 0 ? null : RecordJson.Read<GameFile>(text);
        }
        catch (Exception fault)
        {
            Log.Warning("Save could not load; trying backup: " + fault.Message);
            return null;
        }
    }

    static T? ReadPreference<T>(string key) where T : class, new()
    {
        var text = Preferences.GetString(key);
        try
        {
            return text.Length == 0 ? null : RecordJson.Read<T>(text);
        }
        catch (JsonException fault)
        {
            Log.Warning($"The preference \"{key}\" could not be read and counts as empty: {fault.Message}");
            return null;
        }
    }
}
