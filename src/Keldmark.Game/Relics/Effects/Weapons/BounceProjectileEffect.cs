namespace Keldmark4.Relics;

/// <summary>Makes a projectile bounce off the ground instead of vanishing.</summary>
public sealed class BounceProjectileEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic) => context.bounceProjectile = true;
}
