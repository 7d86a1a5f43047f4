using SkiaSharp;

namespace Keldmark.Engine.Text;

/// <summary>One character of one typeface. It is measured once, and rasterised at each pixel size that it is drawn at.</summary>
sealed class Glyph
{
    const float MeasuringSize = 256;

    readonly SKTypeface typeface;
    readonly string character;
    readonly SKRect inkPerEm;
    readonly Dictionary<int, (Region Region, Rect Area)> pictures = [];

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
    public (Region Region, Rect Area) PictureAt(int pixelSize)
    {
        if (!pictures.TryGetValue(pixelSize, out var picture) || !picture.Region.IsUsable)
            pictures[pixelSize] = picture = Rasterise(pixelSize);
        return picture;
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

    SKFont FontAt(float size) =>
        new(typeface, size)
        {
            Hinting = SKFontHinting.Slight,
            Subpixel = true,
            LinearMetrics = true,
            Edging = SKFontEdging.Antialias
        };
}
