namespace Keldmark4.Effects;

/// <summary>
/// Points evenly around a circle, found once for each number of them. The batches draw thousands of rings, discs and
/// ellipses a frame with a handful of point counts, and each point's sine and cosine were the larger part of the work.
/// The values are the ones that each shape found for itself, bit for bit. Shapes are built on more than one thread, so
/// a new set is handed over whole.
/// </summary>
public static class UnitCircle
{
    const int MostKept = 257;

    static readonly Vector2[]?[] byRadians = new Vector2[]?[MostKept];
    static readonly (float Sin, float Cos)[]?[] bySinCos = new (float, float)[]?[MostKept];

    /// <summary>For each step from 0 to <paramref name="steps"/>, both ends included: the direction at a share of a
    /// full turn, <c>Calc.DirectionRadians(MathF.Tau * step / steps)</c>.</summary>
    public static ReadOnlySpan<Vector2> Directions(int steps)
    {
        if (steps <= 0)
            return [];
        if (steps >= MostKept)
            return Found(steps);

        return Volatile.Read(ref byRadians[steps]) ?? Publish(ref byRadians[steps], Found(steps));

        static Vector2[] Found(int steps)
        {
            var directions = new Vector2[steps + 1];
            for (var step = 0; step < directions.Length; step++)
                directions[step] = Calc.DirectionRadians(MathF.Tau * step / steps);
            return directions;
        }
    }

    /// <summary>For each step from 0 to <paramref name="steps"/>, both ends included:
    /// <c>MathF.SinCos(MathF.Tau * step / steps)</c>.</summary>
    public static ReadOnlySpan<(float Sin, float Cos)> SinCos(int steps)
    {
        if (steps <= 0)
            return [];
        if (steps >= MostKept)
            return Found(steps);

        return Volatile.Read(ref bySinCos[steps]) ?? Publish(ref bySinCos[steps], Found(steps));

        static (float, float)[] Found(int steps)
        {
            var turns = new (float, float)[steps + 1];
            for (var step = 0; step < turns.Length; step++)
                turns[step] = MathF.SinCos(MathF.Tau * step / steps);
            return turns;
        }
    }

    static T[] Publish<T>(ref T[]? slot, T[] found)
    {
        Volatile.Write(ref slot, found);
        return found;
    }
}
