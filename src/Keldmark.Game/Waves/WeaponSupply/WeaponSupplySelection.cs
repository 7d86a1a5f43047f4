using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>Draws the offers of a weapon supply from its candidates, by weight and without repeats.</summary>
public static class WeaponSupplySelection
{
    const int MostOffers = 3;

    public static List<WeaponDataSO> Select(IReadOnlyList<WeaponDataSO> candidates, Func<WeaponDataSO, int>? weight)
    {
        List<WeaponDataSO> pool = [.. candidates];
        List<WeaponDataSO> offers = [];
        while (pool.Count > 0 && offers.Count < MostOffers)
        {
            var index = WeightedIndex(pool, weight);
            offers.Add(pool[index]);
            pool.RemoveAt(index);
        }

        return offers;
    }

    /// <summary>Takes exactly one random number. A weight below 1 counts as 1.</summary>
    public static int WeightedIndex(IReadOnlyList<WeaponDataSO> pool, Func<WeaponDataSO, int>? weight)
    {
        var weights = pool.Select(weapon => Math.Max(weight?.Invoke(weapon) ?? 1, 1)).ToList();
        var rest = Rng.Range(0, weights.Sum());
        for (var index = 0; index < weights.Count; index++)
        {
            rest -= weights[index];
            if (rest < 0)
                return index;
        }

        return pool.Count - 1;
    }
}
