/*
 * Builds the craft from coloured polygons, with one child object and one mesh for each plate. The
 * body plates are drawn once and the side plates twice, the second time with X unchanged after a
 * pass with X negated, so both halves share one set of corners. Depth is added to the caller's
 * sorting order and decides which plate covers which.
 */
namespace Keldmark4.Core;

/// <summary>The landing craft, as a stack of flat plates.</summary>
static class LandingShipModel
{
    /// <summary>
    /// Corners run clockwise round the outline, with the craft's centre line at X = 0. Depth is an
    /// offset from the caller's sorting order, not an absolute order.
    /// </summary>
    sealed record Plate(string Name, Color Color, int Depth, (float X, float Y)[] Corners);

    /// <summary>
    /// These plates span the centre line. The cockpit reflection is lopsided, so it belongs here,
    /// where it is not mirrored. The silhouette bends inwards at (±0.67, 0.54), so its polygon is
    /// not convex.
    /// </summary>
    static readonly Plate[] Body =
    [
        new("Ship silhouette", Palette.Core.LandingShipModelDark, 0,
        [
            (-1.95f, -0.28f), (-1.55f, 0.12f), (-0.67f, 0.54f), (-0.37f, 1.2f),
            (0.37f, 1.2f), (0.67f, 0.54f), (1.55f, 0.12f), (1.95f, -0.28f),
        ]),
        new("Main fuselage", Palette.Core.LandingShipModelSteel, 1,
            [(-0.62f, -0.38f), (-0.64f, 0.45f), (-0.33f, 1.12f), (0.33f, 1.12f), (0.64f, 0.45f), (0.62f, -0.38f)]),
        new("Nose armour", Palette.Core.LandingShipModelArmour, 2,
            [(-0.31f, 1.08f), (0.31f, 1.08f), (0.49f, 0.69f), (-0.49f, 0.69f)]),
        new("Cockpit frame", Palette.Core.LandingShipModelDark, 2,
            [(-0.46f, 0.61f), (0.46f, 0.61f), (0.53f, 0.2f), (-0.53f, 0.2f)]),
        new("Cyan cockpit", new(0.16f, 0.67f, 0.83f), 3, [(-0.37f, 0.54f), (0.37f, 0.54f), (0.43f, 0.28f), (-0.43f, 0.28f)]),
        new("Cockpit reflection", new(0.65f, 0.95f, 1), 4, [(-0.35f, 0.53f), (0.12f, 0.53f), (-0.05f, 0.4f), (-0.39f, 0.4f)]),
        new("Centre seam", Palette.Core.LandingShipModelDark, 4,
            [(-0.025f, 0.57f), (0.025f, 0.57f), (0.025f, 0.22f), (-0.025f, 0.22f)]),
        new("Cargo hatch", new(0.27f, 0.38f, 0.46f), 2, [(-0.38f, 0.09f), (0.38f, 0.09f), (0.38f, -0.32f), (-0.38f, -0.32f)]),
    ];

    /// <summary>The right-hand side; the left one is its mirror image.</summary>
    static readonly Plate[] Side =
    [
        new("Swept wing", new(0.3f, 0.43f, 0.53f), 1, [(0.62f, 0.42f), (1.45f, 0.04f), (1.78f, -0.23f), (0.63f, -0.24f)]),
        new("Wing highlight", Palette.Core.LandingShipModelSteel, 2,
            [(0.72f, 0.31f), (1.36f, 0.015f), (1.49f, -0.08f), (0.74f, -0.07f)]),
        new("Engine housing", Palette.Core.LandingShipModelDark, 3,
            [(0.85f, 0.15f), (1.27f, 0.15f), (1.32f, -0.49f), (0.82f, -0.49f)]),
        new("Engine armour", Palette.Core.LandingShipModelArmour, 4,
            [(0.91f, 0.12f), (1.2f, 0.12f), (1.23f, -0.3f), (0.88f, -0.3f)]),
        new("Warning stripe", new(1, 0.66f, 0.21f), 5, [(0.9f, -0.16f), (1.22f, -0.16f), (1.23f, -0.25f), (0.88f, -0.25f)]),
        new("Landing skid", Palette.Core.LandingShipModelDark, 3,
            [(0.54f, -0.37f), (0.7f, -0.37f), (0.85f, -0.64f), (0.46f, -0.64f)]),
    ];

    /// <summary>
    /// The plates take up sortingOrder to sortingOrder + 5, a range that other visuals must avoid
    /// if they are not to mix with the craft.
    /// </summary>
    public static SceneObject BuildLandingShip(SceneObject parent, Material material, int sortingOrder)
    {
        var model = parent.AddChild("Armoured landing craft");
        AddPlates(Body, mirror: 1);
        AddPlates(Side, mirror: -1);
        AddPlates(Side, mirror: 1);
        return model;

        void AddPlates(Plate[] plates, float mirror)
        {
            foreach (var plate in plates)
            {
                var visual = new MeshVisual { Material = material, SortingOrder = sortingOrder + plate.Depth };
                model.AddChild(plate.Name).Add(visual);
                // With mirror at -1, the corner (1.45, 0.04) becomes (-1.45, 0.04). This also
                // turns the clockwise outline counterclockwise, so the mesh and material have to
                // show both windings.
                visual.Mesh.Polygon([.. plate.Corners.Select(corner => new Vector2(corner.X * mirror, corner.Y))], plate.Color);
            }
        }
    }
}
