/*
 * Draws a nuclear blast as layers that start together and end at different times: shock rings, a
 * flash, debris, a smoke stem with its cap, and a ring over the ground. DrawNuclearBlast checks
 * the age against the time of each short layer. It works out the cloud's top and fade once for
 * stem and cap, so the two stay joined while the cloud rises.
 */
namespace Keldmark4.Effects;

// The nuclear explosion, of the relic and of the weapon alike.
public sealed partial class ExplosiveWeaponVfx
{
    /// <summary>
    /// The smoke's fade reaches zero at this age, so the blast must be drawn for this long to end
    /// without a visible cut.
    /// </summary>
    public const float NuclearSmokeDuration = 3.2f;

    const float NuclearFlashSeconds = 0.65f;
    const float DebrisSeconds = 1.1f;
    const float CloudGrowthSeconds = 1.6f;
    const float CapGlowSeconds = 0.8f;
    const float GroundShockSeconds = 0.55f;

    static readonly Color StemSmoke = new(0.28f, 0.24f, 0.21f);
    static readonly Color CapSmoke = new(0.3f, 0.27f, 0.24f);

    void DrawNuclearBlast(in Burst burst, float age)
    {
        var (center, radius) = (burst.Position, burst.Radius);
        DrawShockWaves(center, radius, age);
        // The short layers divide the age by their own time, so these checks also keep their fades
        // from going negative.
        if (age < NuclearFlashSeconds)
            DrawNuclearFlash(center, radius, age);
        if (age < DebrisSeconds)
            DrawDebris(burst, age / DebrisSeconds);

        var growth = Calc.Clamp01(age / CloudGrowthSeconds);
        // The top climbs from 0.25 to 1.35 radii above the centre within CloudGrowthSeconds, then
        // stays there.
        var top = center + Vector2.UnitY * (1.1f * growth + 0.25f) * radius;
        // Clamped before the power, since a negative base would give NaN. At half the duration the
        // fade is about 0.57.
        var fade = MathF.Pow(Calc.Clamp01(1 - age / NuclearSmokeDuration), 0.8f);
        DrawStem(center, top, radius, age, fade);
        DrawCap(top, radius, age, growth, fade);
        if (age < GroundShockSeconds)
            DrawGroundShock(center, radius, age);
    }

    void DrawShockWaves(Vector2 center, float radius, float age)
    {
        const int Waves = 3;
        const float Gap = 0.12f, Seconds = 0.85f;
        for (var i = 0; i < Waves; i++)
        {
            // Above 1 means that the wave has not started, and below 0 that it is over. The third
            // starts at 0.24 seconds and ends at 1.09, so the caller needs no check of its own.
            var fade = 1 - (age - Gap * i) / Seconds;
            if (fade is < 0 or > 1)
                continue;

            var color = (i == 0 ? Hot : Gold).WithAlpha(0.85f * fade);
            // Opens quickly and then slows, from 0.12 radii through about 1.36 at half fade to
            // 1.77.
            Shapes.SoftRing(center, radius * ((1 - fade * fade) * 1.65f + 0.12f), 0.045f * radius * fade, color);
        }
    }

    void DrawNuclearFlash(Vector2 center, float radius, float age)
    {
        var fade = 1 - age / NuclearFlashSeconds;
        var reach = Vector2.UnitX * 1.4f * radius;
        // Grows with the age in seconds rather than a share of the flash time, from 0.22 to about
        // 0.94 radii. A longer NuclearFlashSeconds would therefore also make it larger.
        Shapes.SoftDisc(center, (1.1f * age + 0.22f) * radius, Orange.WithAlpha(0.85f * fade), 32);
        Shapes.SoftDisc(center, (0.65f * age + 0.12f) * radius, Hot.WithAlpha(fade), 32);
        Shapes.Segment(center - reach, center + reach, 0.055f * radius * fade, Hot.WithAlpha(0.85f * fade));
    }

    void DrawDebris(in Burst burst, float t)
    {
        var fade = 1 - t;
        for (var i = 0; i < EffectMaths.Detail(24, 40); i++)
        {
            var outward = Calc.DirectionRadians(EffectMaths.GoldenAngle * i + burst.Seed) * burst.Radius;
            // Debris starts at 0.2 radii and ends between 1.2 and 1.8, as the sine gives each
            // piece its own speed.
            var end = burst.Position + outward * (t * (0.3f * MathF.Sin(4.7f * i) + 1.3f) + 0.2f);
            Shapes.Segment(end - outward * 0.22f * fade, end, 0.017f * burst.Radius * fade, Gold.WithAlpha(fade));
        }
    }

    void DrawStem(Vector2 foot, Vector2 top, float radius, float age, float fade)
    {
        const int LastPuff = 6;
        for (var i = 0; i <= LastPuff; i++)
        {
            // Dividing by the last index puts the first of the seven puffs on the foot and the
            // last exactly on the top, where the cap sits.
            var height = (float)i / LastPuff;
            var puff = Vector2.Lerp(foot, top, height);
            Shapes.SoftDisc(puff, new Vector2(0.06f * height + 0.16f, 0.22f) * radius, 0, StemSmoke.WithAlpha(0.55f * fade), 12);
            // The stem glows from within only as long as the flash lasts, and fades on the same
            // clock.
            if (age < NuclearFlashSeconds)
                Shapes.SoftDisc(puff, 0.12f * radius, Orange.WithAlpha(0.55f * (1 - age / NuclearFlashSeconds)), 10);
        }
    }

    void DrawCap(Vector2 top, float radius, float age, float growth, float fade)
    {
        const int Puffs = 9;
        // The ring of puffs widens from 0.3 to 0.62 radii but keeps its height, while the puffs
        // grow to three times their first size, so the cap spreads sideways.
        var spread = new Vector2(0.32f * growth + 0.3f, 0.13f) * radius;
        var radii = new Vector2(0.3f, 0.22f) * (growth + 0.5f) * radius;
        // The floor keeps the alpha from going negative once the glow has ended and only smoke is
        // left.
        var glow = Orange.WithAlpha(0.65f * MathF.Max(1 - age / CapGlowSeconds, 0));
        for (var i = 0; i < Puffs; i++)
        {
            var angle = MathF.Tau * i / Puffs;
            var puff = top + spread * Calc.DirectionRadians(angle);
            Shapes.SoftDisc(puff, radii, 0.1f * angle, CapSmoke.WithAlpha(0.65f * fade), 14);
            Shapes.SoftDisc(puff, 0.17f * radius, glow, 12);
        }
    }

    void DrawGroundShock(Vector2 center, float radius, float age)
    {
        var fade = 1 - age / GroundShockSeconds;
        // Spreads evenly from 0.2 to 1.3 radii, thinning to nothing as it fades.
        Shapes.SoftRing(center, (2 * age + 0.2f) * radius, 0.055f * radius * fade, Hot.WithAlpha(0.6f * fade));
    }
}
