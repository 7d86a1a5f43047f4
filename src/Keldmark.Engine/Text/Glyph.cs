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

    (Region, Rect) Rasterise(int size)
    {
        var (left, top) = (Calc.FloorToInt(inkPerEm.Left * size) - 1, Calc.FloorToInt(inkPerEm.Top * size) - 1);
        var (right, bottom) = (Calc.CeilToInt(inkPerEm.Right * size) + 1, Calc.CeilToInt(inkPerEm.Bottom * size) + 1);
        var region = Atlas.Add(right - left, bottom - top, canvas =>
        {
            using var font = FontAt(size);
            using var brush = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText(character, -left, -top, SKTextAlign.Left, font, brush);
        });
        return (region, new(left, -bottom, right - left, bottom - top));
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
