namespace Keldmark4.Relics;

/// <summary>Composes the keys of a relic's state. Recent ones are remembered, as hits ask for them again and again.</summary>
public static class RelicKeys
{
    // Monsters come and go by the thousand, so what is remembered must be bounded.
    const int Capacity = 8192;

    static readonly Dictionary<(string? Key, int Id), string> Composed = [];

    /// <summary>The variant of a key that belongs to one weapon, monster or robot.</summary>
    public static string For(string? key, int id)
    {
        if (Composed.TryGetValue((key, id), out var composed))
            return composed;

        if (Composed.Count >= Capacity)
            Composed.Clear();
        return Composed[(key, id)] = $"{key}:{id}";
    }
}
