/*
 * Builds one mesh with an arrow for each shown card whose prerequisite is not hidden. The layout
 * asks for a redraw in each late frame, and Build first finds the hovered chain, then draws route
 * by route from the cards' current positions, so arrows follow gliding cards. Colour and dash
 * depend on whether the card is sold out or affordable.
 */
using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>Draws the arrows from each prerequisite to its dependants, and lights the
/// chain that leads to the hovered card.</summary>
public sealed class LabTechTreeRoutes : UiShape
{
    const float DashSpeed = 90;
    const float DashReach = 7;

    public LabTechTreeLayout? graph;

    readonly HashSet<LabUpgradeContainer> hoveredChain = [];

    public static void Line(Mesh mesh, Vector2 from, Vector2 to, float width, Color color)
    {
        // Drops lines shorter than about 0.03 units, which have no usable direction.
        if (Vector2.DistanceSquared(from, to) >= 0.001f)
            mesh.Line(from, to, width, color);
    }

    public static void Arrow(Mesh mesh, Vector2 tip, Vector2 direction, Color color, float size)
    {
        // For a tip at (0, 0), direction (1, 0) and size 10, the two strokes start at (-10, 6.5)
        // and (-10, -6.5). The direction must have unit length.
        var back = tip - direction * size;
        var side = direction.Perpendicular() * size * 0.65f;
        Line(mesh, back + side, tip, 3, color);
        Line(mesh, back - side, tip, 3, color);
    }

    protected override void Build(Mesh mesh, Rect rect)
    {
        if (!graph.Exists())
            return;

        FindHoveredChain(graph);
        foreach (var node in graph.nodes)
        {
            if (IsShown(node) && node.rootContainer.OrNull() is { hide: false } prerequisite)
                DrawRoute(mesh, prerequisite, node, hoveredChain.Contains(node));
        }
    }

    static bool IsShown(LabUpgradeContainer node) => !node.hide && node.IsLive;

    static void DrawRoute(Mesh mesh, LabUpgradeContainer prerequisite, LabUpgradeContainer node, bool highlighted)
    {
        var direction = (node.Owner.LocalPosition - prerequisite.Owner.LocalPosition).Normalized();
        // The offsets keep the line clear of the cards, with more room for endless research. Two
        // ordinary cards 340 apart leave 340 - 88 - 90 = 162 units of line.
        var start = prerequisite.Owner.LocalPosition + direction * (prerequisite.IsEndlessResearch ? 140 : 88);
        var end = node.Owner.LocalPosition - direction * (node.IsEndlessResearch ? 144 : 90);
        var color = highlighted ? Color.Lerp(RouteColor(node), Color.White, 0.55f) : RouteColor(node);

        Line(mesh, start, end, highlighted ? 10 : 7, color.WithAlpha(highlighted ? 0.2f : 0.09f));
        Line(mesh, start, end, highlighted ? 3.5f : 2.4f, color);
        Arrow(mesh, end, direction, color, highlighted ? 11 : 9);
        if (node.moneyEnough && !node.sellOut)
            DrawDash(mesh, start, end, Color.Lerp(color, Color.White, 0.6f));
    }

    static Color RouteColor(LabUpgradeContainer node)
    {
        if (node.sellOut)
            return LabUpgradeFeedback.CompletedColor(node);

        var ore = node.OreColor ?? Color.Cyan;
        return node.moneyEnough
            ? Color.Lerp(ore, Color.White, 0.35f)
            : Color.Lerp(ore, Palette.Lab.LabTechTreeRoutesDimmed, 0.7f);
    }

    static void DrawDash(Mesh mesh, Vector2 start, Vector2 end, Color color)
    {
        var length = Vector2.Distance(start, end);
        // On a route of 162 units the dash starts anew every 1.8 seconds. The floor of 1 keeps the
        // period above zero; on a route shorter than that, the dash is skipped while it is past
        // the end.
        var travelled = Calc.Repeat(Clock.UnscaledTime * DashSpeed, MathF.Max(length, 1));
        if (travelled > length)
            return;

        var along = (end - start).Normalized();
        var center = start + along * travelled;
        Line(mesh, center - along * DashReach, center + along * DashReach, 4, color);
    }

    void FindHoveredChain(LabTechTreeLayout tree)
    {
        hoveredChain.Clear();
        if (!tree.viewport.ContainsScreenPoint(Mouse.Position))
            return;

        var link = tree.nodes.Find(static node => IsShown(node) && node.Owner.ContainsScreenPoint(Mouse.Position));
        // Climbs from the hovered card to its root, marking the arrow that leads into each card.
        // Add returns false for a card already in the set, so a loop of prerequisites ends too.
        while (link.Exists() && hoveredChain.Add(link))
            link = link.rootContainer;
    }
}
