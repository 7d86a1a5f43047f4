namespace Keldmark4.Title;

/// <summary>Draws the chart's stars, dashed routes, arrows and rings as one mesh.</summary>
public sealed class StarChartRoutes : UiShape
{
    const int StarCount = 180;
    const int RouteSteps = 40;
    const int RingSegments = 48;
    const float RouteWidth = 2;

    static readonly Color BrightStar = new(0.6f, 0.8f, 1, 0.55f);
    static readonly Color FaintStar = new(0.6f, 0.8f, 1, 0.22f);
    static readonly Color ClearedRoute = new(0.3f, 0.95f, 0.7f, 0.85f);
    static readonly Color OpenRoute = new(0.24f, 0.75f, 0.85f, 0.7f);
    static readonly Color LockedRoute = new(0.3f, 0.4f, 0.52f, 0.4f);
    static readonly Color OpenArrow = new(0.3f, 0.8f, 0.85f, 0.8f);
    static readonly Color LockedArrow = new(0.3f, 0.4f, 0.5f, 0.4f);
    static readonly Color SelectedRing = new(0.4f, 1, 0.88f);
    static readonly Color OpenRing = new(0.2f, 0.56f, 0.69f, 0.8f);
    static readonly Color LockedRing = new(0.3f, 0.36f, 0.43f, 0.5f);

    public StarChartNavigation map = null!;

    protected override void Build(Mesh mesh, Rect rect)
    {
        if (map.OrNull()?.points is not { } points)
            return;

        AddStars(mesh, rect);
        for (var node = 0; node < points.Length; node++)
        {
            if (!map.IsVisible(node))
                continue;

            var parent = map.RouteParent(node);
            if (parent != StarChartNavigation.NoParent)
            {
                var open = map.IsAvailable(node);
                AddRoute(mesh, points[parent], points[node], map.IsCleared(node) ? ClearedRoute : open ? OpenRoute : LockedRoute);
                AddArrow(mesh, points[parent], points[node], open ? OpenArrow : LockedArrow);
            }

            AddRing(mesh, node, points[node]);
        }
    }

    static void AddStars(Mesh mesh, Rect rect)
    {
        for (var i = 0; i < StarCount; i++)
        {
            // Multiples of two unrelated fractions scatter the stars without any randomness.
            var star = rect.Min + rect.Size * new Vector2(Calc.Repeat(i * 137.137f, 1), Calc.Repeat(i * 61.731f, 1));
            var bright = i % 7 == 0;
            mesh.Line(star - Vector2.UnitX, star + Vector2.UnitX, bright ? 3 : 1, bright ? BrightStar : FaintStar);
        }
    }

    static void AddRoute(Mesh mesh, Vector2 from, Vector2 to, Color color)
    {
        var previous = from;
        for (var step = 1; step <= RouteSteps; step++)
        {
            var progress = (float)step / RouteSteps;
            var point = from + (to - from) * new Vector2(Calc.SmoothStep(progress), progress);
            if (step % 3 != 0)
                mesh.Line(previous, point, RouteWidth, color);
            previous = point;
        }
    }

    static void AddArrow(Mesh mesh, Vector2 from, Vector2 to, Color color)
    {
        // Halfway along, the curve runs sideways one and a half times as fast as a straight line would.
        var direction = ((to - from) * new Vector2(1.5f, 1)).Normalized();
        var tip = (from + to) / 2 + 6 * direction;
        var wing = 5 * direction.Perpendicular();
        mesh.Line(tip, tip - 10 * direction + wing, RouteWidth, color);
        mesh.Line(tip, tip - 10 * direction - wing, RouteWidth, color);
    }

    void AddRing(Mesh mesh, int node, Vector2 center)
    {
        var selected = map.IsSelected(node);
        var pulse = selected ? 2 * MathF.Sin(3 * Clock.UnscaledTime) + 7 : 0;
        var radius = (map.IsEndless(node) ? 82 : 51) + pulse;
        var color = selected ? SelectedRing : map.IsAvailable(node) ? OpenRing : LockedRing;
        var previous = center + new Vector2(radius, 0);
        for (var segment = 1; segment <= RingSegments; segment++)
        {
            var point = center + radius * Calc.Direction(360f * segment / RingSegments);
            if (selected || segment % 5 != 0)
                mesh.Line(previous, point, selected ? 2.5f : 1.2f, color);
            previous = point;
        }
    }
}
