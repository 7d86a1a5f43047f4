/*
 * Finds the glyph for a code point and keeps it per weight, so that a repeated character is not
 * measured again. A lookup tries the preferred typeface first and asks the system for another only
 * if that one lacks the character. Changing the language empties the cache and raises the version,
 * which layouts compare to learn that their glyphs are out of date.
 */
using SkiaSharp;

namespace Keldmark.Engine.Text;

/// <summary>The one UI font, with the system's other fonts behind it for the characters that it lacks.</summary>
public static class Fonts
{
    static readonly string[] PreferredFamilies = ["Roboto", "Arial", "Liberation Sans", "Helvetica", "Noto Sans"];
    static readonly Dictionary<(int CodePoint, bool Bold), Glyph> glyphs = [];
    /// <summary>
    /// Stands below PreferredFamilies because static fields are initialised in textual order and
    /// Preferred reads that one.
    /// </summary>
    static readonly SKTypeface Regular = Preferred(SKFontStyle.Normal), Heavy = Preferred(SKFontStyle.Bold);

    /// <summary>A language tag that decides between the regional forms of Han characters.</summary>
    public static string Language
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            glyphs.Clear();
            Version++;
        }
    } = "zh-CN";

    internal static int Version { get; private set; }

    internal static Glyph GlyphOf(int codePoint, bool bold)
    {
        if (!glyphs.TryGetValue((codePoint, bold), out var glyph))
            glyphs[(codePoint, bold)] = glyph = Find(codePoint, bold);
        return glyph;
    }

    static Glyph Find(int codePoint, bool bold)
    {
        var glyph = new Glyph(bold ? Heavy : Regular, codePoint);
        if (!glyph.IsMissing)
            return glyph;

        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var fallback = SKFontManager.Default.MatchCharacter("sans-serif", style, [Language], codePoint);
        // Without a fallback the missing glyph is returned and cached too, so the search is not
        // repeated.
        return fallback is null ? glyph : new(fallback, codePoint);
    }

    static SKTypeface Preferred(SKFontStyle style)
    {
        var installed = SKFontManager.Default.FontFamilies.ToHashSet();
        return SKTypeface.FromFamilyName(PreferredFamilies.FirstOrDefault(installed.Contains), style);
    }
}
