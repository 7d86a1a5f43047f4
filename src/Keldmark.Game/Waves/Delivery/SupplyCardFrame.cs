/*
 * Paints the card's rim from nested plates, largest first, so that what stays uncovered of each
 * forms a border. The painter has a zero origin and a scale of 1, so coordinates are those of the
 * rect itself.
 */
using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>The armoured rim of a supply card, with a header band and a lit bolt in each corner.</summary>
public sealed class SupplyCardFrame : UiShape
{
    const float BoltInset = 30;

    public Color accent;

    protected override void Build(Mesh mesh, Rect rect)
    {
        var paint = new PlatePainter(mesh, Vector2.Zero, 1);
        var (x, y, width, height) = rect;
        paint.Plate(x, y, width, height, 26, Palette.Waves.SupplyCardFrameEdge);
        paint.Plate(x + 6, y + 6, width - 12, height - 12, 22, new(0.28f, 0.43f, 0.44f));
        paint.Plate(x + 12, y + 14, width - 24, height - 28, 18, new(0.055f, 0.14f, 0.16f));
        // Spans from 114 to 24 below the top edge, 10 below the top of the inner plate.
        paint.Plate(x + 22, rect.Top - 114, width - 44, 90, 12, new(0.085f, 0.2f, 0.22f));

        var bolts = rect.Grown(-BoltInset);
        foreach (var bolt in (ReadOnlySpan<Vector2>)[
            bolts.Min, new(bolts.Right, bolts.Bottom), new(bolts.Left, bolts.Top), bolts.Max])
        {
            paint.Plate(bolt.X - 8, bolt.Y - 8, 16, 16, 5, Palette.Waves.SupplyCardFrameEdge);
            paint.Plate(bolt.X - 3, bolt.Y - 2, 6, 4, 1, accent);
        }
    }
}
