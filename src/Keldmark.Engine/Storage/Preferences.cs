using System.Globalization;
using System.Text.Json;

namespace Keldmark.Engine.Storage;

/// <summary>Small named settings, kept in one file. Changes reach it at <see cref="Save"/> and when the game closes.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    static Dictionary<string, string> values = [];
    static string path = "";
    static bool changed;

    /// <summary>Some values have changed since the file was last written.</summary>
    public static bool Unwritten => changed;

    public static IEnumerable<KeyValuePair<string, string>> Entries => values;

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>How a log line names one of the values: the file, and the key in it.</summary>
    public static string NameOf(string key) => $"{path}, \"{key}\"";

    /// <summary>Writes the file. A write that fails is reported; the values then wait in memory for the next try.</summary>
    public static void Save()
    {
        try
        {
            SaveOrThrow();
        }
        catch (IOException fault)
        {
            StoredFiles.ReportFailedWrite(StoredFiles.About("The preferences could not be written", path), fault);
        }
    }

    /// <summary>Throws an <see cref="IOException"/> for any write that fails, also for values too large to be written.</summary>
    public static void SaveOrThrow()
    {
        if (!changed)
            return;

        StoredFiles.Write(() => AtomicFile.Write(path, JsonSerializer.Serialize(values)));
        changed = false;
    }

    internal static void Open(string folder)
    {
        (path, values, changed) = (Path.Combine(folder, FileName), [], false);
        if (!File.Exists(path))
            return;

        try
        {
            values = JsonSerializer.Deserialize<Dictionary<string, string>>(StoredFiles.ReadAllText(path))
                ?? throw new JsonException("Empty.");
        }
        catch (Exception fault) when (fault is JsonException || StoredFiles.IsDiskFault(fault))
        {
            Log.Warning("The preferences could not be read and start afresh: " + fault.Message);
            StoredFiles.KeepAside(path);
        }
    }
}
