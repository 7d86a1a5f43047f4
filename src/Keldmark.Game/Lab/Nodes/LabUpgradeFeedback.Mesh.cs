/*
 * Turns the overlay's state into mesh shapes. Build draws up to three layers: the halo and
 * chevrons of an affordable node, the frame of a completed one, and the burst after a purchase.
 * The shapes depend on the unscaled clock, so they move only when the other part of the class asks
 * for a redraw.
 */
using Keldmark4.Settings;

namespace Keldmark4.Lab;

// The shapes of the overlay.
public sealed partial class LabUpgradeFeedback
{
    const float HaloCycleSeconds = 1.6f;
    /// <summary>
    /// A share of the burst, not seconds.
    /// </summary>
    const float RingDelay = 0.12f;
    const int RingSegments = 40;
    const float CornerSize = 8;

    protected override void Build(Mesh mesh, Rect rect)
    {
        // The affordable flag is tested only now and then, so hide and sellOut are checked again
        // here in case they changed in between.
        if (affordable && owner.Exists() && !owner.hide && !owner.sellOut)
            DrawAvailableUpgrade(mesh, rect);

        if (completed)
        {
            // A wide faint stroke under a narrow full one reads as a glow.
            Frame(mesh, rect, 8, completedColor.WithAlpha(0.12f));
            Frame(mesh, rect, 3, completedColor);
        }

        // Past 1 the burst is over and leaves nothing behind. An overlay that has never played is
        // already past 1.
        if (BurstProgress is >= 0 and < 1 and var progress)
            DrawBurst(mesh, rect, progress);
    }

    static void DrawAvailableUpgrade(Mesh mesh, Rect rect)
    {
        var cycle = Calc.Repeat(Clock.UnscaledTime / HaloCycleSeconds, 1);
        // Swings between 0 and 1. At a quarter of the cycle it is 1, and the two steady frames are
        // 16 and 4 wide.
        var pulse = 0.5f + 0.5f * MathF.Sin(MathF.Tau * cycle);
        var light = Color.Lerp(ReportUITheme.Accent, Color.White, 0.25f);
        Frame(mesh, rect.Grown(5), 11 + 5 * pulse, light.WithAlpha(0.1f + 0.1f * pulse));
        Frame(mesh, rect.Grown(5), 3 + pulse, light.WithAlpha(0.65f + 0.3f * pulse));
        // The travelling frame spreads from 7 to 24 beyond the card and fades out on the way, so
        // its jump back to the start is not seen.
        Frame(mesh, rect.Grown(7 + 17 * cycle), 2, light.WithAlpha(0.45f * (1 - cycle)));

        var chevronColor = light.WithAlpha((1 - 0.5f * cycle) * (0.5f + 0.5f * MathF.Sin(MathF.PI * cycle)));
        // Rises from 18 to 30 above the top edge during a cycle.
        var apex = new Vector2(rect.Center.X, rect.Top + 18 + 12 * cycle);
        Chevron(mesh, apex, chevronColor);
        Chevron(mesh, apex + new Vector2(0, 11), chevronColor);
    }

    void DrawBurst(Mesh mesh, Rect rect, float progress)
    {
        var left = 1 - progress;
        var radius = MathF.Max(rect.Width, rect.Height) / 2;
        var (rings, growth, ringWidth, rays) = completionBurst ? (3, 1.25f, 4f, 12) : (2, 0.8f, 2.5f, 8);
        // The cube makes the flash die quickly: halfway through, its alpha is 0.04.
        mesh.Box(rect, BurstColor.WithAlpha(0.32f * left * left * left));

        // Rings start one after another, at 0, 0.12 and 0.24 of the burst, so the first that is
        // not yet due ends the loop.
        for (var i = 0; i < rings && progress >= RingDelay * i; i++)
        {
            // Counts from the ring's own start: at progress 0.5 the second ring has an age of
            // 0.38.
            var age = progress - RingDelay * i;
            var ringRadius = radius * (0.9f + growth * Ease.OutCubic.At(age));
            mesh.Ring(rect.Center, ringRadius, ringWidth * (1 - age), BurstColor.WithAlpha(0.8f * left), RingSegments);
        }

        var rayColor = Color.Lerp(BurstColor, Color.White, 0.5f).WithAlpha(left);
        for (var i = 0; i < rays; i++)
        {
            // The extra sixteenth of a turn, 22.5 degrees, keeps the rays off the axes with 8 rays
            // as well as with 12.
            var direction = Calc.Direction(360 * ((float)i / rays + 0.0625f));
            var start = rect.Center + direction * radius * (1 + 1.1f * progress);
            mesh.Line(start, start + direction * 16 * left, 3 * left, rayColor);
        }
    }

    static void Chevron(Mesh mesh, Vector2 apex, Color color)
    {
        mesh.Line(apex + new Vector2(-9, -7), apex, 3.5f, color);
        mesh.Line(apex, apex + new Vector2(9, -7), 3.5f, color);
    }

    /// <summary>Strokes along a rectangle's edges, with a stud on each corner.</summary>
    static void Frame(Mesh mesh, Rect rect, float width, Color color)
    {
        // Listed in order around the rectangle, because each is joined to the next and the last to
        // the first.
        ReadOnlySpan<Vector2> corners = [new(rect.Left, rect.Top), rect.Max, new(rect.Right, rect.Bottom), rect.Min];
        for (var i = 0; i < corners.Length; i++)
            mesh.Line(corners[i], corners[(i + 1) % corners.Length], width, color);
        foreach (var corner in corners)
            mesh.Box(Rect.Around(corner, new(CornerSize)), color);
    }
}
