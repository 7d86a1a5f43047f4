/*
 * Builds the glow as one mesh from three inputs that its owner sets: accent, strength and phase.
 * Build lays down rings and ticks, then the sweep if there is one, then the chevrons, and takes
 * their colours from Glow. Changed fields show after a Redraw, which SupplyAcceptFeedback requests
 * every frame.
 */
namespace Keldmark4.Waves;

/// <summary>The glow of a call-to-action button: fading rings, corner ticks, a sweep of light and two chevrons.</summary>
public sealed class SupplyAcceptFrame : UiShape
{
    public const float NoSweep = -1;

    const int Rings = 5;
    const float RingWidth = 2;
    const int SweepStrips = 12;
    const float StripWidth = 8;
    const float SweepInset = 10;

    /// <summary>How far outside the button the sweep starts and ends.</summary>
    const float SweepRunUp = 100;

    public Color accent;
    public float strength;

    /// <summary>The sweep's place, from 0 to 1, or <see cref="NoSweep"/>.</summary>
    public float phase;

    protected override void Build(Mesh mesh, Rect rect)
    {
        // The rings touch, at insets of 2, 4, 6, 8 and 10. The outermost gets 0.85 of the
        // strength, the next 0.13, then 0.065 and less, which reads as light fading inwards.
        for (var ring = 0; ring < Rings; ring++)
            AddRing(mesh, rect.Grown(-RingWidth * (ring + 1)), Glow(ring == 0 ? 0.85f : 0.13f / ring));

        mesh.Box(new(rect.Left + 3, rect.Top - 7, 52, 4), Glow(1));
        mesh.Box(new(rect.Right - 55, rect.Bottom + 3, 52, 4), Glow(1));
        mesh.Box(new(rect.Center.X - 28, rect.Bottom + 10, 56, 2), Glow(1));

        if (phase >= 0)
            AddSweep(mesh, rect);

        AddChevron(mesh, new(rect.Left + 30, rect.Center.Y));
        AddChevron(mesh, new(rect.Right - 30, rect.Center.Y));
    }

    // The bars overlap, which brightens the corners.
    static void AddRing(Mesh mesh, Rect ring, Color color)
    {
        mesh.Box(ring with { Height = RingWidth }, color);
        mesh.Box(ring with { Y = ring.Top - RingWidth, Height = RingWidth }, color);
        mesh.Box(ring with { Width = RingWidth }, color);
        mesh.Box(ring with { X = ring.Right - RingWidth, Width = RingWidth }, color);
    }

    void AddSweep(Mesh mesh, Rect rect)
    {
        var inside = rect.Grown(-SweepInset);
        // The band is 96 wide and centred on the swept point. At phase 0 its right edge is still
        // 52 left of the button, and phase 1 mirrors that, so the restart is not seen.
        var first = Calc.Lerp(rect.Left - SweepRunUp, rect.Right + SweepRunUp, phase) - SweepStrips * StripWidth / 2;
        for (var strip = 0; strip < SweepStrips; strip++)
        {
            var left = MathF.Max(inside.Left, first + StripWidth * strip);
            var right = MathF.Min(inside.Right, first + StripWidth * (strip + 1));
            // Sampled at the strip's middle: about 0.13 for the outer strips and 0.99 for the
            // central two, which gives the band soft edges.
            var brightness = MathF.Sin((strip + 0.5f) / SweepStrips * MathF.PI);
            // Strips wholly outside the inset area come out with no width or a negative one, and
            // are skipped.
            if (right > left)
                mesh.Box(inside with { X = left, Width = right - left }, Glow(0.1f * brightness));
        }
    }

    void AddChevron(Mesh mesh, Vector2 center)
    {
        var tip = center + new Vector2(3, 0);
        mesh.Line(center + new Vector2(-5, 8), tip, 3, Glow(1));
        mesh.Line(tip, center + new Vector2(-5, -8), 3, Glow(1));
    }

    /// <summary>
    /// Replaces the accent's own alpha; the clamp is needed because strength can exceed 1.
    /// </summary>
    Color Glow(float share) => accent.WithAlpha(Calc.Clamp01(strength * share));
}
