/*
 * Draws a lightning ball around its object's origin from three inputs: an age, a radius and the
 * age of the last strike. In each late frame it takes the radius from the ball projectile above
 * it, if there is one, then copies radius and strike age into kept fields. Drawing reads those
 * copies, because it may run later and on another thread. Jitter comes from hashed seeds and not
 * from a random generator, so the same kept values and age give the same shapes.
 */
using Keldmark4.Combat;
using static Keldmark4.Effects.EffectMaths;

namespace Keldmark4.Effects;

/// <summary>A ball of lightning: a breathing core in turning shell rings, with flickering tendrils and orbiting motes.</summary>
public sealed class BallLightningVfx() : GlowMesh(sortingOrder: 9, vertices: 2400, indices: 9000)
{
    /// <summary>
    /// Far enough before age 0 that the pulse has decayed to nothing: at age 0 it is exp(-1900),
    /// which is 0 in a float.
    /// </summary>
    const float NoStrikeYet = -100;
    const float PulseDecayPerSecond = 19;
    const float ShapesPerSecond = 26;
    const int ShellSegments = 48;
    const int TendrilSegments = 8;
    const int TwigSegments = 4;
    const int MoteCount = 10;

    static readonly Color Blue = new(0.055f, 0.22f, 1);
    static readonly Color Cyan = new(0.12f, 0.72f, 1);
    static readonly Color White = new(0.8f, 0.96f, 1);

    public float Radius = 1;

    // Shapes are built on more than one thread at once.
    [ThreadStatic] static Vector2[]? pathOfThread;

    BulletBallLightning? owner;

    /// <summary>The age at the last strike.</summary>
    float pulseAt = NoStrikeYet;

    // What the frame shows.
    float keptRadius = 1, keptPulseAt = NoStrikeYet;

    protected override int ExecutionOrder => 115;

    /// <summary>
    /// Sized for the longest path, a closed shell ring of 49 points. Rings, tendrils and twigs on
    /// one thread all overwrite it, so each must be stroked before the next is written.
    /// </summary>
    static Vector2[] path => pathOfThread ??= new Vector2[ShellSegments + 1];

    float DrawnRadius => MathF.Max(keptRadius, 0.1f);

    /// <summary>Makes the core swell for a moment.</summary>
    public void Pulse() => pulseAt = Age;

    protected override void OnCreate()
    {
        base.OnCreate();
        owner = Owner.GetAbove<BulletBallLightning>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Age restarts from 0 on enabling, so a strike age left from the last flight would set off
        // a false pulse once the new age reached it.
        pulseAt = NoStrikeYet;
    }

    protected override void OnLateFrame()
    {
        if (owner.Exists())
            Radius = owner.radius;
        // Comes after the radius is read, since this call copies it for drawing.
        KeepAt(Age);
    }

    protected override void Keep() => (keptRadius, keptPulseAt) = (Radius, pulseAt);

    protected override void Draw(float age)
    {
        // Falls from 1 at the strike to about 0.15 after 0.1 seconds. An age before the strike
        // gives 0, as the exponential would otherwise exceed 1.
        var pulse = age >= keptPulseAt ? MathF.Exp(-PulseDecayPerSecond * (age - keptPulseAt)) : 0;
        var core = 0.59f * DrawnRadius * (1 + 0.045f * MathF.Sin(11 * age) + 0.1f * pulse);
        // Seeds the jitter, so shapes hold for 1/26 second and then jump; age 0.1 gives step 2.
        var step = Calc.FloorToInt(ShapesPerSecond * age);

        DrawHalo(core);
        for (var i = 0; i < Detail(3, 4); i++)
            DrawShellRing(i, core, age, step);
        for (var i = 0; i < Detail(5, 7); i++)
            DrawTendril(i, core, age, step);
        DrawMotes(core, age);

        var highlight = new Vector2(0.58f * core, 0);
        Shapes.Stroke([-highlight, Vector2.Zero, highlight], 0.016f * DrawnRadius, Cyan.WithAlpha(0.7f));
    }

    void DrawHalo(float core)
    {
        Disc(Vector2.Zero, 1.08f * DrawnRadius, Blue, 0.18f);
        Disc(Vector2.Zero, 1.22f * core, Blue, 0.46f);
        Disc(Vector2.Zero, 0.8f * core, Cyan, 0.36f);
        Disc(Vector2.Zero, 0.37f * core, Cyan, 0.95f);
        Disc(Vector2.Zero, 0.16f * core, White, 1);
    }

    void DrawShellRing(int i, float core, float age, int step)
    {
        var longAxis = Calc.DirectionRadians(1.17f * i + (i % 2 == 0 ? 0.65f : -0.48f) * age) * core;
        // Stays between 0.25 and 0.83 of the long axis, so the ring seems to tilt but never
        // collapses into a line.
        var shortAxis = longAxis.Perpendicular() * (0.25f + 0.58f * MathF.Abs(MathF.Sin(0.62f * age + 1.7f * i)));
        var around = UnitCircle.SinCos(ShellSegments);
        for (var j = 0; j <= ShellSegments; j++)
        {
            var (sin, cos) = around[j];
            // The modulo gives the last point the noise of the first, which closes the ring
            // without a gap.
            var jitter = 1 + 0.065f * Noise(131 * step + 733 * i + 37 * (j % ShellSegments));
            path[j] = (longAxis * cos + shortAxis * sin) * jitter;
        }

        Shapes.Stroke(path, 0.052f * DrawnRadius, Blue.WithAlpha(0.4f));
        Shapes.Stroke(path, 0.019f * DrawnRadius, Cyan.WithAlpha(0.82f));
        Shapes.Stroke(path, 0.006f * DrawnRadius, White.WithAlpha(0.9f));
    }

    void DrawTendril(int i, float core, float age, int step)
    {
        // It writhes at every step, but takes a new aim only at every third.
        var outward = Calc.DirectionRadians(0.4f * age + GoldenAngle * i + 0.45f * Noise(59 * (step / 3) + i));
        var (size, side, start) = (DrawnRadius, outward.Perpendicular(), 0.6f * core);
        // Noise from -1 to 1 puts the tip at 0.75 to 0.99 of the radius from the centre; the start
        // is subtracted because reach is measured from there.
        var reach = size * (0.75f + 0.24f * (0.5f + 0.5f * Noise(41 * step + i))) - start;
        var tendril = path.AsSpan(0, TendrilSegments + 1);
        for (var j = 0; j <= TendrilSegments; j++)
        {
            var u = (float)j / TendrilSegments;
            // The sine is zero at both ends, so only the middle sways while root and tip stay on
            // the aim.
            var sway = 0.12f * size * Noise(127 * step + 173 * i + 23 * j) * MathF.Sin(MathF.PI * u);
            tendril[j] = outward * (start + reach * u) + side * sway;
        }

        Shapes.Stroke(tendril, 0.035f * size, Blue.WithAlpha(0.4f), Taper.Fade);
        Shapes.Stroke(tendril, 0.009f * size, Cyan.WithAlpha(0.95f), Taper.Fade);
        Disc(tendril[^1], 0.032f * size, White, 0.8f);
        // Must come last: the twig is written over the start of the same buffer, and its root is
        // passed by value before that happens.
        DrawTwig(tendril[TendrilSegments / 2], outward, seed: 31 * step + 7 * i);
    }

    void DrawTwig(Vector2 root, Vector2 outward, int seed)
    {
        var twig = path.AsSpan(0, TwigSegments + 1);
        for (var k = 0; k <= TwigSegments; k++)
        {
            // Sideways drift of 0.043 a point against 0.04 outward makes the twig branch off at
            // roughly 45 degrees.
            var sway = outward.Perpendicular() * (0.043f * k + 0.023f * Noise(seed + k));
            twig[k] = root + (outward * (0.04f * k) + sway) * DrawnRadius;
        }

        Shapes.Stroke(twig, 0.006f * DrawnRadius, Cyan.WithAlpha(0.75f), Taper.Fade);
    }

    void DrawMotes(float core, float age)
    {
        for (var j = 0; j < MoteCount; j++)
        {
            // Later motes circle faster, from 1 to 1.63 radians a second, so their spacing keeps
            // changing.
            var outward = Calc.DirectionRadians(GoldenAngle * j - (1 + 0.07f * j) * age);
            Disc(outward * (core * (1.08f + 0.35f * MathF.Sin(5.7f * j + age))), 0.017f * DrawnRadius, White, 0.85f);
        }
    }
}
