using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

// Gathering the targets of an area, and explosions.
public partial class Bullet
{
    /// <summary>Sets off the armed corpses in a circle and returns the monsters there.</summary>
    public static List<Monster> DamageTargetsInCircle(Vector2 position, float range)
    {
        ExplodableCorpse.HitArea(position, range);
        return MonsterManager.instance.GetMonstersInCircle(position, range);
    }

    /// <summary>
    /// As <see cref="DamageTargetsInCircle"/>, but in a list that is only lent: the caller hands it back with
    /// <see cref="GiveBack"/> once done, so that an area's hits, thousands a second, do not each make a list.
    /// </summary>
    protected static List<Monster> LendTargetsInCircle(Vector2 position, float range)
    {
        ExplodableCorpse.HitArea(position, range);
        var targets = Spares<List<Monster>>.Take();
        MonsterHashGrid.instance.GetMonstersInCircle(position, range, targets);
        return targets;
    }

    protected static void GiveBack(List<Monster> targets)
    {
        targets.Clear();
        Spares<List<Monster>>.Return(targets);
    }

    /// <summary>Sets off the armed corpses in a box and returns the monsters there.</summary>
    public static List<Monster> DamageTargetsInBox(Vector2 position, Vector2 size, float angle)
    {
        ExplodableCorpse.HitBox(position, size, angle);
        return MonsterManager.instance.GetMonstersInBox(position, size, angle);
    }

    /// <summary>An explosion of the weapon's radius. Removing the projectile is left to the caller.</summary>
    public virtual void Explode()
    {
        var blastRadius = fromWeapon.radius;
        ExplodableCorpse.HitArea(Position, blastRadius);
        var targets = GetExplosionTargets(Position, blastRadius);

        // Contact is made at a monster's edge, and from there a small blast can fall short of its position.
        if (IsAlive(inTouch) && !targets.Contains(inTouch))
            targets.Add(inTouch);
        DealDamageToMonsters(targets);

        if (!ExplosiveWeaponVfx.Supports(fromWeapon.currentWeaponType))
            DamageRangeDisplayer.FlashCircle(Position, blastRadius);
        ShowExplosionVisual(blastRadius);

        var context = CaptureContext();
        context.hitPosition = Position;
        context.targetsHit = targets.Count;
        context.weaponId = fromWeapon.OrNull()?.Id ?? 0;
        context.cooldownProgress = fromWeapon.timer;
        GameEvents.Raise(RelicEventType.ProjectileExploded, ref context);
        fromWeapon.timer = context.cooldownProgress;
        GiveBack(targets);
    }

    /// <summary>
    /// The monsters that a blast reaches, in a list taken from <see cref="Spares{T}"/>: the blast empties it and hands it
    /// back, so an override never returns a list that it keeps.
    /// </summary>
    protected virtual List<Monster> GetExplosionTargets(Vector2 position, float range)
    {
        var targets = Spares<List<Monster>>.Take();
        MonsterHashGrid.instance.GetMonstersInCircle(position, range, targets);
        return targets;
    }

    protected virtual void ShowExplosionVisual(float effectRadius)
    {
        if (fromWeapon.Exists() && ExplosiveWeaponVfx.Supports(fromWeapon.currentWeaponType))
            ExplosiveWeaponVfx.Impact(this, effectRadius);
        else
            ExplosiveEffect.ShowFireball(Position, effectRadius);
    }

    protected void ExplodeAndDestroy()
    {
        Explode();
        Owner.Destroy();
    }

    /// <summary>The targets in a box that starts at the projectile and reaches ahead of it.</summary>
    protected List<Monster> TargetsAhead(Vector2 size) =>
        DamageTargetsInBox(Position + Owner.Right * size.X / 2, size, Owner.Angle);

    /// <summary>Hits every monster directly, so that each is a priority target.</summary>
    protected void HitEach(List<Monster> monsters)
    {
        foreach (var monster in monsters)
            DealDamageToMonster(monster);
    }
}
