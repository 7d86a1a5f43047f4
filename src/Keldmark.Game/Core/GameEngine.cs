/*
 * Gathers stateless helpers that format numbers, change the case of a first letter, colour rarity
 * names, fit images and compute growth curves. Both bigNumToString overloads try WithUnit first
 * and fall back to plain digits when it returns null. Numbers and letter case use invariant
 * culture rules, so the results do not vary with the player's system.
 */
using System.Globalization;

namespace Keldmark4.Core;

/// <summary>Small text and size functions that the screens and the name-bound tables share.</summary>
public static class GameEngine
{
    const string OneDecimal = "0.#";

    public static readonly List<float> priceCurveList = [1, 2, 3, 5, 8, 13, 21];
    public static readonly List<float> valueCurveList = [1, 2, 3, 4, 5, 6, 7];

    /// <summary>
    /// Keys and field names are built from this and FirstCharacterUp, so changed casing would break
    /// lookups. Empty text returns early because it has no first character to index.
    /// </summary>
    public static string FirstCharacterLow(string text) => text.Length == 0 ? text : char.ToLowerInvariant(text[0]) + text[1..];

    public static string FirstCharacterUp(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    public static string FloatToString(float value) => value.ToString(OneDecimal, CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a fraction: 0.255 becomes "25.5%".
    /// </summary>
    public static string floatToPercentString(float value) => FloatToString(value * 100) + "%";

    /// <summary>Above 1000 with a unit letter, as in "1.5K"; otherwise with up to two decimals.</summary>
    public static string bigNumToString(float value) => WithUnit(value) ?? value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>Above 1000 with a unit letter, as in "1.5K"; otherwise with up to one decimal.</summary>
    public static string bigNumToString(double value) => WithUnit(value) ?? DoubleToString(value);

    public static string GetStringWithRarity(StuffRarity rarity) => rarity switch
    {
        StuffRarity.normal => "<color=green></color>",
        StuffRarity.rare => Coloured("blue", "rare"),
        StuffRarity.advanced => Coloured("purple", "advanced"),
        StuffRarity.myth => Coloured("purple", "myth"),
        StuffRarity.legend => Coloured("yellow", "legend"),
        _ => "普通",
    };

    /// <summary>Fits an image into a square, in the proportions of its sprite.</summary>
    public static void FixImageWithSize(UiImage? image, float size)
    {
        if (!image.Exists())
            return;

        // An image without a sprite counts as square.
        var shape = image.Sprite?.PixelSize ?? Vector2.One;
        // One factor scales both sides, so the longer one meets the size: 200 by 100 pixels in a
        // size of 50 becomes 50 by 25.
        if (shape.X > 0 && shape.Y > 0)
            image.Owner.SizeDelta = shape * size / MathF.Max(shape.X, shape.Y);
    }

    /// <summary>1, 2, 3, 5, 8, 13 … from n = 1, and 0 before.</summary>
    public static int FibNth(int n)
    {
        if (n <= 0)
            return 0;

        // For n = 4 the pair goes (1, 1), (1, 2), (2, 3), (3, 5), giving 5. The result fits an int
        // up to n = 45.
        var (previous, current) = (1, 1);
        for (var i = 1; i < n; i++)
            (previous, current) = (current, previous + current);
        return current;
    }

    public static float FixPriceWithLevel(int level) => FibNth(level);

    public static float FixValueWithLevel(int level) => level;

    /// <summary>
    /// Null tells the caller to format the number itself, as for 1000 or less and for negatives.
    /// Upper bounds belong to the smaller unit, so exactly one million reads "1000K".
    /// </summary>
    static string? WithUnit(double value) => value switch
    {
        0 => "0",
        > 1e3 and <= 1e6 => DoubleToString(value / 1e3) + "K",
        > 1e6 and <= 1e9 => DoubleToString(value / 1e6) + "M",
        > 1e9 and <= 1e12 => DoubleToString(value / 1e9) + "G",
        > 1e12 and < 1e15 => DoubleToString(value / 1e12) + "T",
        > 1e15 => DoubleToString(value / 1e15) + "A",
        _ => null,
    };

    static string DoubleToString(double value) => value.ToString(OneDecimal, CultureInfo.InvariantCulture);

    static string Coloured(string colour, string key) => $"<color={colour}>{LocalizationManager.Instance.Get(key)}</color>";
}
