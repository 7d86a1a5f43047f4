using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Keldmark4.Endless;
using static Keldmark4.Waves.EndlessRunExport;

namespace Keldmark4.Waves;

/// <summary>
/// Writes one run's record as JSON, again and again. The file grows to many megabytes and is written in the middle of
/// play, so the text of every entry is kept and only what is new or has changed is formatted.
/// </summary>
public sealed class RunFileWriter
{
    // Not RecordJson: it writes what is absent as an empty record, which a reader would take for a measurement.
    public static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    readonly JsonSerializerOptions remembering = new(Format)
    {
        Converters =
        {
            new RememberedList<Sample>(_ => 0),
            new RememberedList<EndlessCheckpoint.Snapshot>(_ => 0),
            new RememberedList<Decision>(decision => decision.completed ? 0 : null),

            // A finished wave still gains the decisions of the mining phase after it.
            new RememberedList<Wave>(wave => wave.decisions.TrueForAll(decision => decision.completed) ? wave.decisions.Count : null),
        },
    };

    public void Write(Stream file, Run run)
    {
        using var writer = new Utf8JsonWriter(file, new() { Indented = true, NewLine = Format.NewLine, Encoder = Format.Encoder });
        JsonSerializer.Serialize(writer, run, remembering);
    }

    /// <summary>One of the run's own lists.</summary>
    /// <param name="revisionOf">A number that changes whenever the entry does; null while there is no telling.</param>
    sealed class RememberedList<T>(Func<T, int?> revisionOf) : JsonConverter<List<T>> where T : class
    {
        const string EntryLineStart = "\n    ";
        const int BytesPerWrite = 64 * 1024;

        readonly Dictionary<T, (int? Revision, byte[] Text)> texts = new(ReferenceEqualityComparer.Instance);

        public override List<T> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            throw new NotSupportedException("The export is never read back.");

        public override void Write(Utf8JsonWriter writer, List<T> entries, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var entry in entries)
            {
                writer.WriteRawValue(TextOf(entry), skipInputValidation: true);
                if (writer.BytesPending >= BytesPerWrite)
                    writer.Flush();
            }

            writer.WriteEndArray();
        }

        byte[] TextOf(T entry)
        {
            var revision = revisionOf(entry);
            if (revision is not null && texts.TryGetValue(entry, out var known) && known.Revision == revision)
                return known.Text;

            // The writer does not indent raw values.
            var text = Encoding.UTF8.GetBytes(EntryLineStart + JsonSerializer.Serialize(entry, Format).Replace("\n", EntryLineStart));
            texts[entry] = (revision, text);
            return text;
        }
    }
}
