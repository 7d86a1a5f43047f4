namespace Keldmark4.Waves;

/// <summary>The rows and columns in which revealed relics appear largest.</summary>
public readonly record struct RewardGrid(int Count, int Columns)
{
    const float DropBelowHeadings = 32;

    static readonly Vector2 Pitch = new(275, 310);
    static readonly Vector2 Room = new(825, 310);

    public int Rows => (Count + Columns - 1) / Columns;

    public float Scale => MathF.Min(1, MathF.Min(Room.X / (Columns * Pitch.X), Room.Y / (Rows * Pitch.Y)));

    /// <summary>Of equally large grids, the one with the fewest columns.</summary>
    public static RewardGrid For(int count) =>
        Enumerable.Range(1, count).Select(columns => new RewardGrid(count, columns)).MaxBy(grid => grid.Scale);

    /// <summary>Every row is centred, also a last one that is not full.</summary>
    public Vector2 PositionOf(int index)
    {
        var (row, column) = Math.DivRem(index, Columns);
        var cellsInRow = Math.Min(Columns, Count - row * Columns);
        var fromCenter = new Vector2(column - (cellsInRow - 1) / 2f, (Rows - 1) / 2f - row);
        return Scale * fromCenter * Pitch - new Vector2(0, DropBelowHeadings);
    }
}
