using SkiaSharp;

namespace Keldmark.Engine.Rendering;

/// <summary>Packs pictures and glyphs onto shared pages, so that most of a frame is one draw call.</summary>
static class Atlas
{
    public const int LargestShared = 1024;

    const int PageSize = 4096, Gutter = 1, MostPages = 2, GlowSize = 128;
    const int IdleFramesBeforeRetiring = 300;

    static readonly List<Texture> pages = [];
    static readonly List<Texture> loners = [];

    /// <summary>
    /// Across the width of the newest page, left to right, the first free row below what lies there. Pictures of very
    /// different heights share a page, and shelves as high as their highest picture left half of it empty.
    /// </summary>
    static readonly List<Ledge> skyline = [];

    // Handed over whole, as the pictures of sprites are: threads that draw ahead of the main thread read them.
    static Rasterised? white, glow;

    public static int Frame { get; private set; }

    /// <summary>One white point, for untextured shapes.</summary>
    public static Region White =>
        Kept(ref white, static () => Add(4, 4, canvas => canvas.Clear(SKColors.White)).Part(new(0.5f), new(0.5f)));

    /// <summary>A white disc whose opacity is (1 - distance)².</summary>
    public static Region Glow => Kept(ref glow, static () => Add(GlowSize, GlowSize, PaintGlow));

    /// <summary>Lets go of what has piled up, such as glyphs at every size that a resized window passed through.</summary>
    public static void BeginFrame()
    {
        Frame++;
        loners.RemoveAll(static texture => texture.IsRetired = Frame - texture.FrameOfLastUse > IdleFramesBeforeRetiring);
        if (pages.Count <= MostPages)
            return;

        pages.ForEach(static page => page.IsRetired = true);
        pages.Clear();
        skyline.Clear();
    }

    public static Region Add(int width, int height, Action<SKCanvas> paint)
    {
        // A picture's place on its page depends on all that came before it, and a page is no thread's own.
        if (WorldDrawing.OffMainThread)
            throw new InvalidOperationException("Only the main thread adds to the atlas, in drawing order.");

        if (Math.Max(width, height) > LargestShared)
        {
            var own = new Texture(width, height) { FrameOfLastUse = Frame };
            own.Add(SKRectI.Create(width, height), paint);
            loners.Add(own);
            return new(own, new(0, 1), new(1, 0));
        }

        var (page, x, y) = Reserve(width + 2 * Gutter, height + 2 * Gutter);
        page.Add(SKRectI.Create(x, y, width + 2 * Gutter, height + 2 * Gutter), canvas =>
        {
            canvas.Translate(Gutter, Gutter);
            paint(canvas);
        });
        var corner = new Vector2(x + Gutter, y + Gutter);
        return new(page, (corner + new Vector2(0, height)) / PageSize, (corner + new Vector2(width, 0)) / PageSize);
    }

    static Region Kept(ref Rasterised? slot, Func<Region> make)
    {
        if (Volatile.Read(ref slot) is { Region.IsUsable: true } kept)
            return kept.Region;

        // A thread drawing ahead of the main thread leaves the run to it, which draws it again. What the abandoned
        // drawing makes of the stale or empty region it goes on with is thrown away with the run, a fault included.
        if (WorldDrawing.TryLeaveToMainThread())
            return slot?.Region ?? default;

        Volatile.Write(ref slot, new(make()));
        return slot.Region;
    }

    static (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        if (pages.Count == 0 || Lowest(width, height) is not { } spot)
        {
            StartPage();
            spot = Lowest(width, height)!.Value;
        }

        var x = skyline[spot.Ledge].X;
        Raise(spot.Ledge, width, spot.Y + height);
        return (pages[^1], x, spot.Y);
    }

    /// <summary>The lowest place for a picture whose left edge stands on a ledge, and the leftmost of equals.</summary>
    static (int Ledge, int Y)? Lowest(int width, int height)
    {
        (int Ledge, int Y)? best = null;
        for (var i = 0; i < skyline.Count && skyline[i].X + width <= PageSize; i++)
        {
            var y = 0;
            for (var (j, covered) = (i, 0); covered < width; covered += skyline[j++].Width)
                y = Math.Max(y, skyline[j].Y);
            if (y + height <= PageSize && y < (best?.Y ?? int.MaxValue))
                best = (i, y);
        }

        return best;
    }

    /// <summary>Makes the stretch of the page from a ledge's left edge one ledge at a new height.</summary>
    static void Raise(int first, int width, int y)
    {
        var (left, right) = (skyline[first].X, skyline[first].X + width);
        while (first < skyline.Count && skyline[first].X < right)
        {
            var ledge = skyline[first];
            skyline.RemoveAt(first);
            if (ledge.X + ledge.Width > right)
                skyline.Insert(first, new(right, ledge.X + ledge.Width - right, ledge.Y));
        }

        skyline.Insert(first, new(left, width, y));
        MergeWithNext(first);
        if (first > 0)
            MergeWithNext(first - 1);
    }

    static void MergeWithNext(int index)
    {
        if (index + 1 >= skyline.Count || skyline[index].Y != skyline[index + 1].Y)
            return;

        skyline[index] = skyline[index] with { Width = skyline[index].Width + skyline[index + 1].Width };
        skyline.RemoveAt(index + 1);
    }

    static void StartPage()
    {
        pages.Add(new(PageSize, PageSize));
        skyline.Clear();
        skyline.Add(new(0, PageSize, 0));
    }

    static void PaintGlow(SKCanvas canvas)
    {
        const int Stops = 16;
        const float Radius = GlowSize / 2f;
        var colors = Enumerable.Range(0, Stops + 1)
            .Select(i => SKColors.White.WithAlpha((byte)(255 * MathF.Pow(1 - (float)i / Stops, 2))));
        using var shader = SKShader.CreateRadialGradient(new(Radius, Radius), Radius, [.. colors], SKShaderTileMode.Clamp);
        using var brush = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, GlowSize, GlowSize, brush);
    }

    readonly record struct Ledge(int X, int Width, int Y);
}
