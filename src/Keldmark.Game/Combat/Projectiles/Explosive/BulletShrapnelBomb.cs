namespace Keldmark4.Combat;

/// <summary>A small lobbed bomb that goes off on a monster or on the ground.</summary>
public sealed class BulletShrapnelBomb : Bullet
{
    bool detonated;

    public override void HitTarget() => DealDamage();

    public override void HitGroundDestroy() => DealDamage();

    public void DealDamage()
    {
        // It can touch a monster and the ground in the same step.
        if (detonated)
            return;

        detonated = true;
        ExplodeAndDestroy();
    }
}
