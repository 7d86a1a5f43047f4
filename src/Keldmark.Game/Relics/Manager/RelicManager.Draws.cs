using Keldmark4.Core;

namespace Keldmark4.Relics;

// The two ways to draw a plan's rewards. Both keep every relic within its limit, and leave no rewards when they fail.
public sealed partial class RelicManager
{
    /// <summary>Draws any relics; one may come up as often as it has room.</summary>
    public bool AssignRandomRewards(ExchangePlan plan, IEnumerable<RelicDataSO> catalog, int count)
    {
        plan.rewards.Clear();
        var capacity = Capacities(plan, catalog);
        if (count < 1 || capacity.Values.Sum(room => (long)room) < count)
            return false;

        while (plan.rewards.Count < count)
        {
            var reward = capacity.GetAt(Rng.Range(0, capacity.Count)).Key;
            plan.rewards.Add(reward);
            if (--capacity[reward] == 0)
                capacity.Remove(reward);
        }

        return true;
    }

    /// <summary>Matches each removed copy with another relic of the rarity that its tier asks for.</summary>
    public bool AssignRewards(ExchangePlan plan, IEnumerable<RelicDataSO> catalog, IReadOnlyList<StuffRarity> tiers)
    {
        plan.rewards.Clear();
        var capacity = Capacities(plan, catalog);
        var occupants = capacity.Keys.ToDictionary(relic => relic, _ => new List<int>());
        var candidates = plan.removed
            .Select((taken, i) => Shuffled(capacity.Keys.Where(relic => relic != taken && relic.thisStuffRarity == tiers[i])))
            .ToList();

        var rewards = new RelicDataSO[candidates.Count];
        for (var i = 0; i < rewards.Length; i++)
        {
            if (!Assign(i, [], candidates, capacity, occupants, rewards))
                return false;
        }

        plan.rewards.AddRange(rewards);
        return true;
    }

    /// <summary>One augmenting step: finds a relic for an index, moving earlier indices elsewhere if need be.</summary>
    static bool Assign(
        int index, HashSet<RelicDataSO> visited, List<List<RelicDataSO>> candidates, OrderedDictionary<RelicDataSO, int> capacity,
        Dictionary<RelicDataSO, List<int>> occupants, RelicDataSO[] rewards)
    {
        foreach (var relic in candidates[index])
        {
            if (!visited.Add(relic))
                continue;

            var seats = occupants[relic];
            if (seats.Count < capacity[relic])
            {
                seats.Add(index);
            }
            else
            {
                var vacated = seats.FindIndex(other => Assign(other, visited, candidates, capacity, occupants, rewards));
                if (vacated < 0)
                    continue;

                seats[vacated] = index;
            }

            rewards[index] = relic;
            return true;
        }

        return false;
    }

    static List<RelicDataSO> Shuffled(IEnumerable<RelicDataSO> relics)
    {
        var list = relics.ToList();
        for (var left = list.Count; left >= 2; left--)
        {
            var pick = Rng.Range(0, left);
            (list[pick], list[left - 1]) = (list[left - 1], list[pick]);
        }

        return list;
    }

    /// <summary>The room of each relic that the plan may hand out, in catalog order.</summary>
    OrderedDictionary<RelicDataSO, int> Capacities(ExchangePlan plan, IEnumerable<RelicDataSO> catalog)
    {
        var capacity = new OrderedDictionary<RelicDataSO, int>();
        foreach (var relic in catalog.Where(relic => relic != plan.consumedOwner && relic != plan.source.Data))
        {
            if (RoomAfter(plan, relic) is > 0 and var room)
                capacity.TryAdd(relic, room);
        }

        return capacity;
    }
}
