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

    /// <summary>
    /// The variant of a key that belongs to the event's target. A monster keeps the last one composed for it, which a
    /// relic that counts its hits asks for at every hit; the table above would be filled and emptied by the crowd.
    /// </summary>
    public static string ForTarget(string? key, in RelicContext context)
    {
        if (context.targetMonster is not { } target || target.Id != context.targetId)
            return For(key, context.targetId);

        ref var kept = ref target.relicKey;
        if (kept.Composed is null || kept.Id != context.targetId || !string.Equals(kept.Key, key, StringComparison.Ordinal))
            kept = new(key, context.targetId, $"{key}:{context.targetId}");
        return kept.Composed!;
    }

    /// <summary>A key composed for one subject, and what it was composed from.</summary>
    public readonly record struct Kept(string? Key, int Id, string? Composed);
}
