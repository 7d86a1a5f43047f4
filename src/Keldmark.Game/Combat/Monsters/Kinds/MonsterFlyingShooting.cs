namespace Keldmark4.Combat;

/// <summary>Hovers short of the base and spits at it.</summary>
public sealed class MonsterFlyingShooting : Monster
{
    public override void AttackPoint()
    {
        if (CanAttack)
            ShootBullet(Templates.Require(BulletFromMonster.TemplatePath));
    }
}
