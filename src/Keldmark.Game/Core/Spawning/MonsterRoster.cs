using System.Runtime.InteropServices;
using Keldmark4.Combat;

namespace Keldmark4.Core;

/// <summary>
/// The live monsters in the order of their arrival. One blast can kill hundreds, so a death is only noted,
/// and the list closes its gaps in a single pass when it is next read.
/// </summary>
sealed class MonsterRoster
{
    /// <summary>Below this size, reading the whole list is quicker than asking the collider grid.</summary>
    const int CrowdSize = 64;

    /// <summary>Up to this many departed, the list is searched for them by reference.</summary>
    const int FewDeparted = 16;

    static readonly float[] SearchRadii = [1, 3];

    readonly List<Monster> monsters = [];
    readonly HashSet<Monster> departed = [];
    readonly Dictionary<Monster, int> arrivalOrder = [];
    readonly List<CircleCollider> nearby = [];
    readonly Monster[] fewDeparted = new Monster[FewDeparted];
    int arrivals;

    public List<Monster> Live
    {
        get
        {
            if (departed.Count > 0)
                CloseGaps();

            return monsters;
        }
    }

    /// <summary>True when the list certainly still holds someone. Unlike reading it, this costs nothing.</summary>
    public bool HasSurvivors => monsters.Count > departed.Count;

    // A monster that is taken up again after its death is still among the departed until the gaps close, so they are
    // closed first, and it arrives anew.
    public void Add(Monster monster)
    {
        if (Live.Contains(monster))
            return;

        monsters.Add(monster);
        arrivalOrder[monster] = arrivals++;
    }

    public void Remove(Monster monster) => departed.Add(monster);

    /// <summary>Drops the monsters that died or vanished without reporting it.</summary>
    public void DropStale()
    {
        foreach (var monster in monsters)
        {
            if (!monster.Exists() || monster.dead)
                departed.Add(monster);
        }

        if (departed.Count > 0)
            CloseGaps();
    }

    /// <summary>The monster whose centre is nearest; of two equally near ones, the one that arrived first.</summary>
    public Monster? Nearest(Vector2 point, ICollection<Monster>? excluded)
    {
        if (monsters.Count >= CrowdSize)
        {
            NumberOutsideChanges();
            foreach (float radius in SearchRadii)
            {
                if (NearestWithin(point, radius, excluded) is { } found)
                    return found;
            }
        }

        return NearestOfAll(point, excluded);
    }

    Monster? NearestOfAll(Vector2 point, ICollection<Monster>? excluded)
    {
        Monster? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        foreach (var monster in Live)
        {
            float distance = Vector2.DistanceSquared(point, monster.MonsterCenterPos());
            if (distance < nearestDistance && monster.Exists() && excluded?.Contains(monster) != true)
                (nearest, nearestDistance) = (monster, distance);
        }

        return nearest;
    }

    // A monster's collider contains its centre, so the query misses no centre that lies within the radius.
    Monster? NearestWithin(Vector2 point, float radius, ICollection<Monster>? excluded)
    {
        Monster? nearest = null;
        (float Distance, int Order) best = (radius * radius, int.MaxValue);
        Colliders.InCircle(point, radius, nearby);
        foreach (var collider in nearby)
        {
            if (collider.Owner.Get<Monster>() is not { } monster)
                continue;

            float distance = Vector2.DistanceSquared(point, monster.MonsterCenterPos());
            if (distance > best.Distance || !arrivalOrder.TryGetValue(monster, out int order))
                continue;

            if ((distance, order).CompareTo(best) < 0 && !departed.Contains(monster) && excluded?.Contains(monster) != true)
                (nearest, best) = (monster, (distance, order));
        }

        return nearest;
    }

    void CloseGaps()
    {
        if (departed.Count <= FewDeparted)
            RemoveFewDeparted();
        else
            monsters.RemoveAll(departed.Contains);
        foreach (var monster in departed)
            arrivalOrder.Remove(monster);

        departed.Clear();
    }

    // A step's deaths are a handful among thousands of monsters. Looking each monster up in the set would read its
    // header, somewhere in the heap; comparing it with the departed by reference reads only the list.
    void RemoveFewDeparted()
    {
        departed.CopyTo(fewDeparted);
        var gone = fewDeparted.AsSpan(0, departed.Count);
        var all = CollectionsMarshal.AsSpan(monsters);
        var kept = 0;
        foreach (var monster in all)
        {
            if (!IsAmong(monster, gone))
                all[kept++] = monster;
        }

        monsters.RemoveRange(kept, monsters.Count - kept);
        gone.Clear();
    }

    static bool IsAmong(Monster monster, ReadOnlySpan<Monster> others)
    {
        foreach (var other in others)
        {
            if (ReferenceEquals(monster, other))
                return true;
        }

        return false;
    }

    // The firing range adds and removes its targets in the list itself.
    void NumberOutsideChanges()
    {
        if (arrivalOrder.Count == monsters.Count)
            return;

        arrivalOrder.Clear();
        foreach (var monster in monsters)
            arrivalOrder[monster] = arrivals++;
    }
}
