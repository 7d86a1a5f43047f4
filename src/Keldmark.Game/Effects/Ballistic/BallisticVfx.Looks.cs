/*
 * Turns the guns' kept shots and bursts into geometry for the current frame. Build passes each
 * shot in flight to Projectile, and DrawBurst picks the tail, impact or muzzle flash. These are
 * put together from streaks, slugs and flares, which write their vertices to Shapes. Nothing is
 * remembered between frames: motion comes from age or fade, so directions must already be unit
 * vectors.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using static Keldmark4.Effects.WeaponColors;

namespace Keldmark4.Effects;

// What each gun's shots look like.
public sealed partial class BallisticVfx
{
    /// <summary>
    /// Gives a bullet of age 0 a streak with some length, and so a direction to lay its width
    /// across.
    /// </summary>
    const float ShortestTracer = 0.07f;
    const int RingSegments = 40;
    const int LastStreakRow = 4;
    const int SlugCorners = 12;

    /// <summary>A spindle's width at each of its rows, the same for every one.</summary>
    static readonly float[] SpindleSwell = [.. Enumerable.Range(0, LastStreakRow + 1)
        .Select(static row => MathF.Sin(MathF.PI * ((float)row / LastStreakRow)))];

    static readonly BallisticLook PlainLook = new();

    /// <summary>
    /// Falls back to the plain look when the weapon has no template or its look is of another
    /// family, so callers need no null check.
    /// </summary>
    static BallisticLook LookOf(WeaponType weapon) => WeaponTemplates.Of(weapon)?.look as BallisticLook ?? PlainLook;

    void Projectile(WeaponType weapon, Vector2 point, Vector2 direction, float age, float speed)
    {
        var look = LookOf(weapon);
        DrawTail(look, point, direction, age * speed, drawAlpha: 1);
        // Both slugs sit slightly behind the point. With the defaults the outer tip lies 0.4 / 2 -
        // 0.09 = 0.11 ahead of it and the white one 0.089, so the white stays inside.
        Slug(point - direction * 0.09f, direction, look.slugLength, look.width, look.core);
        Slug(point - direction * 0.055f, direction, 0.72f * look.slugLength, 0.58f * look.width, TracerWhite);
        if (!look.glowsInFlight)
            return;

        Flare(point, 0.36f, 0.9f, look);
        Shapes.SoftRing(point, 0.24f + 0.024f * MathF.Sin(30 * age), 0.024f, Plasma.WithAlpha(0.9f), RingSegments);
    }

    /// <summary>The streak behind a bullet, which never reaches back past the muzzle. Alone, it is the afterimage.</summary>
    void DrawTail(BallisticLook look, Vector2 point, Vector2 direction, float distanceFlown, float drawAlpha)
    {
        // With a tracer length of 0.7, a bullet that has flown 0.3 trails 0.3, and one that has
        // flown 2 trails 0.7.
        var tail = point - direction * MathF.Min(look.tracerLength, MathF.Max(distanceFlown, ShortestTracer));
        Streak(tail, point, 2.7f * look.width, look.glow, 0.4f * drawAlpha, taper: true);
        Streak(tail, point, look.width, look.core, 0.9f * drawAlpha, taper: true);
    }

    void DrawImpact(BallisticLook look, Vector2 point, float age, float fade, int slot)
    {
        var size = look.impactSize;
        Flare(point, (3 * age + 1) * 1.35f * size, fade, look);

        var sparks = EffectMaths.Detail(look.sparks - 3, look.sparks);
        // Sparks sink with the square of age, about 0.2 by the end of an impact's 0.32 seconds.
        var fall = new Vector2(0, -2 * age * age);
        for (var i = 0; i < sparks; i++)
        {
            // The slot turns the whole fan and seeds the noise, so impacts in different slots
            // differ while each keeps its pattern from frame to frame.
            var outward = Calc.DirectionRadians(EffectMaths.GoldenAngle * i + slot);
            var start = point + outward * (age * (1.8f + 0.65f * EffectMaths.Noise(slot + i)) + 0.03f) + fall;
            Streak(start, start + outward * (0.06f + 0.16f * fade), 0.025f * size + 0.012f, look.hot, fade);
        }

        if (look.hasImpactRing)
            Shapes.SoftRing(point, size * (5 * age + 0.3f), 0.016f, look.hot.WithAlpha(0.8f * fade), RingSegments);
    }

    void DrawMuzzleFlash(BallisticLook look, Vector2 point, Vector2 direction, float fade)
    {
        const int Prongs = 4;
        var scale = look.muzzleScale;
        Flare(point, 0.6f * scale, fade, look);
        Streak(point - direction * 0.04f, point + direction * scale * fade, 0.15f * scale, look.hot, fade);
        for (var i = 0; i < Prongs; i++)
        {
            // Prongs alternate sides and spread wider: 0.3, -0.36, 0.42, -0.48, before scaling.
            var sideways = direction.Perpendicular() * (i % 2 == 0 ? 1 : -1) * (0.3f + 0.06f * i);
            Streak(point, point + (direction * 0.45f + sideways) * scale, 0.045f, look.hot, 0.75f * fade);
        }
    }

    /// <summary>A spindle with pointed ends or, tapered, a band that widens and brightens towards its head.</summary>
    void Streak(Vector2 from, Vector2 to, float width, Color color, float alpha, bool taper = false)
    {
        var side = (to - from).Normalized().Perpendicular() * width;
        for (var row = 0; row <= LastStreakRow; row++)
        {
            var t = (float)row / LastStreakRow;
            var swell = taper ? 0.08f + 0.92f * t : SpindleSwell[row];
            // End rows are transparent, so a tapered streak runs 0, 0.25, 0.5, 0.75, 0 and is
            // brightest just before its head.
            var brightness = row is 0 or LastStreakRow ? 0 : taper ? t : 1;
            // The first row must not join, or the ribbon would connect to the one drawn before it.
            Shapes.RibbonRow(Vector2.Lerp(from, to, t), side * swell, color.WithAlpha(alpha * brightness), join: row > 0);
        }
    }

    /// <summary>A solid ellipse along a direction.</summary>
    void Slug(Vector2 center, Vector2 direction, float length, float radius, Color color)
    {
        Span<Vector2> rim = stackalloc Vector2[SlugCorners];
        var around = UnitCircle.SinCos(SlugCorners);
        for (var i = 0; i < rim.Length; i++)
        {
            var (sin, cos) = around[i];
            // Length is the full extent but radius is half the thickness, hence only the length is
            // halved.
            rim[i] = center + direction * (cos * length / 2) + direction.Perpendicular() * (sin * radius);
        }

        Shapes.Polygon(rim, color);
    }

    void Flare(Vector2 center, float radius, float alpha, BallisticLook look)
    {
        Disc(center, radius, look.glow.WithAlpha(0.55f * alpha));
        Disc(center, 0.42f * radius, look.hot.WithAlpha(alpha));
        Disc(center, 0.13f * radius, TracerWhite.WithAlpha(alpha));
    }

    /// <summary>A square that the shader rounds into a glow by its texture coordinates.</summary>
    void Disc(Vector2 center, float radius, Color color)
    {
        // Adds one vertex and returns its index. Texture coordinates run from -1 to 1 with zero at
        // the centre, whatever the radius.
        int Corner(float x, float y) => Shapes.Add(center + new Vector2(x, y) * radius, color, new(x, y));
        Shapes.Quad(Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1));
    }
}
