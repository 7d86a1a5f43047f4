/*
 * Walks the text once from the front, either obeying a tag or turning one code point into a letter
 * with the glyph, size and colour then in force. The open tags are kept in static fields that
 * Parse resets, so only one parse may run at a time. TextLayout keeps to this by laying texts out
 * on the main thread only.
 */
using System.Globalization;
using System.Text;

namespace Keldmark.Engine.Text;

/// <summary>Turns text into letters, obeying nested b, size and color tags. Any other tag is shown as written.</summary>
static class Markup
{
    static readonly Stack<float> sizes = new();
    static readonly Stack<Color?> colors = new();
    static int boldDepth;

    public static void Parse(string text, in TextStyle style, List<Letter> letters)
    {
        letters.Clear();
        sizes.Clear();
        colors.Clear();
        sizes.Push(style.FontSize);
        colors.Push(null);
        boldDepth = 0;

        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            // A refused tag falls through, so its '<' becomes a letter and parsing goes on right
            // behind it.
            if (style.Markup && rest[0] == '<' && rest.IndexOf('>') is var end and > 0 && Obey(rest[1..end]))
            {
                rest = rest[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            rest = rest[length..];
            if (rune.Value == '\r')
                continue;

            // A control character borrows the space's glyph but keeps its code point, by which the
            // layout still finds '\n'.
            var glyph = Fonts.GlyphOf(Rune.IsControl(rune) ? ' ' : rune.Value, style.Bold || boldDepth > 0);
            letters.Add(new(rune.Value, glyph, sizes.Peek(), colors.Peek()));
        }
    }

    static bool Obey(ReadOnlySpan<char> tag)
    {
        if (tag is "b")
            boldDepth++;
        else if (tag is "/b" && boldDepth > 0)
            boldDepth--;
        else if (tag is "/size" && sizes.Count > 1)
            sizes.Pop();
        else if (tag is "/color" && colors.Count > 1)
            colors.Pop();
        else if (tag.StartsWith("size=")
            && float.TryParse(tag["size=".Length..].TrimEnd('%'), CultureInfo.InvariantCulture, out var size))
            sizes.Push(tag.EndsWith('%') ? MathF.Round(sizes.Peek() * size / 100) : size);
        else if (tag.StartsWith("color=") && Color.TryParse(tag["color=".Length..].Trim('"').ToString(), out var color))
            colors.Push(color);
        else
            return false;

        return true;
    }
}
