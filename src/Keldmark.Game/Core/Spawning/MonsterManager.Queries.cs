/*
 * Finds monsters by position, area or kind, each through a different source: the roster for the
 * nearest, the hash grid for circles, the colliders for boxes, and a scan of monsterList for
 * flyers and range.
 */
using Keldmark4.Combat;

namespace Keldmark4.Core;

// The targeting queries of weapons, projectiles, relics and robots.
public sealed partial class MonsterManager
{
    /// <summary>
    /// Scratch space for GetMonstersInBox, which copies the matches into a new list, so a later
    /// query does not disturb an earlier result.
    /// </summary>
    readonly List<CircleCollider> overlapping = [];

    public Monster? GetCloestMonster(Vector2 point) => roster.Nearest(point, null);

    public Monster? GetCloestMonsterSubMonsters(Vector2 point, ICollection<Monster> excluded) => roster.Nearest(point, excluded);

    /// <summary>Unlike the other two, this measures from a monster's position and not from its centre.</summary>
    public Monster? GetCloestFlyingMonster(Vector2 point)
    {
        Monster? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        foreach (var monster in monsterList)
        {
            if (!IsFlying(monster))
                continue;

            // Squared distances keep the same order without a square root: an offset of (3, 4)
            // compares as 25. On a tie the earlier monster in the list stays.
            float distance = Vector2.DistanceSquared(point, monster.Position);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (monster, distance);
        }

        return nearest;
    }

    public List<Monster> GetMonstersInCircle(Vector2 point, float radius) =>
        MonsterHashGrid.instance.GetMonstersInCircle(point, radius);

    public List<Monster> GetMonstersInBox(Vector2 point, Vector2 size, float angle)
    {
        Colliders.InBox(point, size, angle, overlapping);
        var found = new List<Monster>(overlapping.Count);
        foreach (var collider in overlapping)
        {
            if (collider.Owner.Get<Monster>() is { } monster)
                found.Add(monster);
        }

        return found;
    }

    public List<Monster> GetMonstersInRange() => monsterList.FindAll(monster => monster.Exists() && monster.InRange());

    public List<Monster> GetFlyingMonsters() => monsterList.FindAll(IsFlying);

    /// <summary>
    /// Exists comes first, so that IsFlyer is not read from a monster that is gone.
    /// </summary>
    static bool IsFlying(Monster monster) => monster.Exists() && monster.IsFlyer;
}
