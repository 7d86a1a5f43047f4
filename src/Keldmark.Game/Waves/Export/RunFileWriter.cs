using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Keldmark4.Endless;
using static Keldmark4.Waves.EndlessRunExport;

namespace Keldmark4.Waves;

/// <summary>
/// Writes one run's record as JSON, again and again. The file grows to many megabytes and is written in the middle of
/// play, so the text of every entry is kept and only what is new or has changed is formatted. Entries that can no
/// longer change leave the record for good and are kept only as compressed text.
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

    readonly RememberedList<Sample> samples = new(_ => 0);
    readonly RememberedList<EndlessCheckpoint.Snapshot> snapshots = new(_ => 0);
    readonly RememberedList<Decision> decisions = new(decision => decision.completed ? 0 : null);

    // A finished wave still gains the decisions of the mining phase after it.
    readonly RememberedList<Wave> waves =
        new(wave => wave.decisions.TrueForAll(decision => decision.completed) ? wave.decisions.Count : null);

    readonly JsonSerializerOptions remembering;

    /// <summary>The entries that the last write found in the run's lists, after those that it froze.</summary>
    (int Decisions, int Samples, int Waves) written;

    public RunFileWriter() => remembering = new(Format) { Converters = { samples, snapshots, decisions, waves } };

    /// <summary>How many of the run's decisions have left its list, to stand only in the file.</summary>
    public int FrozenDecisions(Run run) => decisions.FrozenCount(run.decisions);

    public bool HasFrozen(Run run) => FrozenDecisions(run) > 0 || waves.FrozenCount(run.waves) > 0;

    /// <summary>
    /// Keeps only the text of the entries that the last write had already found, and takes them out of the run's lists.
    /// Every decision is taken within one call, so none is still open by then; the last wave may still gain decisions.
    /// </summary>
    public void Freeze(Run run)
    {
        var finishedWaves = Math.Min(written.Waves, run.waves.Count - 1);
        decisions.Freeze(run.decisions, written.Decisions);
        samples.Freeze(run.samples, written.Samples);
        waves.Freeze(run.waves, finishedWaves);

        // A write that fails leaves these counts as they are now.
        written = (0, 0, written.Waves - Math.Max(finishedWaves, 0));
    }

    /// <summary>Returns the bytes written.</summary>
    public long Write(Stream file, Run run)
    {
        using var writer =
            new Utf8JsonWriter(file, new() { Indented = true, NewLine = Format.NewLine, Encoder = Format.Encoder });
        JsonSerializer.Serialize(writer, run, remembering);
        writer.Flush();
        written = (run.decisions.Count, run.samples.Count, run.waves.Count);
        return writer.BytesCommitted;
    }

    /// <summary>One of the run's own lists.</summary>
    /// <param name="revisionOf">A number that changes whenever the entry does; null while there is no telling.</param>
    sealed class RememberedList<T>(Func<T, int?> revisionOf) : JsonConverter<List<T>> where T : class
    {
        const string EntryLineStart = "\n    ";
        const int BytesPerWrite = 64 * 1024;

        readonly Dictionary<T, (int? Revision, byte[] Text)> texts = new(ReferenceEqualityComparer.Instance);
        readonly Dictionary<List<T>, FrozenEntries> frozen = new(ReferenceEqualityComparer.Instance);

        public int FrozenCount(List<T> entries) => frozen.GetValueOrDefault(entries)?.Count ?? 0;

        public void Freeze(List<T> entries, int count)
        {
            if (count <= 0)
                return;

            if (!frozen.TryGetValue(entries, out var block))
                frozen[entries] = block = new();
            foreach (var entry in entries.Take(count))
            {
                block.Add(TextOf(entry));
                texts.Remove(entry);
            }

            entries.RemoveRange(0, count);
        }

        public override List<T> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            throw new NotSupportedException("The export is never read back.");

        public override void Write(Utf8JsonWriter writer, List<T> entries, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            frozen.GetValueOrDefault(entries)?.WriteTo(writer);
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
            var text =
                Encoding.UTF8.GetBytes(EntryLineStart + JsonSerializer.Serialize(entry, Format).Replace("\n", EntryLineStart));
            texts[entry] = (revision, text);
            return text;
        }
    }
}
