using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Keldmark.Engine.Rendering;

/// <summary>
/// A picture from an SVG file, rasterised at whichever sizes it is drawn. The root element may carry
/// data-ppu (pixels per world unit, 100), data-pivot ("0.5 0.5", y up) and data-border ("left bottom right top").
/// </summary>
public sealed class Sprite : Asset
{
    // Rasterised at powers of two times its own size.
    const int SmallestLevel = -3, LargestLevel = 3, Levels = LargestLevel - SmallestLevel + 1;

    // Near-black stays dark, so that overlapping silhouettes do not melt into one blot.
    static readonly SKColorFilter WhiteButForOutlines = SKColorFilter.CreateColorMatrix(
    [
        2, 2, 2, 0, -0.2f,
        2, 2, 2, 0, -0.2f,
        2, 2, 2, 0, -0.2f,
        0, 0, 0, 1, 0,
    ]);

    // A level that no picture has: the picture is too large to share a page, and drawn at its own size.
    const int Unshared = int.MaxValue;

    readonly string? file;

    // Each level is handed over whole, as one reference: threads that draw the world's visuals read it while the main
    // thread may be rasterising another of its levels.
    readonly Rasterised?[] regions = new Rasterised?[Levels * 2];

    // Found at the first drawing, since every drawing asks: the size and pivot never change once made. Threads that
    // find them at once make equal measures, and either may stay.
    Measures? measures;

    Sprite(string? file) => this.file = file;

    /// <summary>A plain white square, one world unit wide.</summary>
    public static Sprite White { get; } = new(null) { PixelSize = new(100) };

    public Vector2 PixelSize { get; private init; }
    public float PixelsPerUnit { get; private init; } = 100;
    public Vector2 Pivot { get; private init; } = Anchor.Center;

    /// <summary>The edges, in pixels, that keep their size when the sprite is drawn sliced.</summary>
    public Edges Border { get; private init; }

    /// <summary>The size in world units.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>In world units, with the pivot at the origin.</summary>
    public Rect Bounds => Measured.Bounds;

    Measures Measured
    {
        get
        {
            if (Volatile.Read(ref measures) is { } known)
                return known;

            Volatile.Write(ref measures, new(Rect.Between(-Size * Pivot, Size * (Vector2.One - Pivot)), FinestLevel()));
            return measures;
        }
    }

    /// <summary>The same picture with another pivot.</summary>
    public Sprite WithPivot(Vector2 pivot) =>
        new(file) { Name = Name, PixelSize = PixelSize, PixelsPerUnit = PixelsPerUnit, Border = Border, Pivot = pivot };

    /// <summary>The picture on a texture, fine enough to be drawn at
    /// <paramref name="magnification"/> times its pixel size.</summary>
    public Region RegionFor(float magnification, bool silhouette = false)
    {
        if (file is null)
            return Atlas.White;

        var level = LevelFor(magnification);
        ref var slot = ref regions[level - SmallestLevel + (silhouette ? Levels : 0)];
        if (Volatile.Read(ref slot) is { Region.IsUsable: true } kept)
            return kept.Region;

        // Only the main thread rasterises, in drawing order, so that every picture finds the place on its page that it
        // would find if no other thread drew. One that draws ahead of it leaves the visual to it.
        if (WorldDrawing.TryLeaveToMainThread())
            return Atlas.White;

        Volatile.Write(ref slot, new(Rasterise(MathF.ScaleB(1, level), silhouette)));
        return slot.Region;
    }

    /// <summary>The picture as premultiplied RGBA rows from the top.</summary>
    public byte[] ToPixels(int width, int height) =>
        Texture.Pixels(width, height, canvas => Paint(canvas, width, height, silhouette: false));

    internal static Sprite FromSvg(string file)
    {
        using var xml = XmlReader.Create(file);
        xml.MoveToContent();

        float[] Numbers(string attribute, int count, string? fallback = null)
        {
            var words = (xml.GetAttribute(attribute) ?? fallback ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var numbers = words.Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var n) ? n : float.NaN)
                .ToArray();
            return numbers.Length == count && numbers.All(float.IsFinite)
                ? numbers
                : throw new ContentException(file, attribute, $"expected {count} number(s)");
        }

        var border = Numbers("data-border", 4, "0 0 0 0");
        var sprite = new Sprite(file)
        {
            PixelSize = new(Numbers("width", 1)[0], Numbers("height", 1)[0]),
            PixelsPerUnit = Numbers("data-ppu", 1, "100")[0],
            Pivot = new(Numbers("data-pivot", 2, "0.5 0.5")),
            Border = new(border[0], border[1], border[2], border[3]),
        };

        // The picture is drawn only when first shown, where a damaged file would pass as an empty one.
        xml.Skip();
        return sprite;
    }

    int LevelFor(float magnification)
    {
        var finest = Measured.FinestLevel;
        if (finest == Unshared)
            return 0;

        // A little magnification is not visible, and saves a level four times the size.
        const float UnnoticedMagnification = 1.11f;
        var wanted = Math.Clamp(MathF.ILogB(2 * magnification / UnnoticedMagnification), SmallestLevel, LargestLevel);
        return Math.Min(wanted, finest);
    }

    /// <summary>The largest level that still fits on a shared page.</summary>
    int FinestLevel()
    {
        var longest = MathF.Max(PixelSize.X, PixelSize.Y);
        return longest > Atlas.LargestShared ? Unshared : MathF.ILogB(Atlas.LargestShared / longest);
    }

    Region Rasterise(float scale, bool silhouette)
    {
        var (width, height) = (Calc.CeilToInt(PixelSize.X * scale), Calc.CeilToInt(PixelSize.Y * scale));
        return Atlas.Add(width, height, canvas => Paint(canvas, width, height, silhouette));
    }

    sealed record Measures(Rect Bounds, int FinestLevel);

    void Paint(SKCanvas canvas, int width, int height, bool silhouette)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(file!) ?? throw new ContentException(file!, "", "not a picture");
        canvas.ClipRect(SKRect.Create(width, height));
        canvas.Scale(width / PixelSize.X, height / PixelSize.Y);
        using var paint = silhouette ? new SKPaint { ColorFilter = WhiteButForOutlines } : null;
        canvas.DrawPicture(picture, paint);
    }
}
