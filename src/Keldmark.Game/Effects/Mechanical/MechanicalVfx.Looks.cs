/*
 * Builds the look of shots and impacts from ribbons and glows. DrawProjectile sends a row of
 * spikes to DrawSpikeRow and other shots through DrawTrail and then DrawDecoration, while
 * DrawBurst goes to DrawImpact. DrawTrail reads keptPaths, so KeepProjectile must have filled it
 * for the same shots first. No motion is stored here: turns, flicker and fades are worked out
 * afresh from age or game time.
 */
using Keldmark4.Core;
using static Keldmark4.Effects.WeaponColors;

namespace Keldmark4.Effects;

// What each mechanical weapon looks like. Angles are radians.
public sealed partial class MechanicalVfx
{
    const float TrailSeconds = 0.18f;
    const float SpikePulseSeconds = 0.34f;
    /// <summary>
    /// Divides the width to get the number of spikes, and is not the final gap: a row 2 wide gives
    /// 5.7, rounded up to 6 spikes, which then stand 0.4 apart.
    /// </summary>
    const float SpikeSpacing = 0.35f;

    /// <summary>
    /// Joins each sample to the next newer one, so a shot with a single sample has no trail. Ten
    /// samples span at least 0.144 s, and at low frame rates more than TrailSeconds, where the
    /// stale ones are skipped.
    /// </summary>
    void DrawTrail(in Shot shot, float now)
    {
        var (width, glow, core) = shot.Type == WeaponType.NitroFist ? (0.12f, Blast, Spark) : (0.045f, Steel, SteelShine);
        for (var steps = 1; steps < shot.Samples; steps++)
        {
            var older = keptPaths[shot.FirstSample + steps];
            // Falls to 0 at an age of 0.18 s; a sample 0.09 s old gives 0.5, and so a core alpha
            // of 0.325.
            var freshness = MathF.Min(1 - (now - older.Time) / TrailSeconds, 1);
            if (freshness <= 0)
                continue;

            var newer = keptPaths[shot.FirstSample + steps - 1];
            Streak(older.Point, newer.Point, 2 * width, glow, 0.23f * freshness);
            Streak(older.Point, newer.Point, width, core, 0.65f * freshness);
        }
    }

    /// <summary>
    /// Age times a rate in radians a second gives the turn: 13 is about two turns a second, and a
    /// minus sign spins the other way. A type with no case has just its trail.
    /// </summary>
    void DrawDecoration(in Shot shot, float age)
    {
        var (at, radius) = (shot.Point, shot.VisualRadius);
        switch (shot.Type)
        {
            case WeaponType.Gear:
                DrawGear(at, radius, 13 * age);
                break;
            case WeaponType.FlyingDagger:
                DrawDagger(at, radius, shot.Direction);
                break;
            case WeaponType.Boomerang:
                DrawBoomerang(at, radius, -17 * age);
                break;
            case WeaponType.SpinningBlade:
                DrawSpinningBlade(at, Calc.Clamp(shot.WeaponRadius, 0.2f, 3), 21 * age);
                break;
            case WeaponType.NitroFist:
                DrawFlameJet(at, radius, shot.Direction, age);
                break;
            case WeaponType.Shuriken:
                DrawShuriken(at, radius, 24 * age);
                break;
        }
    }

    void DrawGear(Vector2 at, float radius, float turn)
    {
        const int Teeth = 6;
        Arc(at, 1.1f * radius, turn, 2.1f, 0.035f, Steel, 0.85f);
        Arc(at, 1.1f * radius, turn + MathF.PI, 1.4f, 0.014f, SteelShine, 0.9f);
        for (var i = 0; i < Teeth; i++)
        {
            var tooth = Calc.DirectionRadians(turn + MathF.Tau * i / Teeth) * radius;
            Streak(at + tooth, at + tooth * 1.17f, 0.025f, Spark, 0.7f);
        }
    }

    /// <summary>
    /// Needs a direction of unit length, since it measures distances along the blade. The centre
    /// line scales with the picture, but the two side lines keep fixed offsets from its centre.
    /// </summary>
    void DrawDagger(Vector2 at, float radius, Vector2 direction)
    {
        Streak(at - direction * 0.8f * radius, at + direction * radius, 0.025f, SteelShine, 0.9f);
        for (var side = -1; side <= 1; side += 2)
        {
            var edge = at + direction.Perpendicular() * 0.13f * side;
            Streak(edge - direction * 0.85f, edge - direction * 0.25f, 0.018f, Steel, 0.55f);
        }
    }

    void DrawBoomerang(Vector2 at, float radius, float turn)
    {
        Arc(at, 1.12f * radius, turn, 3.8f, 0.055f, Steel, 0.8f);
        Arc(at, 0.9f * radius, turn + 0.4f, 2.5f, 0.016f, SteelShine, 0.9f);
    }

    void DrawSpinningBlade(Vector2 at, float reach, float turn)
    {
        const int Blades = 3;
        for (var i = 0; i < Blades; i++)
        {
            // The blades start a third of a turn apart, 2.09 radians, so a sweep of 1.7 leaves
            // gaps of about 0.39.
            var angle = turn + MathF.Tau * i / Blades;
            Arc(at, reach, angle, 1.7f, 0.055f, Steel, 0.8f);
            Arc(at, 0.84f * reach, angle, 1.2f, 0.013f, SteelShine, 0.9f);
        }
    }

    void DrawFlameJet(Vector2 at, float radius, Vector2 direction, float age)
    {
        var flame = 0.65f + 0.12f * MathF.Sin(47 * age);
        var nozzle = at - direction * 0.4f * radius;
        // These streaks run from tail to nozzle because a tapered streak is widest and brightest
        // at its second point; swapped, the flame would glow at its tail.
        Streak(at - direction * (radius + flame), nozzle, 0.22f, Blast, 0.65f, taper: true);
        Streak(at - direction * (radius + 0.7f * flame), nozzle, 0.095f, Spark, 0.95f, taper: true);
        Streak(at - direction * (radius + 0.35f * flame), nozzle, 0.035f, SteelShine, 1, taper: true);
    }

    void DrawShuriken(Vector2 at, float radius, float turn)
    {
        const int Blades = 4;
        for (var i = 0; i < Blades; i++)
            Arc(at, 1.12f * radius, turn + MathF.Tau * i / Blades, 0.95f, 0.03f, Steel, 0.85f);
    }

    /// <summary>The spikes leap and glint at a strike, and then settle.</summary>
    void DrawSpikeRow(in Shot shot, float now)
    {
        // 1 at the strike, 0.5 after 0.17 s and 0 from 0.34 s on. PulseAt starts as the time of
        // birth, so the row also leaps when it appears.
        var pulse = Calc.Clamp01(1 - (now - shot.PulseAt) / SpikePulseSeconds);
        var width = MathF.Max(shot.BulletWidth + 2, 0.2f);
        // At least three, which also keeps the division by spikes - 1 below from meeting zero.
        var spikes = Calc.Clamp(Calc.CeilToInt(width / SpikeSpacing), 3, EffectMaths.Detail(22, 32));
        var left = shot.Point - Vector2.UnitX * width / 2;
        var right = left + Vector2.UnitX * width;
        Streak(left, right, 0.035f, Steel, 0.25f + 0.4f * pulse);

        var halfFoot = Vector2.UnitX * 0.08f;
        var alpha = 0.35f + 0.65f * pulse;
        for (var i = 0; i < spikes; i++)
        {
            var foot = Vector2.Lerp(left, right, (float)i / (spikes - 1));
            var tip = foot + Vector2.UnitY * (0.25f + 0.28f * pulse);
            Streak(foot - halfFoot, tip, 0.025f, Steel, alpha);
            Streak(tip, foot + halfFoot, 0.012f, SteelShine, alpha);
            if (pulse > 0.05f)
                Flare(tip, 0.07f, pulse);
        }
    }

    void DrawImpact(in Impact impact, float age, int slot)
    {
        var fade = 1 - age / ImpactSeconds;
        var isPunch = impact.Type == WeaponType.NitroFist;
        Flare(impact.Point, isPunch ? 0.48f : 0.25f, fade);
        DrawSparks(impact.Point, age, fade, slot);
        if (isPunch)
        {
            Ring(impact.Point, 0.14f + 2.6f * age, 0.028f, Steel, fade);
            return;
        }

        // Rotated takes degrees, unlike the radians used elsewhere here.
        var halfCut = impact.Direction.Rotated(45) * 0.4f;
        Streak(impact.Point - halfCut, impact.Point + halfCut, 0.045f, SteelShine, fade);
    }

    void DrawSparks(Vector2 point, float age, float fade, int slot)
    {
        var fall = new Vector2(0, -3 * age * age);
        for (var i = 0; i < EffectMaths.Detail(5, 9); i++)
        {
            // Angle and speed follow from i and slot alone, so a spark keeps its course between
            // frames without being stored, and impacts in different slots scatter differently.
            var outward = Calc.DirectionRadians(EffectMaths.GoldenAngle * i + slot);
            var start = point + outward * age * (2 + EffectMaths.Noise(slot + 71 * i)) + fall;
            Streak(start, start + outward * (0.08f + 0.19f * fade), 0.018f, i % 3 == 0 ? Steel : Spark, fade);
        }
    }

    /// <summary>A sliver that narrows at both ends or, tapered, one that widens and brightens towards its head.</summary>
    void Streak(Vector2 from, Vector2 to, float width, Color color, float alpha, bool taper = false)
    {
        const int LastRow = 2;
        var side = (to - from).Normalized().Perpendicular() * width;
        for (var row = 0; row <= LastRow; row++)
        {
            var t = (float)row / LastRow;
            // Over the three rows a plain streak swells by 0.18, 1 and 0.18, and a tapered one by
            // 0.08, 0.54 and 1.
            var swell = taper ? 0.08f + 0.92f * t : row == 1 ? 1 : 0.18f;
            // The first row does not join, or the ribbon would run on from the streak drawn before
            // it.
            Shapes.RibbonRow(Vector2.Lerp(from, to, t), side * swell, color.WithAlpha(taper ? alpha * t : alpha), join: row > 0);
        }
    }

    /// <summary>Thickens and brightens towards its leading end.</summary>
    void Arc(Vector2 center, float radius, float angle, float sweep, float width, Color color, float alpha)
    {
        var segments = EffectMaths.Detail(12, 18);
        var from = center + Calc.DirectionRadians(angle) * radius;
        for (var i = 1; i <= segments; i++)
        {
            var share = (float)i / segments;
            var to = center + Calc.DirectionRadians(angle + sweep * share) * radius;
            Streak(from, to, width * share, color, alpha * share);
            from = to;
        }
    }

    void Ring(Vector2 center, float radius, float width, Color color, float alpha)
    {
        const int Segments = 24;
        // The loop reads up to around[24], so the directions must end with the first one again for
        // the ring to close.
        var around = UnitCircle.Directions(Segments);
        for (var i = 0; i < Segments; i++)
            Streak(center + around[i] * radius, center + around[i + 1] * radius, width, color, alpha);
    }

    void Flare(Vector2 center, float radius, float alpha)
    {
        const int Segments = 20;
        Shapes.SoftGlow(center, new(radius), Spark.WithAlpha(0.55f * alpha), Segments);
        Shapes.SoftGlow(center, new(0.42f * radius), SteelShine.WithAlpha(alpha), Segments);
        Shapes.SoftGlow(center, new(0.13f * radius), SteelShine.WithAlpha(alpha), Segments);
    }
}
