/*
 * Draws a dial of rings, spokes and tick marks behind the research cards. The layout calls AddTo
 * when its roots are known, and the chart keeps the first of them as its hub. Build draws around
 * the local origin alone, so OnLateFrame can make the dial follow the hub by moving the object,
 * without a new mesh.
 */
using Keldmark4.Settings;
using Keldmark4.Waves;

namespace Keldmark4.Lab;

/// <summary>The faint dial under the research tree. It lights the first card, and shows
/// that there is room to grow around it.</summary>
public sealed class LabTechTreeChart : UiShape
{
    const int Rings = 14;
    const int Spokes = 12;
    const int TicksPerRing = 72;
    const float HaloSize = 1000;
    const float HubRadius = 150;

    LabUpgradeContainer? hub;

    public static void AddTo(LabTechTreeLayout tree)
    {
        // The side is 2 * 14 * 340 = 9520, so the spokes, which end at half the width, reach the
        // outermost ring at 4760.
        var chart = tree.content.AddChild("Research chart").Place(Vector2.Zero, new(2 * Rings * RadialTree.RingGap));
        chart.SendToBack();
        chart.Add(
            new LabTechTreeChart { hub = tree.roots.FirstOrDefault(), Color = ReportUITheme.Accent, CatchesPointer = false });
    }

    // The first card moves when the tree is rearranged around another.
    protected override void OnLateFrame()
    {
        if (hub.Exists())
            Owner.LocalPosition = hub.Owner.LocalPosition;
    }

    protected override void Build(Mesh mesh, Rect rect)
    {
        mesh.Ellipse(Vector2.Zero, new(HaloSize * 1.3f), Color.WithAlpha(0.1f), Color.WithAlpha(0), segments: 48);
        OfferCardFace.AddHalo(mesh, Rect.Around(Vector2.Zero, new(HaloSize)), Vector2.Zero, Color.WithAlpha(0.28f));
        // Four arcs of 60 degrees, the first from 15 to 75, leave gaps of 30 degrees centred on
        // the axes.
        for (var quarter = 0; quarter < 4; quarter++)
            mesh.Ring(Vector2.Zero, HubRadius, 4, Color.WithAlpha(0.4f), segments: 16, fromDegrees: 90 * quarter + 15, sweep: 60);

        for (var spoke = 0; spoke < Spokes; spoke++)
        {
            var outward = Calc.Direction(spoke * 360f / Spokes);
            mesh.Line(outward * RadialTree.RingGap, outward * rect.Width / 2, 3, Color.WithAlpha(0.04f));
        }

        // Rings fade outwards: alpha is 0.13 on the first and about 0.046 on the fourteenth.
        for (var ring = 1; ring <= Rings; ring++)
            AddRing(mesh, ring * RadialTree.RingGap, Color.WithAlpha(0.04f + 0.09f / ring));
    }

    static void AddRing(Mesh mesh, float radius, Color color)
    {
        mesh.Ring(Vector2.Zero, radius, 3, color, segments: 2 * TicksPerRing);
        for (var tick = 0; tick < TicksPerRing; tick++)
        {
            var outward = Calc.Direction(tick * 360f / TicksPerRing);
            mesh.Line(outward * (radius + 2), outward * (radius + 14), 3, color);
        }
    }
}
