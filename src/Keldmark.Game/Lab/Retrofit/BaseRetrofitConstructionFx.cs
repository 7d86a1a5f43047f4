/*
 * Draws turning ground rings, rising sparks, a scan line, light beams and a closing burst as plain
 * line segments, all worked out from Progress alone. Build derives a common fade from it and hands
 * both to the drawing methods, which end in Line, directly or by way of Arc. No state is kept
 * between builds, so the same progress gives the same picture. Whoever changes Progress must also
 * ask for a redraw, as the panel's closing sequence does.
 */
namespace Keldmark4.Lab;

/// <summary>The light show over a base that is being rebuilt, drawn in the graphic's colour about its middle.</summary>
public sealed class BaseRetrofitConstructionFx : UiShape
{
    const int Rings = 3;
    const int ArcsPerRing = 3;
    const int Sparks = 28;
    const int Rays = 20;
    const float SegmentsPerRadian = 18;
    const float GoldenRatio = 0.618034f;
    const float GoldenAngle = 2.39996f;
    const float CompletionBegins = 0.66f;

    // The height of the ground, as a share of the rectangle's.
    const float GroundLevel = -0.43f;

    /// <summary>From 0 to 1.</summary>
    public float Progress;

    protected override void Build(Mesh mesh, Rect rect)
    {
        var progress = Calc.Clamp01(Progress);
        // Full brightness is reached at 0.125 and held until 0.8, then falls to nothing at 1. At
        // 0.05 the fade is 0.4, and at 0.9 it is 0.5.
        var fade = Calc.Clamp01(8 * progress) * Calc.Clamp01(5 * (1 - progress));
        DrawRings(mesh, rect.Size, progress, fade);
        DrawSparks(mesh, rect.Size, progress, fade);
        DrawScanLine(mesh, rect.Size, progress, fade);
        // The sine lets the beams swell to their brightest at 0.36 and die at 0.72, where the
        // clamp holds them dark.
        DrawBeams(mesh, rect.Size, fade * MathF.Sin(MathF.PI * Calc.Clamp01(progress / 0.72f)));
        // The burst does not take the common fade, because it plays while that runs out; it dims
        // by its own spread instead.
        if (progress > CompletionBegins)
            DrawCompletion(mesh, rect.Size, Calc.InverseLerp(CompletionBegins, 1, progress));
    }

    void DrawRings(Mesh mesh, Vector2 size, float progress, float fade)
    {
        var ground = new Vector2(0, GroundLevel * size.Y);
        for (var i = 0; i < Rings; i++)
        {
            // The rings reach 0.55, 0.65 and 0.75 of the width to either side. Their height is
            // 0.24 of that, so they look like circles lying on the ground.
            var radii = size.X * (0.55f + 0.1f * i) * new Vector2(1, 0.24f);
            // Neighbouring rings turn opposite ways, by 7 and -6 radians over the whole show, and
            // start one radian apart.
            var turn = i + progress * (i % 2 == 0 ? 7 : -6);
            // Three arcs start 120 degrees apart and span about 89 degrees, which leaves gaps of
            // about 31.
            for (var j = 0; j < ArcsPerRing; j++)
                Arc(mesh, ground, radii, turn + MathF.Tau * j / ArcsPerRing, sweep: 1.55f, width: 2.5f,
                    fade * (0.75f - 0.15f * i));
        }
    }

    void DrawSparks(Mesh mesh, Vector2 size, float progress, float fade)
    {
        for (var i = 0; i < Sparks; i++)
        {
            // The golden ratio spreads the sparks' starting heights evenly without a random
            // source, which would make them jump at each redraw. Spark 1 at half progress gives
            // 0.618 + 0.75 = 1.368, which wraps to 0.368.
            var risen = Calc.Repeat(GoldenRatio * i + 1.5f * progress, 1);
            var side = MathF.Cos(GoldenAngle * i + 5 * progress);
            // The cloud narrows as it climbs, from 0.8 of the width at the bottom to 0.22 at the
            // top.
            var foot = size * new Vector2((0.8f - 0.58f * risen) * side, risen - 0.4f);
            // The sine hides a spark at both ends of its climb, so its jump from top to bottom
            // does not show.
            Line(mesh, foot, foot + new Vector2(-5 * side, 12 * risen + 14), 2, fade * 0.9f * MathF.Sin(MathF.PI * risen));
        }
    }

    void DrawScanLine(Mesh mesh, Vector2 size, float progress, float fade)
    {
        var right = size * new Vector2(0.58f, Calc.Lerp(GroundLevel, 0.52f, Calc.Repeat(2.2f * progress, 1)));
        var left = right.WithX(-right.X);
        // Three lines on the same path, from wide and faint to thin and bright, make a glow.
        Line(mesh, left, right, 18, 0.07f * fade);
        Line(mesh, left, right, 6, 0.18f * fade);
        Line(mesh, left, right, 1.5f, 0.85f * fade);
    }

    void DrawBeams(Mesh mesh, Vector2 size, float brightness)
    {
        // Side 0 gives the upright middle beam; -1 and 1 give the slanted ones, which lean inward
        // to the ground.
        for (var side = -1; side <= 1; side++)
        {
            var top = size * new Vector2(0.72f * side, 0.7f);
            var foot = size * new Vector2(0.16f * side, GroundLevel);
            Line(mesh, top, foot, 12, 0.06f * brightness);
            Line(mesh, top, foot, 2, 0.38f * brightness);
        }
    }

    void DrawCompletion(Mesh mesh, Vector2 size, float spread)
    {
        // The ellipse grows from 0.35 to 1.5 times its base size while it fades.
        var radii = size * new Vector2(0.7f, 0.6f) * (0.35f + 1.15f * spread);
        Arc(mesh, Vector2.Zero, radii, start: 0, sweep: MathF.Tau, width: 3, 0.85f * (1 - spread));
        for (var i = 0; i < Rays; i++)
        {
            var direction = Calc.DirectionRadians(MathF.Tau * i / Rays);
            var from = size * new Vector2(0.6f, 0.5f) * direction * (0.2f + 1.25f * spread);
            Line(mesh, from, from + direction * (9 + 18 * spread), 2, 1 - spread);
        }
    }

    /// <summary>A part of an ellipse. Angles are radians.</summary>
    void Arc(Mesh mesh, Vector2 center, Vector2 radii, float start, float sweep, float width, float alpha)
    {
        // Rounding up keeps curves equally smooth at different lengths: a sweep of 1.55 gets 28
        // segments, a full turn 114.
        var segments = Calc.CeilToInt(SegmentsPerRadian * sweep);
        for (var i = 0; i < segments; i++)
            Line(mesh, Corner(i), Corner(i + 1), width, alpha);

        Vector2 Corner(int i) => center + radii * Calc.DirectionRadians(start + sweep * i / segments);
    }

    /// <summary>
    /// The clamp also catches rounding, since the sine of MathF.PI can come out a hair below zero.
    /// </summary>
    void Line(Mesh mesh, Vector2 from, Vector2 to, float width, float alpha) =>
        mesh.Line(from, to, width, Color.Faded(Calc.Clamp01(alpha)));
}
