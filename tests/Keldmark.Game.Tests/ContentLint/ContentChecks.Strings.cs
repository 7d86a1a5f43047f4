/*
 * Lints the string table, whose first row is a header and whose other rows each start with their
 * key. The header must list the names of Lang in order, and column 1 serves as the English that
 * the other cells are measured against. TextProblem stops at the first fault of a cell, but the
 * row checks go on, so one row can give several lines.
 */
using System.Text;
using System.Text.RegularExpressions;
using Keldmark4.Core;

namespace Keldmark4.Tests.ContentLint;

public static partial class ContentChecks
{
    public static IEnumerable<string> StringRowsAreWholeAndTheirPlaceholdersAgree()
    {
        var rows = StringTable.Lines(Content.Require<TextAsset>(StringTable.ResourcePath).Text).Select(StringTable.Fields)
            .ToList();
        var header = rows[0];
        if (!header.Skip(1).SequenceEqual(Enum.GetNames<Lang>()))
            yield return $"{StringTable.ResourcePath}: the header does not list the twelve languages";

        var keys = new HashSet<string>();
        foreach (var row in rows.Skip(1))
        {
            if (!keys.Add(row[0]))
                yield return $"string {row[0]}: listed twice";
            if (row.Count != header.Count)
                yield return $"string {row[0]}: {row.Count} cells, not {header.Count}";

            // Zip ends with the shorter row, so a short row is reported by its count above and
            // still compared as far as it goes. A row with only a key gives no pairs, and row[1]
            // is then not read.
            foreach (var (language, text) in header.Zip(row).Skip(1))
            {
                if (TextProblem(text, english: row[1]) is { } problem)
                    yield return $"string {row[0]}, {language}: {problem}";
                if (language != nameof(Lang.en) && text == row[1] && IsSentence(text))
                    yield return $"string {row[0]}, {language}: left in English";
            }
        }
    }

    static string? TextProblem(string text, string english)
    {
        if (string.IsNullOrWhiteSpace(text))
            return "empty";
        if (Record.Exception(() => CompositeFormat.Parse(text)) is not null)
            return "malformed placeholder";

        if (!Placeholders(text).SetEquals(Placeholders(english)))
            return "other placeholders than in English";

        return Tags(text).SequenceEqual(Tags(english)) ? null : "other markup tags than in English";
    }

    // A name or a short label may well be the same in two languages ("Laser", "Gold +{0}"); three words never are.
    static bool IsSentence(string text) => Regex.Count(text, @"\p{L}{2,}") >= 3;

    /// <summary>
    /// Only the index counts, and only once: "{0:N1} of {0}" gives just 0, so a translation may
    /// repeat or format a value differently.
    /// </summary>
    static HashSet<string> Placeholders(string text) =>
        [.. Regex.Matches(text, @"\{(\d+)").Select(match => match.Groups[1].Value)];

    // Without their values, and in any order: a translation may pick its own colour or word order, but may not drop a tag.
    static IEnumerable<string> Tags(string text) =>
        Regex.Matches(text, @"</?(b|size|color)\b").Select(match => match.Value).Order();
}
