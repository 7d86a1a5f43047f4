/*
 * Turns the look kept for the frame into layered strokes, discs and sparks around the origin. Draw
 * works out one fade and one shape step from the age and hands them to the routine for the shape,
 * which builds its lines and calls Circle, Jagged, Flare and Sparks; these end in Stroke or Disc.
 * Long lines share one buffer per thread, so a line must be stroked before anything else fills
 * that buffer. All jitter comes from the step and the point's index, so nothing about a shape is
 * stored between frames.
 */
using static Keldmark4.Effects.EffectMaths;

namespace Keldmark4.Effects;

// The six shapes, and the strokes that they are made of.
public sealed partial class EnergyWeaponVfx
{
    const float ShapesPerSecond = 28;
    const int BeamSegments = 32;
    const int ArmSegments = 48;
    /// <summary>
    /// The largest of the segment counts, as it sets the size of the shared buffer. Raising another
    /// count above it makes that shape's AsSpan throw.
    /// </summary>
    const int CircleSegments = 64;
    const int BoltSegments = 24;

    /// <summary>Only a cut's long strokes are pinched; its sparks are not.</summary>
    const int FewestPinchedPoints = 25;

    static readonly Color Blue = new(0.055f, 0.25f, 1);
    static readonly Color Cyan = new(0.1f, 0.75f, 1);
    static readonly Color White = new(0.85f, 0.97f, 1);
    static readonly Color Violet = new(0.38f, 0.16f, 1);

    // Shapes are built on more than one thread at once.
    [ThreadStatic] static Vector2[]? pathOfThread;

    /// <summary>
    /// Made on each thread's first use, because an initialiser on a ThreadStatic field runs for one
    /// thread only. The buffer still holds the last shape, so whoever takes it must write each
    /// point before stroking.
    /// </summary>
    static Vector2[] path => pathOfThread ??= new Vector2[CircleSegments + 1];

    /// <summary>
    /// The floors keep a zero or negative setting drawable. They also keep the two ends of a strike
    /// apart, so that its bolt has a direction.
    /// </summary>
    float DrawnLength => MathF.Max(kept.Length, 0.05f);
    float DrawnWidth => MathF.Max(kept.Width, 0.03f);
    float DrawnRadius => MathF.Max(kept.Radius, 0.05f);

    protected override void Draw(float age)
    {
        // A flash fades in a straight line: with a duration of 0.6, an age of 0.15 gives 0.75. The
        // floor of 0.01 avoids dividing by zero, and the outer Min holds the fade at 1 if the age
        // is negative.
        var alpha = kept.Persistent ? 1 : MathF.Min(1 - age / MathF.Max(kept.Duration, 0.01f), 1);
        if (alpha <= 0)
            return;

        // The jitter changes only when this number does, 28 times a second: an age of 0.1 gives
        // 2.8 and so step 2.
        var step = Calc.FloorToInt(ShapesPerSecond * age);
        // Field and Javelin use fixed strengths and take no alpha.
        switch (kept.Shape)
        {
            case Shape.Beam or Shape.Cut:
                DrawBeam(age, step, alpha);
                break;
            case Shape.Ring:
                DrawRing(age, step, alpha);
                break;
            case Shape.Field:
                DrawField(age, step);
                break;
            case Shape.Javelin:
                DrawJavelin(step);
                break;
            case Shape.Strike:
                DrawStrike(age, step, alpha);
                break;
        }
    }

    /// <summary>A beam starts at its object; a cut is centred on it.</summary>
    void DrawBeam(float age, int step, float alpha)
    {
        var (span, thickness) = (DrawnLength, DrawnWidth);
        // With a span of 5, a beam runs from 0 to 5 and a cut from -2.5 to 2.5.
        var start = kept.Shape == Shape.Cut ? -span / 2 : 0;
        var line = path.AsSpan(0, BeamSegments + 1);
        for (var j = 0; j <= BeamSegments; j++)
            line[j] = new(start + span * j / BeamSegments, 0);
        // Wide and faint, then narrower, then thin and strong: together they read as a glow with a
        // bright core.
        Stroke(line, 0.95f * thickness, Blue, 0.4f * alpha);
        Stroke(line, 0.38f * thickness, Cyan, 0.85f * alpha);
        Stroke(line, 0.1f * thickness, White, alpha);

        for (var thread = 0; thread < 2; thread++)
        {
            // Only Y is rewritten, so the X values laid out above must still be in the buffer. The
            // threads' sines are half a turn apart and mirror each other, while both get the same
            // noise.
            for (var j = 0; j <= BeamSegments; j++)
            {
                var ripple = MathF.Sin(thread * MathF.PI + 35f * j / BeamSegments - 28 * age);
                line[j].Y = thickness * (0.32f * ripple + 0.13f * Noise(127 * step + 29 * j));
            }

            Stroke(line, 0.014f, Cyan, 0.85f * alpha);
        }

        if (kept.Shape == Shape.Cut)
        {
            Flare(Vector2.Zero, 0.65f * thickness, alpha);
        }
        else
        {
            Flare(new(start, 0), 1.3f * thickness + 0.13f, alpha);
            Flare(new(start + span, 0), thickness + 0.1f, alpha);
        }

        Sparks(new(start + 0.65f * span, 0), 0.5f, age, alpha, 8);
    }

    void DrawRing(float age, int step, float alpha)
    {
        var reach = DrawnRadius;
        Circle(reach, age, 0.025f, step, alpha, Cyan);
        // Grows as the flash fades, from 0.3 of the reach at alpha 1 to the full reach at alpha 0;
        // a persistent ring keeps it at 0.3. The shifted step gives it other jitter than the outer
        // circle.
        Circle(reach * (0.3f + 0.7f * (1 - alpha)), -age, 0.012f, step + 12, 0.7f * alpha, White);
        for (var spoke = 0; spoke < 8; spoke++)
        {
            // Eight tips, 45 degrees apart, turn together at 0.6 radians a second. Each bolt
            // covers the outer 28 percent of the radius.
            var tip = Calc.DirectionRadians(0.6f * age + spoke * MathF.PI / 4) * reach;
            Jagged(0.72f * tip, tip, step + 79 * spoke, 0.07f * reach, alpha);
            Flare(tip, 0.09f, alpha);
        }
    }

    void DrawField(float age, int step)
    {
        var reach = DrawnRadius;
        Disc(Vector2.Zero, reach, Violet, 0.14f);
        Circle(reach, 0.2f * age, 0.016f, step, 0.55f, Violet);

        // Taken after the first Circle call, which fills the same buffer. The next one has to wait
        // until the last arm is stroked.
        var spiral = path.AsSpan(0, ArmSegments + 1);
        for (var arm = 0; arm < 5; arm++)
        {
            for (var k = 0; k <= ArmSegments; k++)
            {
                var t = (float)k / ArmSegments;
                // Before the jitter, an arm runs from 0.12 to 0.94 of the reach.
                var distance = reach * (0.12f + 0.82f * t) * (1 + 0.018f * Noise(43 * step + arm + 31 * k));
                // Arms start 72 degrees apart, wind through 4.5 radians from the inside out, and
                // turn at 1.5 radians a second.
                spiral[k] = Calc.DirectionRadians(0.4f * MathF.PI * arm + 4.5f * t - 1.5f * age) * distance;
            }

            Stroke(spiral, 0.07f, Violet, 0.32f);
            Stroke(spiral, 0.02f, Cyan, 0.6f);
            Stroke(spiral, 0.006f, White, 0.6f);
        }

        Circle(0.19f * reach, -age, 0.025f, step, 0.8f, Cyan);
        // Sparks move outwards with the age they are given, so a lasting field restarts them every
        // 0.7 seconds. By then they start at 0.65 * 1.35, about 0.88 of the reach.
        Sparks(Vector2.Zero, 0.65f * reach, age % 0.7f, 0.6f, 10);
    }

    void DrawJavelin(int step)
    {
        // The javelin has a fixed size and points along +X, whatever length and width are set.
        var point = new Vector2(0.7f, 0);
        ReadOnlySpan<Vector2> shaft = [new(-0.75f, 0), point];
        Stroke(shaft, 0.13f, Blue, 0.5f);
        Stroke(shaft, 0.04f, Cyan, 1);
        Stroke(shaft, 0.012f, White, 1);
        Stroke([new(0.3f, 0.13f), new(0.8f, 0), new(0.3f, -0.13f)], 0.04f, Cyan, 1);
        Jagged(new(-0.9f, 0), point, step, 0.13f, 0.9f);
        Flare(point, 0.18f, 0.9f);
    }

    void DrawStrike(float age, int step, float alpha)
    {
        var (height, thickness) = (DrawnLength, DrawnWidth);
        // The bolt comes down from the full height to the origin, which is the struck point.
        Jagged(new(0, height), Vector2.Zero, 91 * step, 0.65f * thickness, alpha);
        for (var fork = 0; fork < 4; fork++)
        {
            // Forks leave at 0.2, 0.39, 0.58 and 0.77 of the height, by turns to the right and
            // left, and drop by 15 percent of the height.
            var root = new Vector2(0, height * (0.2f + 0.19f * fork));
            var reach = new Vector2((fork % 2 == 0 ? 2 : -2) * thickness, -0.15f * height);
            Jagged(root, root + reach, step + 29 * fork, 0.3f * thickness, 0.65f * alpha);
        }

        Flare(Vector2.Zero, thickness + 0.35f, alpha);
        // Widens from one to three times the thickness as alpha falls from 1 to 0.
        Circle(thickness * (1 + 2 * (1 - alpha)), age, 0.015f, step, alpha, Cyan);
        Sparks(Vector2.Zero, 1.5f * thickness, age, alpha, 12);
    }

    void Stroke(ReadOnlySpan<Vector2> points, float thickness, Color color, float alpha)
    {
        // A cut's line has 33 points and is pinched, while its sparks have two. With BeamSegments
        // below 24 the cut would lose its pinch.
        var pinched = kept.Shape == Shape.Cut && points.Length >= FewestPinchedPoints;
        Shapes.Stroke(points, thickness, color.WithAlpha(alpha), pinched ? Taper.Pinch : Taper.None);
    }

    void Flare(Vector2 center, float size, float alpha)
    {
        Disc(center, size, Blue, 0.5f * alpha);
        Disc(center, 0.4f * size, Cyan, alpha);
        Disc(center, 0.12f * size, White, alpha);
    }

    /// <summary>
    /// Overwrites the whole shared buffer, and strokes all of it, so the buffer must be exactly
    /// CircleSegments + 1 long.
    /// </summary>
    void Circle(float size, float angle, float stroke, int seed, float alpha, Color color)
    {
        for (var i = 0; i <= CircleSegments; i++)
        {
            // The last point shares the first one's jitter, so the ring has no seam.
            var jitter = 1 + 0.015f * Noise(137 * seed + 31 * (i % CircleSegments));
            path[i] = Calc.DirectionRadians(angle + MathF.Tau * i / CircleSegments) * (size * jitter);
        }

        Stroke(path, 3 * stroke, Blue, 0.4f * alpha);
        Stroke(path, stroke, color, alpha);
        Stroke(path, 0.25f * stroke, White, 0.7f * alpha);
    }

    void Jagged(Vector2 from, Vector2 to, int seed, float spread, float alpha)
    {
        var swing = (to - from).Normalized().Perpendicular() * spread;
        var bolt = path.AsSpan(0, BoltSegments + 1);
        for (var k = 0; k <= BoltSegments; k++)
        {
            var t = (float)k / BoltSegments;
            // The sine is zero at both ends and largest in the middle, so the bolt meets both its
            // end points however strong the noise is.
            bolt[k] = Calc.Lerp(from, to, t) + swing * (Noise(seed + 43 * k) * MathF.Sin(MathF.PI * t));
        }

        Stroke(bolt, 0.11f, Blue, 0.4f * alpha);
        Stroke(bolt, 0.038f, Cyan, alpha);
        Stroke(bolt, 0.012f, White, alpha);
    }

    void Sparks(Vector2 center, float reach, float age, float alpha, int count)
    {
        for (var i = 0; i < Detail(count / 2, count); i++)
        {
            // Turning by the golden angle spreads the sparks around the centre for whatever count
            // Detail gives.
            var outward = Calc.DirectionRadians(GoldenAngle * i);
            var start = center + outward * (reach * (1.5f * age + 0.3f));
            Stroke([start, start + outward * 0.12f], 0.012f, Cyan, alpha);
        }
    }
}
