using System.Runtime.InteropServices;
using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>
/// Sorts the monsters near the base into square cells at the start of every physics step, for area and neighbour queries.
/// The cells form a dense window around the base and keep their lists, so a rebuild allocates nothing.
/// </summary>
public sealed class MonsterHashGrid : Component
{
    public const int MostFlightNeighbors = 24;

    const float cellSize = 1;
    const int MostFlightCandidates = 96;
    const int ScanOrdersPerSecond = 8;

    // Monsters read together, so that their waits for memory overlap.
    const int Batch = 32;

    // Monsters move, and are shoved, after they were sorted in.
    const int CircleMargin = 2;

    const int Reach = (int)(Monster.ActiveRange / cellSize) + 1;
    const int Side = 2 * Reach + 1;

    public static MonsterHashGrid instance = null!;

    public readonly List<Monster> monsters = [];

    readonly List<Monster>[] grid = [.. Enumerable.Range(0, Side * Side).Select(_ => new List<Monster>())];
    readonly List<Monster> noMonsters = [];

    // The cells that the last rebuild filled, so that most of the window, empty, is not cleared again, and how many
    // monsters each holds.
    readonly List<int> occupied = [];
    readonly int[] counts = new int[Side * Side];

    // The cell of each monster of the crowd, or none. A rebuild counts the cells first and then writes each monster
    // into its place through a span: a list of monsters, which are of many kinds, checks the kind of each one added.
    int[] cellOfMonster = [];
    readonly List<Monster> found = [];
    (int X, int Y) firstCell;

    protected override int ExecutionOrder => -100;

    public static (int X, int Y) WorldToCell(Vector2 point) =>
        (Calc.FloorToInt(point.X / cellSize), Calc.FloorToInt(point.Y / cellSize));

    public void RebuildGrid()
    {
        foreach (var index in occupied)
        {
            grid[index].Clear();
            counts[index] = 0;
        }

        occupied.Clear();
        monsters.Clear();
        if (!TheBase.instance.Exists())
            return;

        var (baseX, baseY) = WorldToCell(TheBase.instance.Position);
        firstCell = (baseX - Reach, baseY - Reach);
        var crowd = CollectionsMarshal.AsSpan(MonsterManager.instance.monsterList);
        if (cellOfMonster.Length < crowd.Length)
            cellOfMonster = new int[Math.Max(crowd.Length, 2 * cellOfMonster.Length)];
        var sortedIn = 0;
        for (var start = 0; start < crowd.Length; start += Batch)
        {
            var length = Math.Min(Batch, crowd.Length - start);
            sortedIn += SortIn(crowd.Slice(start, length), cellOfMonster.AsSpan(start, length));
        }

        Fill(crowd, sortedIn);
    }

    /// <summary>The monsters strictly inside a circle, column by column.</summary>
    public List<Monster> GetMonstersInCircle(Vector2 center, float radius)
    {
        GetMonstersInCircle(center, radius, found);
        return [.. found];
    }

    /// <summary>The same, written into a list of the caller's, which it keeps to itself while it uses it.</summary>
    public void GetMonstersInCircle(Vector2 center, float radius, List<Monster> into)
    {
        into.Clear();
        var (left, bottom) = WorldToCell(center - new Vector2(radius + CircleMargin * cellSize));
        var (right, top) = WorldToCell(center + new Vector2(radius + CircleMargin * cellSize));
        (left, bottom) = (Math.Max(left, firstCell.X), Math.Max(bottom, firstCell.Y));
        (right, top) = (Math.Min(right, firstCell.X + Side - 1), Math.Min(top, firstCell.Y + Side - 1));
        for (var x = left; x <= right; x++)
        {
            for (var y = bottom; y <= top; y++)
            {
                foreach (var monster in grid[IndexOf(x, y)])
                {
                    if (monster.Exists() && Vector2.DistanceSquared(monster.Position, center) < radius * radius)
                        into.Add(monster);
                }
            }
        }
    }

    public void GetNeighbors(Monster? self, float radius, List<Monster> result)
    {
        result.Clear();
        if (!self.Exists())
            return;

        var (homeX, homeY) = WorldToCell(self.Position);
        var reach = Calc.CeilToInt(radius / cellSize);
        for (var x = homeX - reach; x <= homeX + reach; x++)
        {
            for (var y = homeY - reach; y <= homeY + reach; y++)
            {
                foreach (var monster in CellAt(x, y))
                {
                    if (IsNeighbor(monster, self, radius))
                        result.Add(monster);
                }
            }
        }
    }

    /// <summary>A bounded sample of the flyers nearby, so that a dense swarm costs no more than a sparse one.</summary>
    public void GetFlightNeighbors(Monster self, float radius, List<Monster> result)
    {
        // Written through a span, as the rebuild writes the cells.
        result.Clear();
        CollectionsMarshal.SetCount(result, MostFlightNeighbors);
        CollectionsMarshal.SetCount(result, ScanForFlyers(self, radius, CollectionsMarshal.AsSpan(result)));
    }

    protected override void OnCreate() => instance = this;

    protected override void OnPhysicsStep() => RebuildGrid();

    // Whether it lives and where it is come first: they lie at the start of the monster and in its object, which a scan
    // reads anyway, and most candidates are out of reach, so that the rest of the monster need not be read for them.
    static bool IsFlightNeighbor(Monster monster, Monster self, Vector2 center, float radius) =>
        monster != self && monster.IsLive && Vector2.DistanceSquared(monster.Position, center) <= radius * radius
        && monster is { IsFlyer: true, dead: false };

    static bool IsNeighbor(Monster monster, Monster self, float radius) =>
        monster != self && monster.Exists() && Vector2.DistanceSquared(monster.Position, self.Position) <= radius * radius;

    int ScanForFlyers(Monster self, float radius, Span<Monster> result)
    {
        var found = 0;
        var (homeX, homeY) = WorldToCell(self.Position);
        var reach = Calc.CeilToInt(radius / cellSize);
        var side = 2 * reach + 1;
        var cellCount = side * side;

        // Where a scan starts differs between monsters and over time, so that no flyer is overlooked for long. The counts
        // are positive, so the remainders are taken in 32 bits: the same numbers, without a 64-bit division per cell.
        var seed = (uint)(self.Serial + Calc.FloorToInt(Clock.Time * ScanOrdersPerSecond));
        var start = (int)(seed % (uint)cellCount);
        var examined = 0;
        var center = self.Position;
        for (var i = 0; i < cellCount; i++)
        {
            var (row, column) = Math.DivRem((start + i) % cellCount, side);
            var cell = CellAt(homeX + column - reach, homeY + row - reach);
            if (cell.Count == 0)
                continue;

            for (int left = cell.Count, next = (int)(seed % (uint)cell.Count); left > 0; left--)
            {
                var monster = cell[next];
                next = next + 1 < cell.Count ? next + 1 : 0;
                if (IsFlightNeighbor(monster, self, center, radius))
                    result[found++] = monster;
                if (++examined >= MostFlightCandidates || found >= MostFlightNeighbors)
                    return found;
            }
        }

        return found;
    }

    // A monster's objects are seldom in the cache. They are read a batch at a time, first each one's own fields, then
    // each one's position, so that the waits for memory overlap where each monster waited for its own; what a batch
    // then does is what it did one monster at a time, in the same order.
    int SortIn(ReadOnlySpan<Monster> batch, Span<int> cells)
    {
        Span<bool> live = stackalloc bool[Batch];
        Span<Vector2> positions = stackalloc Vector2[Batch];
        for (var i = 0; i < batch.Length; i++)
            live[i] = batch[i].Exists() && !batch[i].dead;
        for (var i = 0; i < batch.Length; i++)
            positions[i] = live[i] ? batch[i].Position : default;

        var home = TheBase.instance.Position;
        var sortedIn = 0;
        for (var i = 0; i < batch.Length; i++)
        {
            cells[i] = -1;
            if (!live[i] || !Monster.IsInRange(positions[i], home))
                continue;

            var (x, y) = WorldToCell(positions[i]);
            var index = cells[i] = IndexOf(x, y);
            if (counts[index]++ == 0)
                occupied.Add(index);
            sortedIn++;
        }

        return sortedIn;
    }

    // Each cell and the list of all take their monsters in the crowd's order, as if each had been added in turn.
    void Fill(ReadOnlySpan<Monster> crowd, int sortedIn)
    {
        foreach (var index in occupied)
        {
            CollectionsMarshal.SetCount(grid[index], counts[index]);
            counts[index] = 0;
        }

        CollectionsMarshal.SetCount(monsters, sortedIn);
        var all = CollectionsMarshal.AsSpan(monsters);
        for (int i = 0, taken = 0; i < crowd.Length; i++)
        {
            var index = cellOfMonster[i];
            if (index < 0)
                continue;

            CollectionsMarshal.AsSpan(grid[index])[counts[index]++] = crowd[i];
            all[taken++] = crowd[i];
        }
    }

    int IndexOf(int x, int y) => (x - firstCell.X) * Side + y - firstCell.Y;

    List<Monster> CellAt(int x, int y) =>
        (uint)(x - firstCell.X) < Side && (uint)(y - firstCell.Y) < Side ? grid[IndexOf(x, y)] : noMonsters;
}
