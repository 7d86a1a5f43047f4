/*
 * Draws the decoration of live projectiles and the fragments of their explosions, computed afresh
 * from position, size, age and seed. DrawProjectile picks mine lights, a charging beam, rotors or
 * a burning fuse by weapon type. DrawBurst puts the nuclear blast first for a nuke, then fragments
 * for each type, and a pillar or petals for some. The parts of a burst are sized in multiples of
 * its radius, so the whole scales with it.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

// What each explosive weapon looks like. Angles are radians.
public sealed partial class ExplosiveWeaponVfx
{
    const float BeamChargeSeconds = 3;
    const float PillarSeconds = 0.23f;
    const float PetalSeconds = 0.4f;

    static readonly Color Orange = new(1, 0.27f, 0.035f);
    static readonly Color Gold = new(1, 0.65f, 0.13f);
    static readonly Color Hot = new(1, 0.97f, 0.76f);
    static readonly Color Shard = new(0.8f, 0.75f, 0.63f);

    void DrawProjectile(ExplosiveProjectileVfx marker, float age)
    {
        switch (marker.type)
        {
            case WeaponType.Landmine:
                DrawMineLights(marker.DrawPosition, marker.Size, age);
                break;
            case WeaponType.DetonationBeam:
                // Until the beam has a point to aim at, there is nothing to draw a line to.
                if (marker.bullet is BulletDetonationBeam { HasPoint: true } beam)
                    DrawBeam(marker.DrawPosition, beam.pointPos, age);
                break;
            case WeaponType.ExplosiveDrone:
                DrawRotors(marker.DrawPosition, marker.Size, age);
                break;
            // Each type not named above burns a fuse, the nuke and the shrapnel bomb among them.
            default:
                DrawFuse(marker, age);
                break;
        }
    }

    void DrawMineLights(Vector2 at, float size, float age)
    {
        // Swings between 0 and 1 about every 0.7 seconds. The halo then goes from 0.2 to 0.5 in
        // alpha and the three lamps from 0.45 to 0.95, so the mine never goes dark.
        var blink = 0.5f * MathF.Sin(9 * age) + 0.5f;
        Shapes.SoftDisc(
            at + Vector2.UnitY * 0.065f * size, new Vector2(0.22f, 0.1f) * size, 0, Orange.WithAlpha(0.3f * blink + 0.2f), 12);
        for (var i = -1; i <= 1; i++)
            Shapes.SoftDisc(at + new Vector2(0.12f * i, 0.06f) * size, 0.032f * size, Hot.WithAlpha(0.5f * blink + 0.45f), 8);
    }

    /// <summary>Thickens as it charges, while pulses run ever faster to a closing ring.</summary>
    void DrawBeam(Vector2 from, Vector2 to, float age)
    {
        const int Pulses = 9;
        // Reaches 1 after three seconds and stays there, so an older beam keeps its full width.
        var charge = Calc.Clamp01(age / BeamChargeSeconds);
        Shapes.Segment(from, to, 0.06f * charge + 0.028f, Orange.WithAlpha(0.5f));
        Shapes.Segment(from, to, 0.018f * charge + 0.008f, Hot.WithAlpha(0.85f));

        var side = -(to - from).Normalized().Perpendicular();
        for (var i = 0; i < Pulses; i++)
        {
            // The pulses are spaced a ninth of the beam apart and wrap round at its end. At an age
            // of 1.5 the charge is 0.5, so pulse 0 is at 1.5 * 0.95 = 1.425, which wraps to 0.425
            // of the way.
            var along = EffectMaths.Fraction(age * (charge + 0.45f) + (float)i / Pulses);
            var pulse = Vector2.Lerp(from, to, along) + side * 0.05f * MathF.Sin(24 * along - 9 * age);
            Shapes.SoftDisc(pulse, 0.035f * charge + 0.035f, Gold.WithAlpha(0.85f), 8);
        }

        // The ring closes from a radius of 0.5 to 0.12, while the glow inside grows from 0.09 to
        // 0.3 and so overtakes it.
        Shapes.SoftRing(to, (1 - charge) * 0.38f + 0.12f, 0.025f, Gold.WithAlpha(0.8f));
        Shapes.SoftDisc(to, 0.21f * charge + 0.09f, Orange.WithAlpha(0.6f), 14);
        Shapes.SoftDisc(to, 0.1f * charge + 0.035f, Hot.WithAlpha(0.9f), 12);
    }

    void DrawRotors(Vector2 at, float size, float age)
    {
        // Steps by two, so side is -1 and then 1, one rotor for each.
        for (var side = -1; side <= 1; side += 2)
        {
            var rotor = at + new Vector2(0.23f * side, -0.14f) * size;
            // Varies the height between 0.8 and 1.2, about ten times a second. Adding side shifts
            // the phase, so the two rotors do not beat together.
            var flutter = 1 + 0.2f * MathF.Sin(65 * age + side);
            Shapes.SoftDisc(rotor, new Vector2(0.07f, 0.22f * flutter) * size, 0, Orange.WithAlpha(0.8f), 10);
            Shapes.SoftDisc(rotor, new Vector2(0.028f, 0.11f * flutter) * size, 0, Hot.WithAlpha(0.95f), 10);
        }
    }

    void DrawFuse(ExplosiveProjectileVfx marker, float age)
    {
        var size = marker.Size;
        // Slightly above the body and behind it, against the heading.
        var fuse = marker.DrawPosition + (Vector2.UnitY * 0.1f - marker.direction * 0.18f) * size;
        Shapes.SoftDisc(fuse, 0.14f * size, Orange.WithAlpha(0.65f), 10);
        Shapes.SoftDisc(fuse, 0.045f * size, Hot, 8);

        // Read once, so that the spacing of the sparks and the loop use the same count.
        var sparks = EffectMaths.Detail(4, 7);
        for (var i = 0; i < sparks; i++)
        {
            // Each spark lives half a second, and their starts are spread over that time. It has
            // faded to nothing by the time it wraps, which hides the jump back to the fuse.
            var t = EffectMaths.Fraction(2 * age + (float)i / sparks);
            var outward = Calc.DirectionRadians(marker.born + EffectMaths.GoldenAngle * i) * size;
            // The squared term makes sparks sink faster as they age, as if they were falling.
            var end = fuse + outward * (0.03f + 0.28f * t) - Vector2.UnitY * 0.15f * t * t;
            Shapes.Segment(end - outward * 0.05f, end, 0.012f * size, Gold.WithAlpha(1 - t));
        }
    }

    void DrawBurst(in Burst burst, float age)
    {
        // Comes before the life check, because the nuclear blast lasts longer than the fragments
        // do.
        if (burst.Type == WeaponType.Nuke)
            DrawNuclearBlast(burst, age);

        var life = burst.Type == WeaponType.ShrapnelBomb ? 0.85f : 0.6f;
        if (age >= life)
            return;

        DrawFragments(burst, age, age / life);
        if (burst.Type == WeaponType.DetonationBeam && age < PillarSeconds)
            DrawPillar(burst, 1 - age / PillarSeconds);
        // The or belongs to the pattern, so the age limit holds for both types.
        if (burst.Type is WeaponType.ExplosiveDrone or WeaponType.Bomb && age < PetalSeconds)
            DrawPetals(burst, age / PetalSeconds);
    }

    void DrawFragments(in Burst burst, float age, float t)
    {
        var count = FragmentCount(burst.Type);
        var (radius, fade) = (burst.Radius, 1 - t);
        // Fast at first, then slowing: 0.7 of the radius at half-life and 1.2 at the end.
        var reach = radius * t * (1.6f - 0.4f * t);
        var fall = Vector2.UnitY * 0.35f * t * t * radius;
        for (var i = 0; i < count; i++)
        {
            var angle = FragmentAngle(burst, i, count);
            var outward = Calc.DirectionRadians(angle);
            // The sine gives each fragment its own share of the reach, from 0.3 to 1, so they do
            // not form a clean circle.
            var end = burst.Position + outward * reach * (0.35f * MathF.Sin(7.1f * i + burst.Seed) + 0.65f) - fall;
            var color = (i % 3 == 0 ? Hot : Gold).WithAlpha(fade);
            Shapes.Segment(end - outward * (0.14f * fade + 0.015f) * radius, end, 0.012f * radius * fade, color);
            // Shrapnel also carries a flat shard on each tip, tumbling at 16 radians a second.
            if (burst.Type == WeaponType.ShrapnelBomb)
                Shapes.SoftDisc(end, new Vector2(0.036f, 0.018f) * radius * fade, 16 * age + angle, Shard.WithAlpha(fade), 4);
        }
    }

    static int FragmentCount(WeaponType type)
    {
        var count = type switch
        {
            WeaponType.ShrapnelBomb => 24,
            WeaponType.Landmine => 15,
            _ => 10,
        };
        // The lower number is two thirds of the count, rounded down: 16 of 24, 10 of 15 and 6 of
        // 10.
        return EffectMaths.Detail(2 * count / 3, count);
    }

    /// <summary>A mine lies on the ground, so its fragments only fan upwards.</summary>
    static float FragmentAngle(in Burst burst, int index, int count)
    {
        // Keeps the fan just off the ground at both sides. With 15 fragments, index 7 points
        // straight up. The count must be above 1, or the division by count - 1 would be by zero.
        const float LowestAngle = 0.15f;
        return burst.Type == WeaponType.Landmine
            ? Calc.Lerp(LowestAngle, MathF.PI - LowestAngle, (float)index / (count - 1))
            : EffectMaths.GoldenAngle * index + burst.Seed;
    }

    void DrawPillar(in Burst burst, float fade)
    {
        var (up, right) = (Vector2.UnitY * burst.Radius, Vector2.UnitX * burst.Radius);
        // Reaches further up than down, and narrows as it fades.
        Shapes.Segment(burst.Position - up * 0.8f, burst.Position + up * 1.5f, 0.06f * burst.Radius * fade, Hot.WithAlpha(fade));
        Shapes.Segment(burst.Position - right, burst.Position + right, 0.025f * burst.Radius * fade, Gold.WithAlpha(fade));
    }

    void DrawPetals(in Burst burst, float t)
    {
        const int Petals = 5;
        // The petals shrink while they move out: at half time they are half size and 0.24 of the
        // radius from the centre, and they vanish at 0.48.
        var radii = new Vector2(0.22f, 0.13f) * (1 - t) * burst.Radius;
        for (var i = 0; i < Petals; i++)
        {
            var angle = MathF.Tau * i / Petals + burst.Seed;
            var petal = burst.Position + Calc.DirectionRadians(angle) * 0.48f * t * burst.Radius;
            Shapes.SoftDisc(petal, radii, angle, Gold.WithAlpha(0.7f * (1 - t)), 10);
        }
    }
}
