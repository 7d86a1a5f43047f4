/*
 * Splits one spawn row on underscores and accepts it only when level and count are whole numbers
 * of zero or more, so the spawner can reject malformed rows.
 */
using System.Globalization;

namespace Keldmark4.Core;

/// <summary>One line of a wave's text, written "name_level_count".</summary>
public readonly record struct WaveRow(string Monster, int Level, int Count)
{
    public string TemplatePath => "Prefab/monster/" + Monster;

    public static bool TryParse(string line, out WaveRow row)
    {
        row = default;
        // Fields after the third are ignored: "walker_2_30_x" still gives level 2 and count 30.
        if (line.Split('_') is not [var name, var levelText, var countText, ..])
            return false;

        if (!TryParseAmount(levelText, out int level) || !TryParseAmount(countText, out int count))
            return false;

        row = new(name.Trim(), level, count);
        return true;
    }

    static bool TryParseAmount(string text, out int amount) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out amount) && amount >= 0;
}
