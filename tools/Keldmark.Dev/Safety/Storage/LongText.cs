using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Keldmark.Dev;

/// <summary>
/// Writes a text too long for a worker to hold whole along with its copies: a small text with a mark in it, where a long
/// run of pieces goes, streamed to the file.
/// </summary>
static class LongText
{
    const string PayloadMark = "@@payload@@";

    public static void Write(string path, IEnumerable<string> pieces) => Write(path, "", "", pieces);

    public static void Write(string path, string text, string mark, IEnumerable<string> middle)
    {
        var (before, after) = Around(text, mark);
        using var writer = new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        writer.Write(before);
        foreach (var piece in middle)
            writer.Write(piece);
        writer.Write(after);
    }

    /// <summary>A recovery record whose payload holds the long run, with the checksum made to match it.</summary>
    /// <param name="middle">Gives the run anew each time that it is asked, for the checksum and then for the file.</param>
    public static void WriteRecord(string path, JsonNode record, string payload, string mark, Func<IEnumerable<string>> middle)
    {
        var (before, after) = Around(payload, mark);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var piece in Joined(before, middle(), after))
            hash.AppendData(Encoding.UTF8.GetBytes(piece));

        record["payload"] = PayloadMark;
        record["checksum"] = Convert.ToHexString(hash.GetHashAndReset());

        // JSON escapes a text one character at a time, so the pieces can be escaped one by one.
        var escaped = Joined(Escaped(before), middle().Select(Escaped), Escaped(after));
        Write(path, record.ToJsonString(), $"\"{PayloadMark}\"", Joined("\"", escaped, "\""));
    }

    static (string Before, string After) Around(string text, string mark)
    {
        var at = text.IndexOf(mark, StringComparison.Ordinal);
        return (text[..at], text[(at + mark.Length)..]);
    }

    static string Escaped(string text) => JsonSerializer.Serialize(text)[1..^1];

    static IEnumerable<string> Joined(string first, IEnumerable<string> middle, string last) => [first, .. middle, last];
}
