namespace Keldmark4.Combat;

/// <summary>A guided rocket with a very large blast.</summary>
public sealed class BulletNuke : BulletGuidedRocket
{
    public override void HitTarget() => DealDamage();

    public void DealDamage() => Detonate();
}
