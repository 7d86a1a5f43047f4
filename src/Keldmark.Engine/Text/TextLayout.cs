using System.Runtime.InteropServices;

namespace Keldmark.Engine.Text;

/// <summary>A text broken into lines. It does its work again only when the text or the style changes.</summary>
sealed class TextLayout
{
    // Fixed for every font, so that a line is as high in Chinese as in English.
    const float Ascent = 0.93f, Descent = 0.22f;
    const int LargestPixelSize = 256;
    const string NeverStartLine = "，。、；：！？）》」』】…・ー％,.;:!?)%";
    const string NeverEndLine = "（《「『【(";

    readonly List<Letter> letters = [];
    readonly List<Line> lines = [];

    // Each letter's picture at the pixel size that it was last drawn at. A text with a dark edge draws every letter five
    // times at one size, and most texts keep their size from frame to frame.
    readonly List<Ink> inks = [];
    (string? Text, TextStyle Style, int FontVersion) laidOut;

    public Vector2 Size { get; private set; }

    /// <summary>A word was too long for a line of its own and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    public bool HasMissingGlyph => letters.Exists(static letter => letter.Glyph.IsMissing);

    /// <summary>Whether <see cref="Update"/> would find nothing to do.</summary>
    public bool IsLaidOut(string text, in TextStyle style) => laidOut == (text, style, Fonts.Version);

    public TextLayout Update(string text, in TextStyle style)
    {
        if (IsLaidOut(text, style))
            return this;

        // The markup's and the fonts' tables are shared, and what another thread reads of a layout is never rewritten.
        if (WorldDrawing.OffMainThread)
            throw new InvalidOperationException("Only the main thread lays texts out.");

        laidOut = (text, style, Fonts.Version);
        Markup.Parse(text, style, letters);
        inks.Clear();
        CollectionsMarshal.SetCount(inks, letters.Count);
        lines.Clear();
        (Size, SplitsWord) = (Vector2.Zero, false);
        for (var start = 0; start < letters.Count;)
        {
            var end = EndOfLine(start, style.WrapWidth);
            AddLine(start, end, style.LineSpacing);
            start = end;
        }

        return this;
    }

    /// <param name="baseScale">The scale at which the text usually stands, where it is drawn pixel-exact; 0 for none.</param>
    /// <param name="flat">Ignores the markup's colours, for shadows.</param>
    /// <param name="truncate">Leaves out lines, other than the first, that end below the box.</param>
    /// <param name="magnification">The pixels to its unit that the letters' pictures are chosen for, where it is not drawn
    /// pixel-exact; 0 for those that it is drawn at.</param>
    public void Draw(
        DrawList list, Rect box, Vector2 alignment, Color color, float baseScale, bool flat = false, bool truncate = false,
        float magnification = 0)
    {
        var count = lines.Count;
        while (truncate && count > 1 && lines[count - 1].Bottom > box.Height + 0.5f)
            count--;
        if (count == 0)
            return;

        var top = box.Top - (box.Height - lines[count - 1].Bottom) * (1 - alignment.Y);
        var pen = new Pen(list, baseScale, magnification);
        var inked = CollectionsMarshal.AsSpan(inks);
        for (var i = 0; i < count; i++)
        {
            var line = lines[i];
            var origin = new Vector2(box.Left + (box.Width - line.Width) * alignment.X, top - line.Baseline);
            for (var j = line.Start; j < line.End; j++)
            {
                var letter = letters[j];
                if (!letter.Glyph.IsBlank)
                    pen.Draw(letter, ref inked[j], origin, !flat && letter.Color is { } own ? own.Faded(color.A) : color);
                origin.X += letter.Advance;
            }
        }
    }

    /// <summary>
    /// The rectangles that <see cref="Draw"/> puts the letters' pictures in, in order, where the text stands at
    /// <paramref name="magnification"/> pixels to its unit and not pixel-exact; as many as fit in <paramref name="areas"/>.
    /// </summary>
    public int LetterAreas(Rect box, Vector2 alignment, float magnification, Span<Rect> areas)
    {
        if (lines.Count == 0)
            return 0;

        var (count, pixelsPerUnit) = (0, Pen.PixelsPerUnit(magnification));
        var top = box.Top - (box.Height - lines[^1].Bottom) * (1 - alignment.Y);
        foreach (var line in lines)
        {
            var origin = new Vector2(box.Left + (box.Width - line.Width) * alignment.X, top - line.Baseline);
            for (var j = line.Start; j < line.End && count < areas.Length; j++)
            {
                var letter = letters[j];
                if (!letter.Glyph.IsBlank)
                {
                    var pixelSize = Pen.PixelSize(letter, pixelsPerUnit);
                    areas[count++] = Pen.Placed(letter.Glyph.AreaAt(pixelSize), origin, letter.Size / pixelSize);
                }

                origin.X += letter.Advance;
            }
        }

        return count;
    }

    int EndOfLine(int start, float wrapWidth)
    {
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < letters.Count; i++)
        {
            if (letters[i].CodePoint == '\n')
                return i + 1;
            if (i > start && MayBreakBetween(letters[i - 1], letters[i]))
                lastBreak = i;

            width += letters[i].Advance;
            if (width <= wrapWidth + 0.01f || letters[i].IsSpace || i == start)
                continue;

            SplitsWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }

        return letters.Count;
    }

    // A number keeps the counter or unit that follows it: "2回", "10秒", "5波" never part at a line's end.
    static bool MayBreakBetween(Letter before, Letter after) =>
        !after.IsSpace && !NeverStartLine.Contains((char)after.CodePoint) && !NeverEndLine.Contains((char)before.CodePoint)
        && !(char.IsAsciiDigit((char)before.CodePoint) && IsIdeographic(after.CodePoint))
        && (before.IsSpace || IsIdeographic(before.CodePoint) || IsIdeographic(after.CodePoint)
            || before.CodePoint == '-' && char.IsLetter((char)after.CodePoint));

    static bool IsIdeographic(int codePoint) => codePoint is >= 0x2E80 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;

    void AddLine(int start, int end, float lineSpacing)
    {
        float pen = 0, width = 0, size = 0;
        for (var i = start; i < end; i++)
        {
            pen += letters[i].Advance;
            width = letters[i].IsSpace ? width : pen;
            size = MathF.Max(size, letters[i].Size);
        }

        var baseline = lines.Count == 0
            ? size * Ascent
            : lines[^1].Baseline + (lines[^1].Bottom - lines[^1].Baseline + size * Ascent) * lineSpacing;
        lines.Add(new(start, end, width, baseline, baseline + size * Descent));
        Size = new(MathF.Max(Size.X, width), lines[^1].Bottom);
    }

    readonly record struct Line(int Start, int End, float Width, float Baseline, float Bottom);

    /// <summary>A glyph's picture at one pixel size; none before the first drawing.</summary>
    readonly record struct Ink(int PixelSize, Region Region, Rect Area)
    {
        public bool Serves(int pixelSize) => PixelSize == pixelSize && Region.IsUsable;
    }

    /// <summary>Chooses the size that glyphs are rasterised at, and sets unscaled, upright ones on whole pixels.</summary>
    readonly struct Pen
    {
        readonly DrawList list;
        readonly float pixelsPerUnit;
        readonly bool exact;

        public Pen(DrawList list, float baseScale, float magnification)
        {
            this.list = list;
            var m = list.Transform;
            exact = baseScale > 0 && MathF.Abs(m.M11 - baseScale) + MathF.Abs(m.M22 - baseScale) + MathF.Abs(m.M12) < 1e-4f;

            pixelsPerUnit = exact ? baseScale : PixelsPerUnit(magnification > 0 ? magnification : list.Magnification);
        }

        // Text that grows and shrinks shares a few sizes, half an octave apart.
        public static float PixelsPerUnit(float magnification) =>
            MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(MathF.Max(magnification, 0.25f))) / 2);

        public static int PixelSize(in Letter letter, float pixelsPerUnit) =>
            Math.Clamp(Calc.RoundToInt(letter.Size * pixelsPerUnit), 1, LargestPixelSize);

        public static Rect Placed(Rect pixels, Vector2 origin, float unit) =>
            Rect.Between(origin + pixels.Min * unit, origin + pixels.Max * unit);

        public void Draw(in Letter letter, ref Ink ink, Vector2 origin, Color color)
        {
            var wanted = letter.Size * pixelsPerUnit;
            var pixelSize = PixelSize(letter, pixelsPerUnit);
            var (region, area) = (ink.Region, ink.Area);
            if (!ink.Serves(pixelSize))
            {
                (region, area) = letter.Glyph.PictureAt(pixelSize);
                if (WorldDrawing.HasLeft)
                    return;

                // A thread that draws ahead of the main one only reads a layout: the main thread may be drawing the same
                // text again, where it stopped waiting for that thread, and keeps what it finds.
                if (!WorldDrawing.OffMainThread)
                    ink = new(pixelSize, region, area);
            }

            var unit = letter.Size / pixelSize;
            if (exact && wanted <= LargestPixelSize)
            {
                var onScreen = Vector2.Transform(origin, list.Transform);
                unit = 1 / pixelsPerUnit;
                origin.Y += (MathF.Round(onScreen.Y) - onScreen.Y) * unit;
            }

            list.Picture(Placed(area, origin, unit), region, color);
        }
    }
}
