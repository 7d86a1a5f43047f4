namespace Keldmark4.Combat;

/// <summary>Stops short of the base and spits at it; whatever blocks its way it strikes instead.</summary>
public sealed class MonsterWalkerShooting : Monster
{
    public override void AttackPoint()
    {
        if (CanAttack && !AttackNut())
            ShootBullet(Templates.Require(BulletFromMonster.TemplatePath));
    }
}
