namespace Keldmark4.Combat;

/// <summary>A blob of nuclear waste that hits and poisons each monster on its way once.</summary>
public sealed class BulletUnclearWaste : Bullet
{
    const float PulseInterval = 0.1f;

    public override void HitTarget() { }

    // It is pooled, and a repeating call ends with the activation that began it.
    protected override void OnEnable()
    {
        base.OnEnable();
        CallEvery(PulseInterval, 0, DealDamage);
    }

    void DealDamage()
    {
        var targets = LendTargetsInCircle(Position, fromWeapon.radius);
        foreach (var monster in targets)
        {
            if (!hittedMonsters.Add(monster))
                continue;

            DealDamageToMonster(monster);
            monster.Poisoned(fromWeapon);
        }

        GiveBack(targets);
    }
}
