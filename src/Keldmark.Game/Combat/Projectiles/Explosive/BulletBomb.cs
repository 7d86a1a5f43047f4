using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>Flies straight at a monster and explodes on it; with no monster left it explodes where it is.</summary>
public sealed class BulletBomb : Bullet
{
    const float FuseRadius = 0.45f;

    public void DealDamage() => ExplodeAndDestroy();

    protected override void OnPhysicsStep()
    {
        if (!targetMonster.Exists())
        {
            targetMonster = MonsterManager.instance.GetCloestMonster(Position);
            FixRotation();
        }

        if (!targetMonster.Exists())
        {
            DealDamage();
            return;
        }

        var direction = DirectionTo(targetMonster);
        Advance(direction);
        Owner.Angle = direction.Heading();
        if (TouchedMonster(FuseRadius).Exists())
            DealDamage();
    }
}
