namespace Keldmark4.Title;

/// <summary>One of a planet's three difficulties, with what it multiplies the monsters by.</summary>
public sealed record DifficultyTier(string NameKey, float HealthAndCount, float Speed)
{
    public static IReadOnlyList<DifficultyTier> All { get; } =
    [
        new("ordinary", 1, 1),
        new("hard", 1.5f, 1.2f),
        new("nightmare", 2, 1.4f),
    ];

    /// <summary>Null for an index that names no tier.</summary>
    public static DifficultyTier? At(int index) => All.ElementAtOrDefault(index);
}
