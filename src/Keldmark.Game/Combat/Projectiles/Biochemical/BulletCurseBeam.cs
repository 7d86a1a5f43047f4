/*
 * Picks random monsters in reach on its first frame, draws the curse from one to the next in the
 * order picked, then hits each.
 */
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>A curse that passes through monsters picked at random around the base.</summary>
public sealed class BulletCurseBeam : Bullet
{
    const float Reach = 7;

    protected override void OnFirstFrame()
    {
        Owner.DestroyAfter(fromWeapon.lastTime);
        var victims = PickVictims();
        var from = Position;
        foreach (var victim in victims)
        {
            BioWeaponVfx.Curse(from, victim.MonsterCenterPos());
            from = victim.MonsterCenterPos();
        }

        HitEach(victims);
    }

    List<Monster> PickVictims()
    {
        var candidates = MonsterManager.instance.GetMonstersInCircle(Position, Reach);
        List<Monster> victims = [];
        while (victims.Count < fromWeapon.targetCount && candidates.Count > 0)
        {
            var index = Rng.Range(0, candidates.Count);
            victims.Add(candidates[index]);
            // Taking the pick out keeps it from being chosen twice and ends the loop when monsters
            // run short: 3 in reach give 3 victims for a target count of 5.
            candidates.RemoveAt(index);
        }

        return victims;
    }
}
