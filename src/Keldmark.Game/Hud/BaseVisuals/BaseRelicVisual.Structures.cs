/*
 * Builds the fences, sandbags, titanium plates and solar panel from the shared primitives, in
 * coordinates relative to the base. DrawStructures is the entry point, called last by Draw; it
 * picks the pieces by relic count and passes on positions taken from the hull. The pulses are only
 * read here: they tint a piece and drive its short effect, such as flying grains or a widening
 * ring. The solar panel changes the shared placement matrix and has to put it back.
 */
using Keldmark4.Combat;
using Keldmark4.Effects;

namespace Keldmark4.Hud;

// The pieces that stand on the ground at the base.
public sealed partial class BaseRelicVisual
{
    /// <summary>
    /// DrawStrand's 24 links of 0.04 span exactly twice this value, so a change here needs a
    /// matching change there.
    /// </summary>
    const float FenceHalfWidth = 0.48f;
    /// <summary>
    /// A bag is 0.4 wide, which leaves a gap of 0.03 between neighbours.
    /// </summary>
    const float BagSpacing = 0.43f;
    const float SolarPanelScale = 0.6f;

    /// <summary>One sandbag's outline. Its first four edges face the light.</summary>
    static readonly Vector2[] bagShape =
    [
        new(-0.2f, 0.025f), new(-0.15f, 0.12f), new(0.14f, 0.13f), new(0.2f, 0.055f),
        new(0.19f, -0.045f), new(0.13f, -0.08f), new(-0.14f, -0.075f), new(-0.2f, -0.025f),
    ];

    /// <summary>
    /// The order of the calls is the order in which the shapes enter the mesh. Except for the
    /// unyielding ring, a pulse does not matter here without the relic, because the count alone
    /// decides.
    /// </summary>
    void DrawStructures(TheBase home, Vector2 center, Vector2 hull, float time)
    {
        if (Count("barbedWire") > 0)
        {
            DrawFence(-(hull.X + 0.45f));
            DrawFence(hull.X + 0.45f);
        }

        // Without the check of the maximum, a base whose life is not set up yet could count as
        // damaged. The ring also stays while its pulse fades, even if the base has been healed
        // above half by then.
        var isBelowHalf = home.lifeMax > 0 && home.lifeCurrent < home.lifeMax / 2;
        if (Count("unyielding") > 0 && (isBelowHalf || unyieldingPulse > 0))
            DrawUnyielding(center, hull);
        if (Count("sandbags") > 0)
            DrawSandbags();
        if (Count("titaniumAlloy") > 0)
            DrawTitaniumAlloy(hull);
        if (Count("solarPanel") > 0)
            DrawSolarPanel(hull.X + 0.65f, time);
    }

    void DrawFence(float x)
    {
        var post = new Color(0.3f, 0.38f, 0.42f);
        Line(new(x - FenceHalfWidth, 0), new(x - FenceHalfWidth, 0.65f), 0.075f, post);
        Line(new(x + FenceHalfWidth, 0), new(x + FenceHalfWidth, 0.65f), 0.075f, post);
        DrawStrand(x, 0.22f);
        DrawStrand(x, 0.47f);
        // The ring widens from 0.6 to 0.9 while it fades; its height stays the same.
        if (wirePulse > 0)
            Ring(new(x, 0.3f), new(0.6f + 0.3f * (1 - wirePulse), 0.45f), 0.035f, new(1, 0.9f, 0.5f, wirePulse), 40);
    }

    void DrawStrand(float x, float y)
    {
        var wire = Color.Lerp(new(0.55f, 0.65f, 0.7f, 0.9f), new(1, 0.95f, 0.6f), wirePulse);
        var from = new Vector2(x - FenceHalfWidth, y);
        for (var link = 1; link <= 24; link++)
        {
            // The sine repeats after 6 links, so a strand has four waves. It is 0 at link 24 as at
            // the start, and the wire meets both posts at the same height.
            var to = new Vector2(x - FenceHalfWidth + 0.04f * link, y + 0.045f * MathF.Sin(link * MathF.PI / 3));
            Line(from, to, 0.025f + 0.02f * wirePulse, wire);
            from = to;
        }

        for (var barb = -1; barb <= 1; barb++)
        {
            // Two crossed strokes make a barb, at the middle of the strand and 0.3 to either side.
            var knot = new Vector2(x + 0.3f * barb, y);
            Stroke(knot, new(0.06f, 0.09f), 0.025f, wire);
            Stroke(knot, new(0.06f, -0.09f), 0.025f, wire);
        }
    }

    void DrawSandbags()
    {
        for (var i = 0; i < 7; i++)
            DrawBag(new((i - 3) * BagSpacing, 0.1f));
        // Six bags at half steps, from -2.5 to 2.5 spacings, lie over the joints of the seven
        // below, which run from -3 to 3.
        for (var i = 0; i < 6; i++)
            DrawBag(new((i - 2.5f) * BagSpacing, 0.29f));
        if (sandPulse <= 0)
            return;

        for (var i = 0; i < 12; i++)
        {
            // Grains start at height 0.45 and rise as the pulse falls. The remainder by 3 gives
            // neighbours different climbs of 0.3, 0.45 and 0.6, so they do not move as one row.
            var grain = new Vector2((i - 5.5f) * 0.23f, 0.45f + (1 - sandPulse) * (0.3f + 0.15f * (i % 3)));
            Triangle(grain, grain + new Vector2(0.05f, 0.07f), grain + new Vector2(0.1f, 0), new(0.95f, 0.75f, 0.45f, sandPulse));
        }
    }

    void DrawBag(Vector2 at)
    {
        var light = Color.Lerp(new(0.57f, 0.42f, 0.23f), new(1, 0.82f, 0.44f), sandPulse);
        // The factor darkens the colour, and setting alpha to 1 afterwards keeps the bag opaque.
        var shade = (light * 0.78f).WithAlpha(1);
        // A fan of triangles around a point just above the bag's middle. It relies on the corners
        // being listed in order around the outline.
        for (var i = 0; i < bagShape.Length; i++)
            Triangle(at + new Vector2(0, 0.025f), Corner(i), Corner(i + 1), i < bagShape.Length / 2 ? light : shade);
        for (var i = 0; i < bagShape.Length; i++)
            Line(Corner(i), Corner(i + 1), 0.018f, new(0.32f, 0.24f, 0.14f));
        Stroke(at + new Vector2(0, 0.075f), new(0.14f, 0), 0.014f, new(0.9f, 0.74f, 0.46f));
        Stroke(at + new Vector2(0, -0.025f), new(0.14f, 0), 0.013f, new(0.3f, 0.22f, 0.12f));

        // The remainder closes the outline: index 8 is corner 0 again.
        Vector2 Corner(int index) => at + bagShape[index % bagShape.Length];
    }

    void DrawTitaniumAlloy(Vector2 hull)
    {
        DrawTitaniumPlate(-0.67f * hull.X, hull.Y);
        DrawTitaniumPlate(0.67f * hull.X, hull.Y);
        if (titaniumPulse <= 0)
            return;

        var mint = new Color(0.4f, 1, 0.75f, titaniumPulse);
        for (var i = -2; i <= 2; i++)
        {
            // The plus signs climb from 0.5 to 1.7 as the pulse runs out.
            var plus = new Vector2(0.35f * i, 0.5f + 1.2f * (1 - titaniumPulse));
            Stroke(plus, new(0, 0.07f), 0.04f, mint);
            Stroke(plus, new(0.07f, 0), 0.04f, mint);
        }
    }

    void DrawTitaniumPlate(float x, float hullHeight)
    {
        const float Bottom = 0.12f;
        // Plate, bolts and glow scale with the hull's height. At height 1 the top is at 1.07 and
        // the bolts are at 0.22, 0.55 and 0.88.
        var top = Bottom + 0.95f * hullHeight;
        Vector2 bottomLeft = new(x - 0.18f, Bottom), topLeft = new(x - 0.12f, top), topRight = new(x + 0.12f, top);
        Quad(bottomLeft, new(x + 0.18f, Bottom), topRight, topLeft, new(0.27f, 0.35f, 0.45f));
        Line(bottomLeft, topLeft, 0.055f, new(0.78f, 0.9f, 1));
        Line(topLeft, topRight, 0.055f, new(0.9f, 0.97f, 1));
        for (var bolt = 0; bolt < 3; bolt++)
            Stroke(new(x, 0.22f + 0.33f * bolt * hullHeight), new(0.045f, 0), 0.06f, new(0.65f, 0.8f, 0.9f));

        var glow = new Color(0.4f, 1, 0.8f, 0.5f + 0.5f * titaniumPulse);
        Line(new(x + 0.08f, 0.2f), new(x + 0.04f, Bottom + 0.83f * hullHeight), 0.03f, glow);
    }

    void DrawSolarPanel(float x, float time)
    {
        // Shrinks what follows towards the panel's foot at (x, 0), which itself stays in place.
        // Line widths shrink too, since the matrix acts on finished corners.
        placement = Matrix3x2.CreateScale(SolarPanelScale, new Vector2(x, 0));
        Stroke(new(x, 0), new(0.35f, 0), 0.09f, new(0.22f, 0.29f, 0.34f));
        Line(new(x, 0), new(x - 0.06f, 0.6f), 0.1f, new(0.55f, 0.67f, 0.74f));
        DrawSolarCells(new(x - 0.6f, 0.38f), time);
        if (solarPulse > 0)
            Ring(
                new(x - 0.1f, 0.7f), Grown(new(0.8f, 0.5f), 0.5f * (1 - solarPulse)), 0.04f, new(1, 0.85f, 0.35f, solarPulse),
                48);
        // The matrix is a field and outlives this call. Left as it is, it would shrink the next
        // frame's shapes towards this panel.
        placement = Matrix3x2.Identity;
    }

    void DrawSolarCells(Vector2 bottomLeft, float time)
    {
        // The two edges of a slanted parallelogram. Row and Column take a share from 0 to 1 along
        // one edge and draw parallel to the other.
        Vector2 across = new(1.15f, 0), up = new(-0.17f, 0.64f);
        Color frame = new(0.65f, 0.8f, 0.88f), grid = new(0.3f, 0.6f, 0.85f);
        var glass = Color.Lerp(new(0.025f, 0.13f, 0.32f), new(0.1f, 0.55f, 0.85f), solarPulse);
        Quad(bottomLeft, bottomLeft + across, bottomLeft + across + up, bottomLeft + up, glass);
        Row(0, 0.055f, frame);
        Column(1, 0.055f, frame);
        Row(1, 0.055f, new(0.85f, 0.95f, 1));
        Column(0, 0.055f, frame);
        // Five inner columns and two inner rows divide the glass into 6 by 3 cells.
        for (var i = 1; i < 6; i++)
            Column(i / 6f, 0.016f, grid);
        for (var i = 1; i < 3; i++)
            Row(i / 3f, 0.016f, grid);
        // A bright line that climbs the panel in 4 seconds and starts again at the bottom.
        Row(EffectMaths.Fraction(0.25f * time), 0.035f, new(0.6f, 0.9f, 1, 0.2f + 0.6f * solarPulse));

        void Row(float share, float width, Color color) =>
            Line(bottomLeft + up * share, bottomLeft + up * share + across, width, color);

        void Column(float share, float width, Color color) =>
            Line(bottomLeft + across * share, bottomLeft + across * share + up, width, color);
    }
}
