/*
 * Holds the JSON options and the small checks that the recipe and score classes share. Read only
 * fills the fields; callers then run Validate for ranges, and Find resolves names when the
 * arrangement is written out.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Keldmark.Engine.Audio;

/// <summary>Strict reading of recipes and scores: every mistake in a file is a <see cref="JsonException"/>.</summary>
static class SynthesisJson
{
    /// <summary>
    /// A misspelt member fails here instead of silently leaving its default, and so does a null for
    /// a member not declared nullable.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter<Waveform>(allowIntegerValues: false), new SweepConverter() },
    };

    public static T Read<T>(string json) where T : class =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The file holds only null.");

    public static void Require(bool condition, string complaint)
    {
        if (!condition)
            throw new JsonException(complaint);
    }

    /// <summary>
    /// Names must match exactly, including case.
    /// </summary>
    public static T Find<T>(Dictionary<string, T> table, string name, string kind) =>
        table.TryGetValue(name, out var found) ? found : throw new JsonException($"There is no {kind} '{name}'.");

    /// <summary>
    /// Runs of spaces count as one, and blank text gives an empty array. Tabs and line breaks do
    /// not part words.
    /// </summary>
    public static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
