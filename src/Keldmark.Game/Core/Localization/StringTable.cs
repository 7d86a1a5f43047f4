using System.Text;

namespace Keldmark4.Core;

/// <summary>Reads the string table: a header that names a language for each column,
/// then a key and its texts on each line.</summary>
public static class StringTable
{
    public const string ResourcePath = "Localization/keldmark4";

    /// <param name="text">The comma-separated table.</param>
    /// <param name="defaultLang">The language of a column whose header names none.</param>
    public static Dictionary<string, Dictionary<Lang, string>> Parse(string text, Lang defaultLang)
    {
        var table = new Dictionary<string, Dictionary<Lang, string>>();
        var lines = Lines(text);
        if (lines.Length < 2)
            return table;

        var columns = Fields(lines[0]).Skip(1).Select(name => Languages.Parse(name.Trim()) ?? defaultLang).ToList();
        foreach (var fields in lines.Skip(1).Select(Fields))
        {
            var key = fields[0].Trim();
            if (key.Length == 0)
                continue;

            table.TryAdd(key, []);
            foreach (var (lang, cell) in columns.Zip(fields.Skip(1)))
                table[key][lang] = cell;
        }

        return table;
    }

    internal static string[] Lines(string text) => text.Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries);

    // A double quote only switches quoting on or off; there is no way to write one.
    internal static List<string> Fields(string line)
    {
        var fields = new List<string>();
        var field = new StringBuilder();
        var isQuoted = false;
        foreach (var character in line)
        {
            if (character == '"')
            {
                isQuoted = !isQuoted;
            }
            else if (character == ',' && !isQuoted)
            {
                fields.Add(field.ToString());
                field.Clear();
            }
            else
            {
                field.Append(character);
            }
        }

        fields.Add(field.ToString());
        return fields;
    }
}
