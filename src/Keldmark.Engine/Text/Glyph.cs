using SkiaSharp;

namespace Keldmark.Engine.Text;

/// <summary>One character of one typeface. It is measured once, and rasterised at each pixel size that it is drawn at.</summary>
sealed class Glyph
{
    const float MeasuringSize = 256;

    readonly SKTypeface typeface;
    readonly string character;
    readonly SKRect inkPerEm;

    // Its pictures by pixel size, handed over whole: the threads that draw the world's texts read them while the main
    // thread may be rasterising another size, so a new picture comes in a new array and the old one is never changed.
    Picture[] pictures = [];

    public Glyph(SKTypeface typeface, int codePoint)
    {
        this.typeface = typeface;
        character = char.ConvertFromUtf32(codePoint);
        using var font = FontAt(MeasuringSize);
        IsMissing = !font.ContainsGlyph(codePoint);
        Advance = font.MeasureText(character, out var ink) / MeasuringSize;
        inkPerEm = new(ink.Left / MeasuringSize, ink.Top / MeasuringSize, ink.Right / MeasuringSize, ink.Bottom / MeasuringSize);
    }

    public bool IsMissing { get; }

    /// <summary>As a fraction of the font size.</summary>
    public float Advance { get; }

    public bool IsBlank => inkPerEm.Width <= 0;

    /// <summary>The picture at a font size in pixels, and the pixels that it covers around its origin on the baseline.</summary>
    /// <remarks>On a thread that draws ahead of the main one, a picture not yet made leaves the drawing to the main
    /// thread, and comes back unusable.</remarks>
    public (Region Region, Rect Area) PictureAt(int pixelSize)
    {
        var known = Volatile.Read(ref pictures);
        var index = 0;
        while (index < known.Length && known[index].PixelSize != pixelSize)
            index++;
        if (index < known.Length && known[index].Region.IsUsable)
            return (known[index].Region, known[index].Area);
        if (WorldDrawing.TryLeaveToMainThread())
            return default;

        var (region, area) = Rasterise(pixelSize);
        var more = new Picture[Math.Max(known.Length, index + 1)];
        known.CopyTo(more, 0);
        more[index] = new(pixelSize, region, area);
        Volatile.Write(ref pictures, more);
        return (region, area);
    }

    /// <summary>
    /// The pixels that its picture at a font size in pixels covers around its origin on the baseline, y up: its ink on whole
    /// pixels, and one more at each side for the smoothing of its edge.
    /// </summary>
    public Rect AreaAt(int pixelSize)
    {
        var (left, top) = (Calc.FloorToInt(inkPerEm.Left * pixelSize) - 1, Calc.FloorToInt(inkPerEm.Top * pixelSize) - 1);
        var (right, bottom) = (Calc.CeilToInt(inkPerEm.Right * pixelSize) + 1, Calc.CeilToInt(inkPerEm.Bottom * pixelSize) + 1);
        return new(left, -bottom, right - left, bottom - top);
    }

    (Region, Rect) Rasterise(int size)
    {
        var area = AreaAt(size);
        var region = Atlas.Add((int)area.Width, (int)area.Height, canvas =>
        {
            using var font = FontAt(size);
            using var brush = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText(character, -area.Left, area.Top, SKTextAlign.Left, font, brush);
        });
        return (region, area);
    }

    readonly record struct Picture(int PixelSize, Region Region, Rect Area);

    SKFont FontAt(float size) =>
        new(typeface, size)
        {
            Hinting = SKFontHinting.Slight,
            Subpixel = true,
            LinearMetrics = true,
            Edging = SKFontEdging.Antialias
        };
}
