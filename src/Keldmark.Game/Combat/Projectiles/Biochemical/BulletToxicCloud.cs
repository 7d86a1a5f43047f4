/*
 * Damages and poisons the monsters within the weapon's radius on a repeating call; contact itself
 * does nothing, as HitTarget is empty.
 */
namespace Keldmark4.Combat;

/// <summary>A cloud that drifts through monsters and keeps hurting and poisoning them.</summary>
public sealed class BulletToxicCloud : Bullet
{
    const float PulseInterval = 0.5f;

    public override void HitTarget() { }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        CallEvery(PulseInterval, 0, DealDamage);
    }

    void DealDamage()
    {
        var targets = LendTargetsInCircle(Position, fromWeapon.radius);
        foreach (var monster in targets)
        {
            DealDamageToMonster(monster);
            // The hit can kill, so the monster is checked again before it is poisoned.
            if (monster.Exists() && !monster.dead)
                monster.Poisoned(fromWeapon);
        }

        GiveBack(targets);
    }
}
