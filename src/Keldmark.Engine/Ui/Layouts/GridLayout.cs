/*
 * Works out a column count from the owner's width or a fixed number, then derives each child's
 * cell from its index. The base group calls Measure for the preferred size and Plan for placement.
 */
namespace Keldmark.Engine.Ui;

/// <summary>Children in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }

    /// <summary>A fixed number of columns; without one, as many as fit.</summary>
    public int? Columns { get; set; }

    /// <summary>
    /// Each column but the last carries a spacing, hence the one added to the width: 320 units with
    /// cells of 100 and spacing 10 give 330 / 110 = 3. The 0.01 absorbs rounding.
    /// </summary>
    int ColumnCount =>
        Math.Max(1, Columns ?? (int)((Owner.Size.X - Padding.Total.X + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    private protected override float Measure(List<SceneObject> children, int axis)
    {
        // Rows round up: 7 children in 3 columns take 3.
        var cells = axis == 0 ? Math.Min(ColumnCount, children.Count) : (children.Count + ColumnCount - 1) / ColumnCount;
        return MathF.Max(0, cells * (CellSize + Spacing)[axis] - Spacing[axis]);
    }

    private protected override void Plan(List<SceneObject> children, int axis, float room, List<Slot> slots)
    {
        var (start, columns) = (AlignedStart(axis, room - Measure(children, axis)), ColumnCount);
        for (var i = 0; i < children.Count; i++)
            slots.Add(new(
                children[i], start + (axis == 0 ? i % columns : i / columns) * (CellSize + Spacing)[axis], CellSize[axis]));
    }
}
