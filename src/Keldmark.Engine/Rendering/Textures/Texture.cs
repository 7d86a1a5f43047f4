using System.Runtime.InteropServices;
using SkiaSharp;

namespace Keldmark.Engine.Rendering;

/// <summary>
/// A page of premultiplied RGBA pixels that lives on the host's GPU. The engine only notes what belongs where;
/// the pixels are painted when a host asks for them, so a headless game never rasterises.
/// </summary>
public sealed class Texture(int width, int height)
{
    const int PixelsWorthSharing = 1_000_000, Bands = 8;

    readonly List<(SKRectI Area, Action<SKCanvas> Paint)> unpainted = [];

    public delegate void Upload(int x, int y, int width, int height, byte[] pixels);

    public int Width => width;
    public int Height => height;

    /// <summary>The engine will never draw with it again, so the host can free it.</summary>
    public bool IsRetired { get; internal set; }

    public bool HasChanges => unpainted.Count > 0;

    internal int FrameOfLastUse { get; set; }

    /// <summary>Paints what was added since the last call. Rows run from the top down, as texture coordinates do.</summary>
    public void PaintChanges(Upload upload)
    {
        foreach (var (area, paint) in unpainted)
            upload(area.Left, area.Top, area.Width, area.Height, Pixels(area.Width, area.Height, paint));
        unpainted.Clear();
    }

    // Painted straight into the array that goes to the GPU: a backdrop is megabytes, and a copy of it would linger
    // until the next full collection.
    internal static byte[] Pixels(int width, int height, Action<SKCanvas> paint)
    {
        var pixels = GC.AllocateArray<byte>(width * height * 4, pinned: true);
        using var bitmap = new SKBitmap();
        var start = Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0);
        bitmap.InstallPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), start, width * 4);
        using var canvas = new SKCanvas(bitmap);
        if (width * height < PixelsWorthSharing)
            Log.Guard(() => paint(canvas));
        else
            PaintInBands(bitmap, paint);
        return pixels;
    }

    internal void Add(SKRectI area, Action<SKCanvas> paint) => unpainted.Add((area, paint));

    // One core would hold a frame up for a quarter of a second over a backdrop.
    static void PaintInBands(SKBitmap bitmap, Action<SKCanvas> paint)
    {
        using var recorder = new SKPictureRecorder();
        var recording = recorder.BeginRecording(bitmap.Info.Rect);
        Log.Guard(() => paint(recording));
        using var picture = recorder.EndRecording();
        Parallel.For(0, Bands, band =>
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(new(0, bitmap.Height * band / Bands, bitmap.Width, bitmap.Height * (band + 1) / Bands));
            canvas.DrawPicture(picture);
        });
    }
}
