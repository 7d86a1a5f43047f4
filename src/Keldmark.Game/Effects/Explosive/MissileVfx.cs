/*
 * Collects short-lived puffs and blasts from static calls and draws them as one batch of soft
 * shapes. Exhaust, Smoke and Impact write time-stamped entries into two rings; Keep takes over the
 * rings and the ground line, and Build draws from what was kept. Nothing is simulated from frame
 * to frame: each shape is computed from its entry's age, seed or slot. The age limits that Build
 * passes to the rings therefore also keep the fade formulas within range.
 */
namespace Keldmark4.Effects;

/// <summary>Draws the exhaust and smoke that rockets report in every frame, and the fireball and smoke of every blast.</summary>
public sealed class MissileVfx() : EffectBatch<MissileVfx>(Setup)
{
    public const int MaxPuffs = 768;
    public const int MaxBursts = 32;
    public const float BlastSmokeDuration = 2.2f;

    const float FlameSeconds = 0.05f;
    const float SmokeSeconds = 0.55f;
    /// <summary>
    /// Must outlast every part of DrawBurst: the ring takes 0.38 s, the fireball 0.32, the flash
    /// 0.085 and the longest-lived ember 0.56. It is also the time that the blast smoke takes to
    /// billow out.
    /// </summary>
    const float BlastSeconds = 0.85f;
    const float BlastSmokeDelay = 0.08f;
    const float ShockRingSeconds = 0.38f;
    const float FireballSeconds = 0.32f;
    const float FlashSeconds = 0.085f;

    static readonly BatchSetup Setup = new(
        "Missile effects (batched)", EffectShaders.Blended, SortingOrder: 6, ExecutionOrder: 100, 32000, 96000);

    static readonly Color Orange = new(1, 0.29f, 0.045f);
    static readonly Color Gold = new(1, 0.68f, 0.14f);
    static readonly Color Hot = new(1, 0.96f, 0.7f);
    static readonly Color TrailGrey = new(0.34f, 0.38f, 0.43f);
    static readonly Color Soot = new(0.19f, 0.22f, 0.27f);

    readonly KeptRing<Puff> puffs = new(MaxPuffs);
    readonly KeptRing<Burst> bursts = new(MaxBursts);

    // The base's ground line in the frame kept.
    float keptGroundY;

    /// <summary>
    /// The direction should have length 1, since DrawFlame multiplies it by the size to set the
    /// flame back from this position.
    /// </summary>
    public static void Exhaust(Vector2 position, Vector2 direction, float size) =>
        Get().puffs.Write(new(position, direction, size, Flame: true), Clock.Time);

    public static void Smoke(Vector2 position, float size) =>
        Get().puffs.Write(new(position, Vector2.Zero, size, Flame: false), Clock.Time);

    /// <param name="groundedBase">Keeps the blast and its smoke above the ground line.</param>
    public static void Impact(Vector2 position, float radius, bool groundedBase = false)
    {
        // The radius is limited here, so callers can pass the real one: a blast of 20 is drawn as
        // 4. The seed is read from the cursor before the write and turns by the golden angle as
        // the cursor moves on.
        var bursts = Get().bursts;
        bursts.Write(
            new(position, Calc.Clamp(radius, 0.35f, 4), EffectMaths.GoldenAngle * bursts.Cursor, groundedBase), Clock.Time);
    }

    protected override void Keep(float now)
    {
        puffs.Keep();
        bursts.Keep();
        // Taken together with the rings, so that blasts are clipped at the ground line of the same
        // moment. Build reads no live state of the base.
        keptGroundY = BaseGroundVfx.GroundY;
    }

    // All smoke comes first, so that no fire is hidden behind it.
    protected override void Build(float now)
    {
        // Flames and smoke share one ring, so it is walked twice, each time with the age limit of
        // the kind being drawn.
        foreach (var (puff, age, slot) in puffs.Kept(now, SmokeSeconds))
        {
            if (!puff.Flame)
                DrawSmoke(puff, age, slot);
        }

        foreach (var (burst, age, _) in bursts.Kept(now, BlastSmokeDuration))
        {
            // The smoke's opacity starts from 0 at exactly this age and is full 0.18 s later, so
            // it doesn't pop in.
            if (age >= BlastSmokeDelay)
                DrawBlastSmoke(burst, age);
        }

        foreach (var (puff, age, _) in puffs.Kept(now, FlameSeconds))
        {
            // The time of birth stays the same while the puff ages, so each flame keeps one
            // flicker value and the variation lies between flames.
            if (puff.Flame)
                DrawFlame(puff, age, born: now - age);
        }

        foreach (var (burst, age, _) in bursts.Kept(now, BlastSeconds))
            DrawBurst(burst, age);
    }

    protected override void Forget()
    {
        puffs.Clear();
        bursts.Clear();
    }

    void DrawSmoke(in Puff puff, float age, int slot)
    {
        var t = age / SmokeSeconds;
        // The slot gives each puff its own steady sideways speed, so a trail frays as it rises. A
        // puff of size 3 grows from a radius of 0.195 to 0.675.
        var drift = new Vector2(0.12f * MathF.Sin(2.4f * slot), 0.26f) * age;
        Shapes.SoftDisc(puff.Position + drift, (0.065f + 0.16f * t) * puff.Size, TrailGrey.WithAlpha(0.36f * (1 - t)), 10);
    }

    void DrawFlame(in Puff puff, float age, float born)
    {
        var (direction, size) = (puff.Direction, puff.Size);
        var angle = MathF.Atan2(direction.Y, direction.X);
        var flicker = 1 + 0.15f * MathF.Sin(73 * born);
        var fade = 1 - age / FlameSeconds;
        var back = -direction * size;
        Shapes.SoftDisc(
            puff.Position + back * 0.16f, new Vector2(0.32f * flicker, 0.1f) * size, angle, Orange.WithAlpha(0.7f * fade), 10);
        Shapes.SoftDisc(
            puff.Position + back * 0.08f, new Vector2(0.18f * flicker, 0.048f) * size, angle, Hot.WithAlpha(fade), 10);
    }

    /// <summary>Billows out while the blast lasts, and then only drifts up.</summary>
    void DrawBlastSmoke(in Burst burst, float age)
    {
        const int Puffs = 7;
        // Remembers where this burst's vertices begin, so that clipping leaves those of other
        // blasts alone.
        var start = Shapes.VertexCount;
        var billow = MathF.Min(age / BlastSeconds, 1);
        var drift = MathF.Max(age - BlastSeconds, 0);
        var fadeIn = Calc.Clamp01((age - BlastSmokeDelay) / 0.18f);
        // The age must not exceed BlastSmokeDuration: a negative base with the exponent 0.8 would
        // give NaN.
        var color = Soot.WithAlpha(0.44f * MathF.Pow(1 - age / BlastSmokeDuration, 0.8f) * fadeIn);
        var center = burst.Position + Vector2.UnitY * burst.Radius * (0.2f * billow + 0.1f * drift);
        var spread = new Vector2(1, 0.72f) * burst.Radius * (0.12f + 0.4f * billow);
        // At 0.85 s a blast of radius 4 has puffs of radius 1.52 around a middle 0.8 above the
        // impact. After that the spread stays fixed, while the puffs rise and swell slowly.
        var radii = new Vector2(burst.Radius * (0.12f + 0.26f * billow + 0.045f * drift));
        for (var i = 0; i < Puffs; i++)
        {
            var angle = burst.Seed + EffectMaths.GoldenAngle * i;
            Shapes.SoftDisc(center + spread * Calc.DirectionRadians(angle), radii, angle, color, 12);
        }

        if (burst.GroundedBase)
            ClipBaseVertices(start);
    }

    void DrawBurst(in Burst burst, float age)
    {
        var start = Shapes.VertexCount;
        // Each guard keeps the share of life passed on between 0 and 1. Later parts are laid over
        // earlier ones, so the embers end up on top.
        if (age < ShockRingSeconds)
            DrawShockRing(burst, 1 - age / ShockRingSeconds);
        if (age < FireballSeconds)
            DrawFireball(burst, age / FireballSeconds);
        if (age < FlashSeconds)
            DrawFlash(burst, age / FlashSeconds);
        DrawEmbers(burst, age);
        if (burst.GroundedBase)
            ClipBaseVertices(start);
    }

    void DrawShockRing(in Burst burst, float fade)
    {
        // The cube makes the ring shoot out and then slow down: halfway through its life it has
        // reached 89% of the radius.
        var radius = burst.Radius * (0.12f + 0.88f * (1 - fade * fade * fade));
        Shapes.SoftRing(burst.Position, radius, 0.045f * burst.Radius * fade, Gold.WithAlpha(0.8f * fade));
    }

    void DrawFireball(in Burst burst, float t)
    {
        const int Lobes = 8;
        var heat = 1 - t;
        // Swells from 0.2 to a peak of 0.9 at about 71% of the fireball's life, then shrinks to
        // about 0.77 while the heat fades out.
        var swell = 0.2f + 0.7f * MathF.Sin(0.7f * MathF.PI * t);
        var size = burst.Radius * swell;
        Shapes.SoftDisc(burst.Position, 0.48f * size, Orange.WithAlpha(0.9f * heat), 14);
        for (var i = 0; i < Lobes; i++)
        {
            // Eight even steps, each shifted by up to 0.23 radians. That is less than a third of a
            // step, so the lobes look uneven but keep their order.
            var angle = burst.Seed + MathF.Tau * i / Lobes + 0.23f * MathF.Sin(7.31f * i + burst.Seed);
            var bulge = 0.78f + 0.32f * MathF.Sin(5.1f * i + burst.Seed);
            var outward = Calc.DirectionRadians(angle);
            var lobe = burst.Position + outward * size * (0.25f + 0.15f * bulge);
            Shapes.SoftDisc(lobe, new Vector2(0.42f, 0.29f) * size * bulge, angle, Orange.WithAlpha(0.95f * heat), 12);
            Shapes.SoftDisc(lobe - outward * 0.06f * burst.Radius, new(0.23f * size), angle, Gold.WithAlpha(heat), 10);
        }

        Shapes.SoftDisc(burst.Position, 0.27f * size, Gold.WithAlpha(0.85f * heat), 12);
        Shapes.SoftDisc(burst.Position, burst.Radius * (0.15f + 0.35f * swell), Hot.WithAlpha(heat * heat), 16);
    }

    void DrawFlash(in Burst burst, float t) =>
        Shapes.SoftDisc(
            burst.Position, new Vector2(0.65f, 0.055f) * burst.Radius * (1 + t), 0, Hot.WithAlpha(0.85f * (1 - t)), 12);

    void DrawEmbers(in Burst burst, float age)
    {
        const int Embers = 13;
        for (var i = 0; i < Embers; i++)
        {
            // Lives run from 0.3 to 0.56 s and depend on the index alone, so the embers of all
            // blasts go out in the same pattern.
            var life = 0.3f + 0.26f * (0.5f + 0.5f * MathF.Sin(4.17f * i));
            if (age > life)
                continue;

            var angle = EffectMaths.GoldenAngle * i + burst.Seed;
            var speed = 2.2f + 1.2f * MathF.Sin(6.71f * i + burst.Seed);
            // Measured in blast radii. The divisor acts as drag: at speed 2.2 an ember is 0.55 out
            // after 0.5 s instead of 1.1, and has dropped by 0.175.
            var flight = Calc.DirectionRadians(angle) * (speed * age / (1 + 2 * age)) - Vector2.UnitY * 0.7f * age * age;
            var fade = 1 - age / life;
            var radii = new Vector2(0.015f + 0.085f * fade, 0.018f) * burst.Radius;
            Shapes.SoftDisc(burst.Position + flight * burst.Radius, radii, angle, (i % 3 == 0 ? Hot : Gold).WithAlpha(fade), 6);
        }
    }

    /// <summary>Lifts whatever was drawn from a vertex on out of the ground.</summary>
    void ClipBaseVertices(int start)
    {
        // Vertices are moved, not removed: with the ground at -2, a point at -3 goes to -2 and
        // keeps its x. A shape wholly below the line collapses to no area.
        var groundY = keptGroundY;
        for (var i = start; i < Shapes.VertexCount; i++)
        {
            var point = Shapes.Points[i].Position;
            if (point.Y < groundY)
                Shapes.Move(i, point.WithY(groundY));
        }
    }

    /// <summary>An exhaust flame, or else a puff of smoke.</summary>
    readonly record struct Puff(Vector2 Position, Vector2 Direction, float Size, bool Flame);

    /// <param name="Seed">Turns the pattern, in radians, so that no two blasts look alike.</param>
    readonly record struct Burst(Vector2 Position, float Radius, float Seed, bool GroundedBase);
}
