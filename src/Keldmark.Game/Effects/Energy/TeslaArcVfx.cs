/*
 * Keeps recent arcs in a ring and redraws each from its two ends, its seed and its age until
 * Duration is over. Discharge passes an arc to the batch, Emit writes it with a seed and the time,
 * Keep holds the arcs for the frame, and Build draws those. The jitter is recomputed from the seed
 * and the step, so an arc never stores its shape. DrawArc traces the bolt once, and the strokes
 * and branches share that line.
 */
using static Keldmark4.Effects.EffectMaths;

namespace Keldmark4.Effects;

/// <summary>Draws short-lived electric arcs: a jagged bolt with branches, a flare at
/// each end and sparks where it strikes.</summary>
public sealed class TeslaArcVfx() : EffectBatch<TeslaArcVfx>(Setup)
{
    public const int Capacity = 24;
    public const float Duration = 0.34f;

    const float ShapesPerSecond = 28;
    const float ShortestBolt = 0.02f;
    const int FewestSegments = 10;
    const int MostSegments = 32;
    const int BranchSegments = 6;
    const int SparkCount = 9;
    const int DiscSegments = 20;

    static readonly Color Blue = new(0.08f, 0.32f, 1);
    static readonly Color Cyan = new(0.15f, 0.78f, 1);
    static readonly Color White = new(0.82f, 0.96f, 1);

    static readonly BatchSetup Setup = new(
        "Tesla discharges (batched)", EffectShaders.TeslaArc, SortingOrder: 8, ExecutionOrder: 110, 60000, 180000);

    readonly KeptRing<Arc> arcs = new(Capacity);

    public static void Discharge(Vector2 from, Vector2 to) => Get().Emit(from, to, Clock.Time);

    /// <summary>
    /// The seed comes from the ring's cursor, so that arcs between the same two points need not
    /// look alike.
    /// </summary>
    public void Emit(Vector2 from, Vector2 to, float now) => arcs.Write(new(from, to, (int)(arcs.Cursor + 1)), now);

    protected override void Keep(float now) => arcs.Keep();

    protected override void Build(float now)
    {
        foreach (var (arc, age, _) in arcs.Kept(now, Duration))
            DrawArc(arc, age);
    }

    protected override void Forget() => arcs.Clear();

    void DrawArc(in Arc arc, float age)
    {
        // The power holds the brightness up for longer: at half the duration the fade is about
        // 0.62, not 0.5. An age above Duration would give a negative base and so NaN.
        var fade = MathF.Pow(1 - age / Duration, 0.7f);
        // Steps last 1/28 second, so an arc passes through steps 0 to 9, of which 1, 4 and 7 are
        // dimmed.
        var step = Calc.FloorToInt(age * ShapesPerSecond);

        // Every third shape is dimmed, which makes the arc flicker.
        var alpha = step % 3 == 1 ? fade * 0.56f : fade;
        // So short an arc has no useful direction to swing or branch from, so only a flare marks
        // the target.
        if (arc.Length < ShortestBolt)
        {
            Flare(arc.To, 0.3f, alpha);
            return;
        }

        // Sized for the longest bolt, so that any count TraceBolt settles on fits.
        Span<Vector2> path = stackalloc Vector2[MostSegments + 1];
        var bolt = TraceBolt(arc, step, path);
        Shapes.Stroke(bolt, 0.16f, Blue.WithAlpha(0.32f * alpha));
        Shapes.Stroke(bolt, 0.06f, Cyan.WithAlpha(0.85f * alpha));
        Shapes.Stroke(bolt, 0.019f, White.WithAlpha(alpha));
        DrawBranches(arc, bolt, step, alpha);
        // The flares' strength follows fade rather than alpha, so they do not flicker with the
        // bolt; only their size pulses slightly.
        Flare(arc.From, 0.19f + 0.06f * alpha, 0.9f * fade);
        Flare(arc.To, 0.25f + 0.1f * alpha, fade);
        DrawSparks(arc, age, step, fade);
    }

    /// <summary>
    /// The result is a slice of the caller's buffer, not a copy, and is good only as long as that
    /// buffer is.
    /// </summary>
    static ReadOnlySpan<Vector2> TraceBolt(in Arc arc, int step, Span<Vector2> path)
    {
        // Seven segments per unit, within limits: length 1 gives 7, raised to 10; length 3 gives
        // 21; length 5 gives 35, cut to 32.
        var segments = Calc.Clamp(Calc.CeilToInt(7 * arc.Length), FewestSegments, MostSegments);
        // The sideways swing is 9 percent of the length, and stops growing at a length of about
        // 3.6.
        var swing = arc.Direction.Perpendicular() * MathF.Min(0.09f * arc.Length, 0.32f);
        var hash = arc.HashAt(step);
        for (var k = 0; k <= segments; k++)
        {
            var t = (float)k / segments;
            var wobble = 0.25f * MathF.Sin(19 * t + step) + 0.75f * Noise(hash + 37 * k);
            // The sine closes the swing at both ends, so the bolt starts and ends on the arc's own
            // points.
            path[k] = Calc.Lerp(arc.From, arc.To, t) + swing * (MathF.Sin(MathF.PI * t) * wobble);
        }

        return path[..(segments + 1)];
    }

    void DrawBranches(in Arc arc, ReadOnlySpan<Vector2> bolt, int step, float alpha)
    {
        var (along, hash, segments) = (arc.Direction, arc.HashAt(step), bolt.Length - 1);
        Span<Vector2> branch = stackalloc Vector2[BranchSegments + 1];
        // Roots lie at points 2 to segments - 2. With 10 segments, step 4 and branch 1 give 9 % 7
        // + 2, which is point 4. FewestSegments must stay above 3, or the remainder would be taken
        // of zero.
        for (var b = 0; b < Detail(3, 5); b++)
        {
            // Branches keep clear of both ends, and hop along the bolt from step to step.
            var root = bolt[(step + 5 * b) % (segments - 3) + 2];
            var side = b % 2 == 0 ? 1 : -1;
            var length = MathF.Min(0.22f * arc.Length, 0.55f) * (1 + 0.4f * Noise(hash + b));
            // Leans forwards along the bolt and further out to the side, with neighbouring
            // branches on opposite sides.
            var reach = (along * 0.6f + along.Perpendicular() * side) * length;
            for (var m = 0; m <= BranchSegments; m++)
            {
                var s = (float)m / BranchSegments;
                // The noise pushes points along the bolt only, and the sine leaves the root and
                // the tip in place.
                branch[m] = root + reach * s + along * (Noise(hash + 71 * b + m) * length * 0.22f * MathF.Sin(MathF.PI * s));
            }

            Shapes.Stroke(branch, 0.065f, Blue.WithAlpha(0.28f * alpha), Taper.FadeAndNarrow);
            Shapes.Stroke(branch, 0.015f, Cyan.WithAlpha(0.85f * alpha), Taper.FadeAndNarrow);
        }
    }

    void DrawSparks(in Arc arc, float age, int step, float fade)
    {
        var (across, hash) = (arc.Direction.Perpendicular(), arc.HashAt(step));
        for (var i = 0; i < SparkCount; i++)
        {
            // The seed turns the whole fan, so that two arcs do not throw the same sparks.
            var outward = Calc.DirectionRadians(GoldenAngle * i + arc.Seed);
            // The speed is jittered by the seed alone, so a spark glides steadily outwards. The
            // kink below uses the step's hash and so jumps with each new shape.
            var start = arc.To + outward * (age * (1.2f + 0.7f * Noise(13 * arc.Seed + i)) + 0.07f);
            var kink = start + outward * (0.07f + 0.15f * fade) + across * (0.035f * Noise(hash + i));
            ReadOnlySpan<Vector2> spark = [start, kink, kink + outward * 0.06f];
            Shapes.Stroke(spark, 0.035f, Blue.WithAlpha(0.3f * fade), Taper.FadeAndNarrow);
            Shapes.Stroke(spark, 0.012f, White.WithAlpha(fade), Taper.FadeAndNarrow);
        }
    }

    void Flare(Vector2 center, float radius, float alpha)
    {
        Disc(center, radius, Blue.WithAlpha(0.6f * alpha));
        Disc(center, 0.45f * radius, Cyan.WithAlpha(alpha));
        Disc(center, 0.16f * radius, White.WithAlpha(alpha));

        // A cross over the discs, its level stroke 1.6 times as long as the upright one.
        var (wide, tall) = (new Vector2(1.6f * radius, 0), new Vector2(0, radius));
        Shapes.Stroke([center - wide, center, center + wide], 0.024f, Cyan.WithAlpha(0.8f * alpha));
        Shapes.Stroke([center - tall, center, center + tall], 0.015f, White.WithAlpha(0.8f * alpha));
    }

    void Disc(Vector2 center, float radius, Color color) => Shapes.SoftGlow(center, new(radius), color, DiscSegments);

    readonly record struct Arc(Vector2 From, Vector2 To, int Seed)
    {
        public float Length => Vector2.Distance(From, To);

        /// <summary>
        /// Two equal ends have no direction; DrawArc returns on ShortestBolt before anything asks
        /// for it.
        /// </summary>
        public Vector2 Direction => (To - From).Normalized();

        /// <summary>Seeds the jitter, which holds still within a step.</summary>
        public int HashAt(int step) => unchecked(Seed * 7919 + step * 103);
    }
}
