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
    static readonly List<Shelf> shelves = [];
    static int nextShelfTop;
    static Region white, glow;

    public static int Frame { get; private set; }

    /// <summary>One white point, for untextured shapes.</summary>
    public static Region White
    {
        get
        {
            if (!white.IsUsable)
                white = Add(4, 4, canvas => canvas.Clear(SKColors.White)).Part(new(0.5f), new(0.5f));
            return white;
        }
    }

    /// <summary>A white disc whose opacity is (1 - distance)².</summary>
    public static Region Glow => glow.IsUsable ? glow : glow = Add(GlowSize, GlowSize, PaintGlow);

    /// <summary>Lets go of what has piled up, such as glyphs at every size that a resized window passed through.</summary>
    public static void BeginFrame()
    {
        Frame++;
        loners.RemoveAll(static texture => texture.IsRetired = Frame - texture.FrameOfLastUse > IdleFramesBeforeRetiring);
        if (pages.Count <= MostPages)
            return;

        pages.ForEach(static page => page.IsRetired = true);
        pages.Clear();
        shelves.Clear();
    }

    public static Region Add(int width, int height, Action<SKCanvas> paint)
    {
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

    static (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        var shelf = shelves.Find(s => s.Height >= height && s.Height <= height * 3 / 2 + 8 && s.Used + width <= PageSize);
        if (shelf is null)
        {
            var shelfHeight = (height + 7) / 8 * 8;
            if (pages.Count == 0 || nextShelfTop + shelfHeight > PageSize)
                StartPage();
            shelves.Add(shelf = new(pages[^1], nextShelfTop, shelfHeight));
            nextShelfTop += shelfHeight;
        }

        shelf.Used += width;
        return (shelf.Page, shelf.Used - width, shelf.Top);
    }

    static void StartPage()
    {
        pages.Add(new(PageSize, PageSize));
        nextShelfTop = 0;
    }

    static void PaintGlow(SKCanvas canvas)
    {
        const int Stops = 16;
        const float Radius = GlowSize / 2f;
        var colors = Enumerable.Range(0, Stops + 1).Select(i => SKColors.White.WithAlpha((byte)(255 * MathF.Pow(1 - (float)i / Stops, 2))));
        using var shader = SKShader.CreateRadialGradient(new(Radius, Radius), Radius, [.. colors], SKShaderTileMode.Clamp);
        using var brush = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, GlowSize, GlowSize, brush);
    }

    sealed record Shelf(Texture Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}
