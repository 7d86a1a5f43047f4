namespace Keldmark4.Relics;

/// <summary>
/// The armed corpses by square cell. Thousands pile up in a long run and every area hit looks for them,
/// but they never move, so each is sorted in once.
/// </summary>
sealed class CorpseGrid
{
    const float CellSize = 1;

    /// <summary>Cells from the origin to the border. Whatever lies farther out shares the border's cells.</summary>
    const int Reach = 16;

    const int Side = 2 * Reach + 1;

    readonly List<ExplodableCorpse>[] cells = [.. Enumerable.Range(0, Side * Side).Select(_ => new List<ExplodableCorpse>())];
    readonly Dictionary<ExplodableCorpse, List<ExplodableCorpse>> cellOf = [];

    public int Count => cellOf.Count;

    public void Add(ExplodableCorpse corpse)
    {
        var cell = cells[Line(corpse.Position.X) * Side + Line(corpse.Position.Y)];
        cell.Add(corpse);
        cellOf.Add(corpse, cell);
    }

    public void Remove(ExplodableCorpse corpse)
    {
        if (cellOf.Remove(corpse, out var cell))
            cell.Remove(corpse);
    }

    public void Clear()
    {
        Array.ForEach(cells, static cell => cell.Clear());
        cellOf.Clear();
    }

    /// <summary>Replaces the contents of a list with the corpses in a circle, in the order in which they were armed.</summary>
    public void Near(Vector2 center, float radius, List<ExplodableCorpse> found)
    {
        found.Clear();
        var (right, bottom, top) = (Line(center.X + radius), Line(center.Y - radius), Line(center.Y + radius));
        for (var x = Line(center.X - radius); x <= right; x++)
        {
            for (var y = bottom; y <= top; y++)
            {
                foreach (var corpse in cells[x * Side + y])
                {
                    if (Vector2.DistanceSquared(corpse.Position, center) <= radius * radius)
                        found.Add(corpse);
                }
            }
        }

        found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
    }

    static int Line(float coordinate) => Calc.Clamp(Calc.FloorToInt(coordinate / CellSize), -Reach, Reach) + Reach;
}
