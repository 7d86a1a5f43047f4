/*
 * Adds the rings, plates, spikes, net and bubble around the base to the shared mesh, built from
 * primitives such as Ring, Arc, Dome and Triangle. Draw calls these methods after it has cleared
 * the mesh and set the ground level; DrawUnyielding is reached through DrawStructures. They store
 * nothing themselves: pieces that react read a pulse between 0 and 1, which makes them brighter
 * and thicker. Grown adds one margin to both radii of the hull, and the different margins keep the
 * shells apart.
 */
using Keldmark4.Effects;

namespace Keldmark4.Hud;

// The pieces that enclose the base. The hull is the ellipse that fits around its picture.
public sealed partial class BaseRelicVisual
{
    const int MostPlates = 32;
    const int SpikeCount = 18;
    /// <summary>
    /// Shared by the bubble's fill and its rim, so that both bend at the same angles and their
    /// edges meet.
    /// </summary>
    const int BubbleSegments = 72;

    void DrawShockwave(float time)
    {
        // Runs from 0 to 1 in 1 / 0.45, about 2.2 seconds, and draws the moving ring in from
        // radius 3 to radius 1. The sine brings its alpha to 0 at both ends, which hides the jump
        // back outwards.
        var phase = EffectMaths.Fraction(0.45f * time);
        Ring(Vector2.Zero, new(3), 0.045f, new(0.25f, 1, 0.65f, 0.65f), 96);
        Ring(Vector2.Zero, new(1), 0.035f, new(0.35f, 1, 0.7f, 0.5f), 64);
        Ring(Vector2.Zero, new(3 - 2 * phase), 0.025f, new(0.3f, 1, 0.65f, 0.22f * MathF.Sin(MathF.PI * phase)), 72);
    }

    /// <summary>More copies give more, thicker and brighter plates.</summary>
    void DrawSteelPlate(Vector2 center, Vector2 hull, int copies)
    {
        // Levels off towards 1: one copy gives about 0.2, eleven give about 0.91. A large stack
        // therefore cannot make the plates wider than 0.195.
        var weight = 1 - MathF.Exp(-0.22f * copies);
        // One copy gives 12 plates; the limit of 32 is reached at 11 copies.
        var plates = Math.Min(2 * copies + 10, MostPlates);
        var pitch = MathF.Tau / plates;
        var width = 0.075f + 0.12f * weight;
        var steel = Color.Lerp(new(0.42f, 0.55f, 0.65f, 0.8f), new(0.8f, 0.92f, 1), weight);
        Ring(center, hull, 0.035f, new(0.35f, 0.65f, 0.8f, 0.6f), 72);
        for (var i = 0; i < plates; i++)
        {
            var (start, end) = (pitch * i, pitch * (i + 0.78f));
            Arc(center, Grown(hull, 0.04f), start, end, width, steel, 4);
            // The highlight runs 0.45 widths outside the plate's middle line, just within its
            // outer edge at half a width.
            Arc(center, Grown(hull, 0.04f + 0.45f * width), start, end, 0.018f, new(0.85f, 0.95f, 1, 0.85f), 4);
        }

        if (copies >= 2)
            Ring(center, Grown(hull, 0.18f), 0.025f + 0.03f * weight, new(0.5f, 0.8f, 1, 0.7f * weight), 72);
    }

    void DrawShellSpikes(Vector2 center, Vector2 hull)
    {
        var shell = Grown(hull, 0.22f);
        Ring(center, shell, 0.065f, new(0.48f, 0.35f, 0.4f, 0.9f), 64);
        for (var i = 0; i < SpikeCount; i++)
        {
            var angle = MathF.Tau * i / SpikeCount;
            var root = Ellipse(center, shell, angle);
            var tip = Ellipse(center, Grown(hull, 0.55f), angle);
            // Half of the spike's foot, at right angles to its direction. The red line below
            // follows one flank, on the same side for each spike.
            var side = Calc.DirectionRadians(angle).Perpendicular() * -0.085f;
            Triangle(root + side, tip, root - side, new(0.75f, 0.8f, 0.88f, 0.95f));
            Line(root + side, tip, 0.025f, new(1, 0.35f, 0.22f, 0.95f));
        }
    }

    void DrawAntiAirNet(Vector2 center, Vector2 hull)
    {
        // The dome stands on the hull's lowest point. With twice the hull's height plus 0.8 as its
        // radius, its top is 0.8 above the hull.
        var foot = center.WithY(center.Y - hull.Y);
        var radii = Grown(hull.WithY(2 * hull.Y), 0.8f);
        var cord = new Color(0.65f, 1, 0.3f, 0.23f + 0.65f * blockPulse);
        Dome(foot, radii, 0.045f + 0.07f * blockPulse, cord, 48);
        // Spokes at 30 to 150 degrees; those at 0 and 180 would only run along the foot.
        for (var spoke = 1; spoke <= 5; spoke++)
            Line(foot, Ellipse(foot, radii, spoke * MathF.PI / 6), 0.018f + 0.02f * blockPulse, cord);
        for (var quarter = 1; quarter <= 3; quarter++)
            Dome(foot, radii * (quarter / 4f), 0.02f, cord, 40);
        // As the pulse falls from 1 to 0, this outer dome moves out by up to 0.65 while it thins
        // and fades.
        if (blockPulse > 0)
            Dome(foot, Grown(radii, 0.65f * (1 - blockPulse)), 0.07f * blockPulse, new(0.85f, 1, 0.5f, blockPulse), 48);
    }

    /// <summary>Without any shield left, only the fading rim of the last one.</summary>
    void DrawShield(Vector2 center, Vector2 hull, float shield, float time)
    {
        // The larger of peak and shield as divisor keeps the charge at 1 or below, and the check
        // for a positive shield rules out a division by 0.
        var charge = shield > 0 ? shield / MathF.Max(shieldPeak, shield) : 0;
        var rimAlpha = shield > 0 ? 0.55f + 0.25f * charge : 0.6f * shieldPulse;
        var radii = Grown(hull, 0.48f);
        var fill = new Color(0.1f, 0.55f, 1, 0.045f * charge + 0.1f * shieldPulse);
        const float Slice = MathF.Tau / BubbleSegments;
        for (var i = 0; i < BubbleSegments; i++)
            Triangle(center, Ellipse(center, radii, Slice * i), Ellipse(center, radii, Slice * (i + 1)), fill);

        Ring(center, radii, 0.055f + 0.055f * shieldPulse, new(0.2f, 0.75f, 1, rimAlpha), BubbleSegments);
        // A glint 1.2 radians long that circles at one radian per second.
        Arc(center, Grown(radii, 0.07f), time, time + 1.2f, 0.025f, new(0.8f, 1, 1, rimAlpha), 20);
        if (shieldPulse > 0)
            Ring(
                center, Grown(radii, 0.35f * (1 - shieldPulse)), 0.035f, new(0.65f, 0.95f, 1, 0.8f * shieldPulse),
                BubbleSegments);
    }

    void DrawUnyielding(Vector2 center, Vector2 hull)
    {
        var ember = new Color(1, 0.42f, 0.12f, 0.35f + 0.65f * unyieldingPulse);
        Ring(center, Grown(hull, 0.32f), 0.055f + 0.07f * unyieldingPulse, ember, 64);
        for (var bracket = 0; bracket < 4; bracket++)
        {
            var middle = MathF.PI / 4 + bracket * MathF.PI / 2;
            Arc(center, Grown(hull, 0.43f), middle - 0.2f, middle + 0.2f, 0.11f, ember, 8);
        }
    }
}
