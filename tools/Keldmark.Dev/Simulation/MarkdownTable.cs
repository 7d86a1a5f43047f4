/*
 * Collects rows as text and lays them out only in ToString, when the widest cell of each column is
 * known. The headings are row 0 and set the number of columns.
 */
using System.Globalization;

namespace Keldmark.Dev;

/// <summary>A table that reads well in a terminal and can be pasted into a document.</summary>
sealed class MarkdownTable(params string[] headings)
{
    readonly List<string[]> rows = [headings];

    public void Add(params object[] cells) =>
        rows.Add([.. cells.Select(cell => Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "")]);

    public override string ToString()
    {
        var widths = rows[0].Select((_, column) => rows.Max(row => row[column].Length)).ToList();
        var lines = rows.ConvertAll(row => Line(row.Zip(widths, (cell, width) => cell.PadRight(width))));
        // Goes in after the widths are measured, directly below the headings.
        lines.Insert(1, Line(widths.Select(width => new string('-', width))));
        return string.Join('\n', lines);

        static string Line(IEnumerable<string> cells) => $"| {string.Join(" | ", cells)} |";
    }
}
