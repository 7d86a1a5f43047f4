/*
 * Draws each biochemical projectile and burst from three shapes: puffs, lines and rings.
 * DrawProjectile chooses a drawing by weapon type, while DrawBurst in the other part chooses
 * between a splash and a curse link. Particles are not stored: each one's place is worked out
 * afresh from its index and the age. Repeating motion runs on a fraction from 0 to 1, and most of
 * it fades out as the fraction nears 1, which hides the jump back to the start.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using static Keldmark4.Effects.EffectMaths;
using static Keldmark4.Effects.WeaponColors;

namespace Keldmark4.Effects;

// The look of each weapon, and the three shapes that they are made of.
public sealed partial class BioWeaponVfx
{
    const int PuffSegments = 16;
    const int RingSegments = 32;
    const int StrandSegments = 28;
    const float RainFall = 3;

    /// <summary>Staggers things that repeat, so that no two are in step.</summary>
    const float GoldenPhase = 0.618f;

    protected override void DrawProjectile(in Shot shot, float now)
    {
        var (point, age) = (shot.Point, shot.Age);
        // The floors keep shapes visible when a weapon's width or radius is zero or tiny.
        var width = MathF.Max(shot.BulletWidth, 0.1f);
        var radius = MathF.Max(shot.Radius, 0.1f);
        switch (shot.Type)
        {
            case WeaponType.ToxicCloud:
                DrawPoisonCloud(point, radius, age);
                break;
            case WeaponType.AcidRain:
                DrawAcidRain(point, width, age);
                break;
            case WeaponType.NuclearWaste:
                DrawWaste(point, radius, age);
                break;
            case WeaponType.Droplet:
                // A bullet size of 1 gives a blob of 0.32; sizes under 0.5 are held at 0.16, and
                // those above about 4 at 1.3.
                DrawBlob(point, shot.Direction, Calc.Clamp(shot.BulletSize * 0.32f, 0.16f, 1.3f), Ice, Frost, age);
                break;
            case WeaponType.Sludge:
                DrawSludge(point, shot.Direction, age);
                break;
            // Without the guard, the oil would be drawn over a barrel that still shows its own
            // picture. An unlit barrel matches no case and draws nothing here.
            case WeaponType.OilBarrel when shot.Burning:
                Puff(point, 0.5f * width, MathF.Max(0.5f * shot.BulletLength, 0.1f), Oil, 0.7f);
                Ring(point, 0.47f * width, 0.15f, OilRim, 0.55f);
                break;
            case WeaponType.DryIceSpray:
                DrawFrost(point, shot.Right, MathF.Max(shot.BulletLength, 0.1f), width, age);
                break;
        }
    }

    void DrawPoisonCloud(Vector2 center, float radius, float age)
    {
        Puff(center, radius, 0.75f * radius, Toxic, 0.18f);
        for (var i = 0; i < Detail(10, 16); i++)
        {
            // The sine is brought into 0 to 1 first, so billows drift between 0.25 and 0.7 of the
            // radius and never cross the centre.
            var distance = radius * ((0.5f * MathF.Sin(age + 3.1f * i) + 0.5f) * 0.45f + 0.25f);
            var billow = center + Calc.DirectionRadians(0.28f * age + GoldenAngle * i) * new Vector2(1, 0.78f) * distance;
            Puff(billow, 0.42f * radius, 0.32f * radius, i % 3 == 0 ? Lime : Toxic, 0.26f);

            // Each bubble rises for 2.5 seconds and is fully faded when it starts again at its
            // billow.
            var risen = Fraction(0.4f * age + GoldenPhase * i);
            Puff(billow + new Vector2(0, 0.35f * radius * risen), 0.035f, 0.055f, Lime, 0.65f * (1 - risen));
        }
    }

    void DrawAcidRain(Vector2 cloud, float width, float age)
    {
        for (var i = 0; i <= 6; i++)
        {
            var billow = cloud + new Vector2(width * (i / 6f - 0.5f), 0.08f * MathF.Sin(2 * age + i));
            Puff(billow, 0.22f * width, 0.25f, i % 2 == 1 ? Lime : Toxic, 0.48f);
        }

        // Rain ends at the ground when the cloud hangs lower than RainFall: a cloud 2 above the
        // ground rains 2 deep.
        var fall = MathF.Min(RainFall, cloud.Y - Battlefield.GroundY);
        for (var j = 0; j < Detail(18, 30); j++)
        {
            var fallen = Fraction(1.5f * age + GoldenPhase * j);
            // The sine of the index gives each drop a fixed column that looks random but does not
            // flicker, within 0.48 of the width to either side.
            var drop = cloud + new Vector2(0.48f * width * MathF.Sin(12.7f * j), -fall * fallen);
            Line(drop, drop + new Vector2(0, 0.24f), 0.018f, Lime, 0.85f);
            // The splash shows during the last fifth of the fall, its alpha going from 0.6 down to
            // 0 as the drop arrives.
            if (fallen > 0.8f)
                Puff(drop.WithY(cloud.Y - fall), 0.12f, 0.035f, Lime, 3 * (1 - fallen));
        }
    }

    void DrawWaste(Vector2 center, float radius, float age)
    {
        Puff(center, radius, 0.55f * radius, Toxic, 0.25f);
        for (var i = 0; i < 3; i++)
        {
            // Three rings a third of a cycle apart, each growing from 0.15 to 0.9 of the radius
            // while it fades.
            var spread = Fraction(0.9f * age + i / 3f);
            Ring(center, radius * (0.75f * spread + 0.15f), 0.5f, Lime, 0.65f * (1 - spread));
        }

        for (var j = 0; j < 6; j++)
        {
            var orbit = Calc.DirectionRadians(age + GoldenAngle * j) * new Vector2(1, 0.5f) * (0.55f * radius);
            Puff(center + orbit, 0.12f * radius, 0.09f * radius, Lime, 0.7f);
        }
    }

    void DrawBlob(Vector2 point, Vector2 heading, float size, Color body, Color highlight, float age)
    {
        // Runs from the tail's end to the head, so nearer puffs are added later. The farthest
        // trails 3 sizes behind at 0.35 of the size; the nearest trails 0.75 behind at about 0.84.
        for (var n = 4; n >= 1; n--)
        {
            var back = n / 4f;
            var sway = heading.Perpendicular() * (0.18f * MathF.Sin(20 * age - n));
            var radius = size * (1 - 0.65f * back);
            Puff(point + (sway - heading * 3) * (size * back), radius, radius, body, 0.24f * (1 - 0.5f * back));
        }

        Puff(point, 1.3f * size, size, body, 0.8f);
        Puff(point + new Vector2(-0.2f, 0.25f) * size, 0.4f * size, 0.24f * size, highlight, 1);
    }

    void DrawSludge(Vector2 point, Vector2 heading, float age)
    {
        const float Size = 0.25f;
        DrawBlob(point, heading, Size, Toxic, Lime, age);
        // Turns of 0, 2 and 4 radians set three lumps roughly a third of a circle apart, circling
        // the blob.
        for (var turn = 0; turn <= 4; turn += 2)
            Puff(point + Calc.DirectionRadians(5 * age + turn) * (0.65f * Size), 0.5f * Size, 0.45f * Size, Toxic, 0.65f);
    }

    void DrawFrost(Vector2 nozzle, Vector2 forward, float length, float width, float age)
    {
        var side = forward.Perpendicular();
        for (var i = 0; i < Detail(16, 26); i++)
        {
            var flown = Fraction(1.3f * age + GoldenPhase * i);
            // The sideways part is multiplied by the distance flown too, so flakes leave the
            // nozzle at one point and open into a cone up to 0.4 of the width to each side.
            var flake = nozzle + (forward * length + side * (0.4f * width * MathF.Sin(9.7f * i + 2 * age))) * flown;
            var size = 0.17f * width * flown + 0.07f;
            Puff(flake, 1.6f * size, size, Ice, 0.4f * (1 - flown));
            // Only flakes with an even index get the crossed lines of a crystal.
            if (i % 2 != 0)
                continue;

            Line(flake - forward * 0.05f, flake + forward * 0.05f, 0.014f, Frost, 1 - flown);
            Line(flake - side * 0.06f, flake + side * 0.06f, 0.014f, Frost, 1 - flown);
        }

        Line(nozzle, nozzle + forward * (0.55f * length), 0.08f * width, Frost, 0.35f);
    }

    void DrawSplash(in Burst hit, float age, float fade, int slot)
    {
        var color = hit.Type switch
        {
            WeaponType.OilBarrel => OilSplash,
            WeaponType.Droplet or WeaponType.DryIceSpray => Ice,
            WeaponType.CurseBeam => CursePink,
            _ => Lime,
        };
        Puff(hit.From, 0.3f, 0.2f, color, 0.6f * fade);

        // Droplets fly outwards at 1.8 a second while their common centre sinks with the square of
        // age, about 0.35 over the burst's 0.42 seconds.
        var fallen = hit.From - new Vector2(0, 2 * age * age);
        for (var k = 0; k < Detail(5, 8); k++)
            Puff(fallen + Calc.DirectionRadians(slot + GoldenAngle * k) * (1.8f * age), 0.045f * fade, 0.06f * fade, color, fade);
    }

    void DrawCurse(in Burst link, float age, float fade)
    {
        var swing = (link.To - link.From).Normalized().Perpendicular() * 0.15f;
        for (var strand = 0; strand < 3; strand++)
        {
            // The first strand is the broad violet one; the other two are thin, pink and shifted
            // in phase so that they weave around it.
            var (width, color) = strand == 0 ? (0.08f, CurseViolet) : (0.022f, CursePink);
            var previous = link.From;
            for (var j = 1; j <= StrandSegments; j++)
            {
                // The wave runs along the beam, whose ends stay pinned.
                var u = (float)j / StrandSegments;
                // With 24 radians along the beam and 25 a second, nearly four waves travel from
                // start to target at about one beam length a second.
                var wave = MathF.Sin(2 * strand + 24 * u - 25 * age) * MathF.Sin(MathF.PI * u);
                var next = Calc.Lerp(link.From, link.To, u) + swing * wave;
                Line(previous, next, width, color, 0.8f * fade);
                previous = next;
            }
        }

        Puff(link.To, 0.3f, 0.3f, CurseViolet, fade);
        Ring(link.To, 0.5f * age + 0.12f, 1, CursePink, fade);
    }

    void Puff(Vector2 center, float radiusX, float radiusY, Color color, float alpha) =>
        Shapes.SoftGlow(center, new(radiusX, radiusY), color.WithAlpha(alpha), PuffSegments);

    /// <summary>
    /// Both ends are in world space, and the width stays the same however a shape is flattened.
    /// </summary>
    void Line(Vector2 from, Vector2 to, float width, Color color, float alpha) =>
        Shapes.Stroke([from, to], width, color.WithAlpha(alpha));

    /// <summary>An aspect below 1 lays the ring flat.</summary>
    void Ring(Vector2 center, float radius, float aspect, Color color, float alpha)
    {
        var radii = new Vector2(radius, radius * aspect);
        var previous = center + new Vector2(radius, 0);
        // The loop reads index RingSegments as well, so the table needs one entry more than there
        // are segments, and the last must return to angle zero to close the ring.
        var around = UnitCircle.Directions(RingSegments);
        for (var i = 1; i <= RingSegments; i++)
        {
            var next = center + around[i] * radii;
            Line(previous, next, 0.018f, color, alpha);
            previous = next;
        }
    }
}
