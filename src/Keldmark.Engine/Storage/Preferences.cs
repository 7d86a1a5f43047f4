using System.Text.Json;

namespace Keldmark.Engine.Storage;

/// <summary>Small named settings, kept in one file. Changes reach it at <see cref="Save"/> and when the game closes.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    static Dictionary<string, string> values = [];
    static string path = "";
    static bool changed;

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString());

    public static void Save()
    {
        if (!changed)
            return;

        AtomicFile.Write(path, JsonSerializer.Serialize(values));
        changed = false;
    }

    internal static void Open(string folder)
    {
        (path, values, changed) = (Path.Combine(folder, FileName), [], false);
        if (!File.Exists(path))
            return;

        try
        {
            values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? throw new JsonException("Empty.");
        }
        catch (Exception fault) when (fault is JsonException or IOException or UnauthorizedAccessException)
        {
            KeepAside(fault);
        }
    }

    static void KeepAside(Exception cause)
    {
        var aside = $"{path}.damaged-{Clock.UtcNow:yyyyMMdd-HHmmss}";
        Log.Warning($"The preferences could not be read and start afresh; the old file is kept as {aside}. {cause.Message}");
        try
        {
            File.Move(path, aside, overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The damaged preferences could not be moved: {fault.Message}");
        }
    }
}
