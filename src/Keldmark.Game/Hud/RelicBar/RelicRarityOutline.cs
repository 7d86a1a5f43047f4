/*
 * Generates a ring-shaped mesh in the tint passed to Create, which attaches it to a parent object.
 * Build draws two bands through AddRing, and ForRarity supplies the colours that relic cells use
 * for their light and hover.
 */
using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>The glowing ring with curved corners around cards, buttons and panels, and the one rarity colour scheme.</summary>
public sealed class RelicRarityOutline : UiShape
{
    const float Margin = 4;
    const float LargestRadius = 11;
    const int PointsPerCorner = 9;
    const int PointsPerRing = 4 * PointsPerCorner;

    public static Color ForRarity(StuffRarity rarity) => rarity switch
    {
        StuffRarity.rare => new(0.08f, 0.64f, 1),
        StuffRarity.advanced => new(0.72f, 0.2f, 1),
        StuffRarity.myth => new(1, 0.22f, 0.08f),
        StuffRarity.legend => new(1, 0.73f, 0.1f),
        _ => new(0.27f, 0.78f, 0.8f),
    };

    public static RelicRarityOutline Create(SceneObject parent, Color tint)
    {
        var ring = parent.AddChild("Relic rarity outline").Stretch(-Margin);
        // Keeps a layout group on the parent from giving the ring a place among its children.
        ring.Add<LayoutItem>().Ignore = true;
        return ring.Add(new RelicRarityOutline { Color = tint, CatchesPointer = false });
    }

    protected override void Build(Mesh mesh, Rect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        // Both bands share their outer edge, so the wide faint one shows as a glow inside the
        // narrow bright one.
        AddRing(mesh, rect, thickness: 5, Color.Faded(0.12f));
        AddRing(mesh, rect, thickness: 2, Color.Faded(0.95f));
    }

    static void AddRing(Mesh mesh, Rect rect, float thickness, Color color)
    {
        // For a 20 by 20 rectangle the radius is 4, and a thickness of 5 is cut to 3.2, so the
        // inner radius stays above zero at 0.8.
        var radius = MathF.Min(0.2f * MathF.Min(rect.Width, rect.Height), LargestRadius);
        var innerRadius = radius - MathF.Min(thickness, 0.8f * radius);
        var inner = rect.Grown(-radius);
        ReadOnlySpan<Vector2> centers = [inner.Max, new(inner.Left, inner.Top), inner.Min, new(inner.Right, inner.Bottom)];

        var first = mesh.VertexCount;
        for (var corner = 0; corner < centers.Length; corner++)
        {
            for (var step = 0; step < PointsPerCorner; step++)
            {
                // The steps of 11.25 degrees include both 0 and 90, so the quad between two
                // corners forms the straight side.
                var outward = Calc.Direction(90 * corner + 90f / (PointsPerCorner - 1) * step);
                mesh.Add(centers[corner] + outward * radius, color);
                mesh.Add(centers[corner] + outward * innerRadius, color);
            }
        }

        for (var point = 0; point < PointsPerRing; point++)
        {
            var here = first + 2 * point;
            // The remainder joins point 35 to point 0 and so closes the ring.
            var next = first + 2 * ((point + 1) % PointsPerRing);
            mesh.Quad(here, next, next + 1, here + 1);
        }
    }
}
