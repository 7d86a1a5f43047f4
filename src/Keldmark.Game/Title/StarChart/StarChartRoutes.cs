/*
 * Turns the map's points into one mesh: the stars first, then the route, arrow and ring of each
 * visible node. Build asks StarChartNavigation for parents, captions and lock states on each
 * redraw, so those must be current before Redraw is called. AddRoute and AddArrow share a Route,
 * whose curve they sample by a progress from 0 to 1.
 */
using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>Draws the chart's stars, dashed routes, arrows and rings as one mesh.</summary>
public sealed class StarChartRoutes : UiShape
{
    const int StarCount = 180;
    const int RouteSteps = 40;
    const int RingSegments = 48;
    const float RouteWidth = 2;
    const float Halfway = 0.5f;

    /// <summary>How far along a route its arrow stands when the caption lies across the middle.</summary>
    const float BelowCaption = 0.37f;

    public StarChartNavigation map = null!;

    protected override void Build(Mesh mesh, Rect rect)
    {
        // Without a map or its points the mesh stays empty, stars included.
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
                var route = new Route(points[parent], points[node], map.CaptionArea(node));
                AddRoute(mesh, route, map.IsCleared(node)
                    ? Palette.Title.ClearedRoute : open ? Palette.Title.OpenRoute : Palette.Title.LockedRoute);
                AddArrow(mesh, route, open ? Palette.Title.OpenArrow : Palette.Title.LockedArrow);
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
            // Stars 0, 7, 14 and so on are bright, 26 of the 180.
            var bright = i % 7 == 0;
            mesh.Line(star - Vector2.UnitX, star + Vector2.UnitX, bright ? 3 : 1,
                bright ? Palette.Title.BrightStar : Palette.Title.FaintStar);
        }
    }

    static void AddRoute(Mesh mesh, Route route, Color color)
    {
        var previous = route.From;
        for (var step = 1; step <= RouteSteps; step++)
        {
            var point = route.PointAt((float)step / RouteSteps);
            // Leaving out each third step makes the dashes: 1 and 2 are drawn, 3 is a gap. A piece
            // with either end inside the caption is left out too, so the line seems to pass behind
            // the text.
            if (step % 3 != 0 && !route.Caption.Contains(previous) && !route.Caption.Contains(point))
                mesh.Line(previous, point, RouteWidth, color);
            // This moves on after a gap as well, or the next dash would bridge it.
            previous = point;
        }
    }

    static void AddArrow(Mesh mesh, Route route, Color color)
    {
        // An arrow whose middle would come within 6 units of the caption moves back towards the
        // parent.
        var progress = route.Caption.Grown(6).Contains(route.PointAt(Halfway)) ? BelowCaption : Halfway;
        var direction = route.DirectionAt(progress);
        var tip = route.PointAt(progress) + 6 * direction;
        // The tip lies 6 ahead of the curve point, so the wings end 4 behind it and 5 to each
        // side.
        var wing = 5 * direction.Perpendicular();
        mesh.Line(tip, tip - 10 * direction + wing, RouteWidth, color);
        mesh.Line(tip, tip - 10 * direction - wing, RouteWidth, color);
    }

    void AddRing(Mesh mesh, int node, Vector2 center)
    {
        var selected = map.IsSelected(node);
        // The sine swings the extra radius between 5 and 9, so an ordinary planet's ring of 51
        // breathes from 56 to 60 when selected.
        var pulse = selected ? 2 * MathF.Sin(3 * Clock.UnscaledTime) + 7 : 0;
        var radius = (map.IsEndless(node) ? 82 : 51) + pulse;
        var color = selected
            ? Palette.Title.SelectedRing : map.IsAvailable(node) ? Palette.Title.OpenRing : Palette.Title.LockedRing;
        var previous = center + new Vector2(radius, 0);
        for (var segment = 1; segment <= RingSegments; segment++)
        {
            var point = center + radius * Calc.Direction(360f * segment / RingSegments);
            // The selected ring is closed; the others lose 9 of their 48 segments of 7.5 degrees
            // and look broken.
            if (selected || segment % 5 != 0)
                mesh.Line(previous, point, selected ? 2.5f : 1.2f, color);
            previous = point;
        }
    }

    /// <summary>An S-shaped curve from one planet to the next, with the caption that it has to pass behind.</summary>
    readonly record struct Route(Vector2 From, Vector2 To, Rect Caption)
    {
        /// <summary>
        /// Height grows evenly while the sideways move eases in and out: at progress 0.25 the point
        /// is 0.25 of the way up but only 0.16 across.
        /// </summary>
        public Vector2 PointAt(float progress) => From + (To - From) * new Vector2(Calc.SmoothStep(progress), progress);

        /// <summary>
        /// The slope of the curve above: smooth step, 3p² - 2p³, has the derivative 6p(1 - p). It
        /// is 1.5 halfway and 0 at both ends, where the route runs straight up or down.
        /// </summary>
        public Vector2 DirectionAt(float progress) => ((To - From) * new Vector2(6 * progress * (1 - progress), 1)).Normalized();
    }
}
