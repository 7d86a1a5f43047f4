namespace Keldmark.Dev;

/// <summary>
/// The least that any engine must do for the heavy wave's crowd, to compare the real one with. The same monsters with
/// the same speeds walk and fly at the base, a spatial hash is rebuilt at every step, and as many shots as hit in the real
/// fight each find their monster through the hash and take their share of its life, so that as many die. The dead are
/// replaced. Plain arrays of structs: no scene objects, events, relics or drawing, on one thread.
/// </summary>
sealed class SimulationFloor
{
    const float StepSeconds = 0.02f;
    const float SpawnDistance = 10, ActiveRange = 10, AttackRange = 0.75f, CellSize = 1, ShotReach = 0.4f;
    const int Reach = (int)(ActiveRange / CellSize) + 1, Side = 2 * Reach + 1;

    readonly Walker[] crowd;
    readonly Vector2 home, center;
    readonly float hitsPerKill, shotsPerStep;
    readonly Random random = new(1);

    readonly int[] cellStart = new int[Side * Side + 1];
    readonly int[] cellFill = new int[Side * Side];
    readonly int[] inCell;
    int indexed;

    float timeLeft, shotsDue;

    SimulationFloor(Walker[] crowd, Vector2 home, Vector2 center, double shotsPerSecond, double hitsPerKill)
    {
        (this.crowd, this.home, this.center) = (crowd, home, center);
        this.hitsPerKill = (float)hitsPerKill;
        shotsPerStep = (float)(shotsPerSecond * StepSeconds);
        inCell = new int[crowd.Length];
        for (var i = 0; i < crowd.Length; i++)
        {
            Spawn(ref crowd[i]);
            crowd[i].Position = Vector2.Lerp(crowd[i].Position, home, random.NextSingle() * 0.85f);
        }
    }

    public long Shots { get; private set; }
    public long Kills { get; private set; }

    /// <summary>Frames of the same game time as the real ones, timed after as many warm-up frames.</summary>
    public static Timings Run(IReadOnlyList<(float Speed, bool Flies)> kinds, Vector2 home, Vector2 center,
        double shotsPerSecond, double hitsPerKill, double frameSeconds, int warmUpFrames, int frameCount)
    {
        var walkers = kinds.Select(kind => new Walker { Speed = kind.Speed, Flies = kind.Flies }).ToArray();
        var floor = new SimulationFloor(walkers, home, center, shotsPerSecond, hitsPerKill);
        for (var i = 0; i < warmUpFrames; i++)
            floor.Frame(frameSeconds);

        var frames = new Timings(frameCount);
        var (shots, kills) = (floor.Shots, floor.Kills);
        for (var i = 0; i < frameCount; i++)
            frames.Time(() => floor.Frame(frameSeconds));

        Console.WriteLine($"  least work: {frames}; {floor.Shots - shots} hits, {floor.Kills - kills} kills");
        return frames;
    }

    void Frame(double seconds)
    {
        for (timeLeft += (float)seconds; timeLeft >= StepSeconds; timeLeft -= StepSeconds)
            Step();
    }

    void Step()
    {
        Replace();
        Move();
        RebuildHash();
        Shoot();
    }

    void Replace()
    {
        for (var i = 0; i < crowd.Length; i++)
        {
            if (crowd[i].Life <= 0)
                Spawn(ref crowd[i]);
        }
    }

    void Move()
    {
        for (var i = 0; i < crowd.Length; i++)
        {
            ref var walker = ref crowd[i];
            var target = walker.Flies ? center : new Vector2(home.X, walker.Position.Y);
            var way = target - walker.Position;
            var distance = way.Length();
            if (distance > AttackRange)
                walker.Position += way * (MathF.Min(walker.Speed * StepSeconds, distance) / distance);
        }
    }

    // A counting sort of the monsters near the base into square cells.
    void RebuildHash()
    {
        Array.Clear(cellFill);
        for (var i = 0; i < crowd.Length; i++)
        {
            if (CellOf(crowd[i].Position) is var cell and >= 0)
                cellFill[cell]++;
        }

        cellStart[0] = 0;
        for (var cell = 0; cell < cellFill.Length; cell++)
            (cellStart[cell + 1], cellFill[cell]) = (cellStart[cell] + cellFill[cell], 0);
        for (var i = 0; i < crowd.Length; i++)
        {
            if (CellOf(crowd[i].Position) is var cell and >= 0)
                inCell[cellStart[cell] + cellFill[cell]++] = i;
        }

        indexed = cellStart[^1];
    }

    void Shoot()
    {
        for (shotsDue += shotsPerStep; shotsDue >= 1; shotsDue--)
        {
            if (indexed == 0)
                return;

            // A shot is aimed at some monster near the base and hits the first that it touches there.
            var aim = crowd[inCell[random.Next(indexed)]].Position;
            var target = FirstAt(aim);
            if (target < 0)
                continue;

            Shots++;
            if ((crowd[target].Life -= 1) <= 0)
                Kills++;
        }
    }

    // The first live monster that a shot of this reach touches at the point, through the cells that the reach overlaps.
    int FirstAt(Vector2 point)
    {
        var (left, bottom) = Cell(point - new Vector2(ShotReach));
        var (right, top) = Cell(point + new Vector2(ShotReach));
        for (var x = left; x <= right; x++)
        {
            for (var y = bottom; y <= top; y++)
            {
                var cell = x * Side + y;
                for (var slot = cellStart[cell]; slot < cellStart[cell + 1]; slot++)
                {
                    var i = inCell[slot];
                    if (crowd[i].Life > 0 && Vector2.DistanceSquared(crowd[i].Position, point) <= ShotReach * ShotReach)
                        return i;
                }
            }
        }

        return -1;
    }

    // Left or right of the base, walkers on its ground and flyers in an arc above it.
    void Spawn(ref Walker walker)
    {
        var side = random.Next(2) == 0 ? -1 : 1;
        var angle = (0.5f + side * (0.25f + (random.NextSingle() - 0.5f) * 0.2f)) * MathF.PI;
        walker.Position = walker.Flies
            ? home + SpawnDistance * new Vector2(MathF.Cos(angle), MathF.Sin(angle))
            : home + new Vector2(side * SpawnDistance, 0);
        walker.Life = hitsPerKill;
    }

    int CellOf(Vector2 point)
    {
        if (Vector2.DistanceSquared(point, home) >= ActiveRange * ActiveRange)
            return -1;

        var (x, y) = Cell(point);
        return x * Side + y;
    }

    (int X, int Y) Cell(Vector2 point)
    {
        var offset = (point - home) / CellSize;
        return (
            Math.Clamp((int)MathF.Floor(offset.X) + Reach, 0, Side - 1),
            Math.Clamp((int)MathF.Floor(offset.Y) + Reach, 0, Side - 1));
    }

    struct Walker
    {
        public Vector2 Position;
        public float Speed;
        public float Life;
        public bool Flies;
    }
}
