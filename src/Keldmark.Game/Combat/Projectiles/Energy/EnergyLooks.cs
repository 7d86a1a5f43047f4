/*
 * Draws only and keeps no state; the projectiles choose the targets and deal the damage
 * themselves.
 */
using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>Bits of show that several energy projectiles share.</summary>
static class EnergyLooks
{
    const int MostArcs = 3;
    const float RingThickness = 0.25f;
    const float SmallestSpriteHeight = 0.01f;

    /// <summary>The height that sizes a hit mark on a monster.</summary>
    public static float HeightOf(Monster monster)
    {
        // A missing sprite counts as 0. Any height up to 0.01 gives way to the collider's, and
        // without a collider to 1.
        var height = monster.monsterSprite.OrNull()?.Bounds.Height ?? 0;
        return height > SmallestSpriteHeight ? height : monster.Owner.Get<CircleCollider>()?.Bounds.Height ?? 1;
    }

    public static void ArcToFirstFew(Vector2 from, List<Monster> targets)
    {
        // Counts arcs drawn, not monsters seen: with one dead monster followed by four living
        // ones, the first three living ones get an arc.
        var arcs = 0;
        foreach (var monster in targets)
        {
            if (arcs == MostArcs)
                return;
            if (!monster.Exists() || monster.dead)
                continue;

            TeslaArcVfx.Discharge(from, monster.MonsterCenterPos());
            arcs++;
        }
    }

    public static void FlashRing(Vector2 center, float radius) =>
        EnergyWeaponVfx.Flash(EnergyWeaponVfx.Shape.Ring, center, 0, radius, 1, RingThickness);
}
