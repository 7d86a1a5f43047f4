namespace Keldmark4.Core;

/// <summary>Reads a list that has one entry for each level, also at levels beyond its end. An empty list gives 0.</summary>
static class LevelLists
{
    /// <summary>Past the end, follows the straight line through the last two entries.</summary>
    public static float Continued(List<float> values, int level)
    {
        if (values.Count < 2)
            return values.FirstOrDefault();
        if (level < values.Count)
            return values[Math.Max(level, 0)];

        return values[^1] + (values[^1] - values[^2]) * (level - values.Count + 1);
    }

    /// <summary>Past the end, repeats the last entry.</summary>
    public static int Held(List<int> values, int level) => values.Count == 0 ? 0 : values[Math.Clamp(level, 0, values.Count - 1)];
}
