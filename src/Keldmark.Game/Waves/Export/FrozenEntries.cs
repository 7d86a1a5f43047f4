using System.Buffers;
using System.IO.Compression;
using System.Text.Json;

namespace Keldmark4.Waves;

/// <summary>
/// The text of the leading entries of a list that can no longer change, kept compressed in place of the entries
/// themselves: a record of a long run is mostly such entries, and as objects it would hold tens of megabytes.
/// </summary>
sealed class FrozenEntries
{
    // Large enough to compress well, small enough that a block passes through a small buffer.
    const int BytesPerBlock = 64 * 1024;

    static readonly byte[] Comma = [(byte)','];

    readonly List<(byte[] Compressed, int Length)> blocks = [];
    readonly ArrayBufferWriter<byte> open = new();

    public int Count { get; private set; }

    /// <summary>Appends the text of the next entry, as it stands in the array.</summary>
    public void Add(ReadOnlySpan<byte> text)
    {
        if (open.WrittenCount > 0)
            open.Write(Comma);
        open.Write(text);
        Count++;
        if (open.WrittenCount >= BytesPerBlock)
            Close();
    }

    /// <summary>Writes the entries as values of the array that the writer is in; it puts the commas between them.</summary>
    public void WriteTo(Utf8JsonWriter writer)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(blocks.Count == 0 ? 0 : blocks.Max(block => block.Length));
        try
        {
            foreach (var (compressed, length) in blocks)
            {
                using (var inflater = new DeflateStream(new MemoryStream(compressed), CompressionMode.Decompress))
                    inflater.ReadExactly(buffer, 0, length);
                writer.WriteRawValue(buffer.AsSpan(0, length), skipInputValidation: true);
                writer.Flush();
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        if (open.WrittenCount > 0)
            writer.WriteRawValue(open.WrittenSpan, skipInputValidation: true);
    }

    void Close()
    {
        var compressed = new MemoryStream();
        using (var deflater = new DeflateStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            deflater.Write(open.WrittenSpan);
        blocks.Add((compressed.ToArray(), open.WrittenCount));
        open.ResetWrittenCount();
    }
}
