namespace Keldmark4.Relics;

/// <summary>Passes for the first monster that a projectile damages.</summary>
public sealed class FirstTargetCondition : RelicCondition
{
    public override bool Check(in RelicContext context, RelicInstance relic) => context.isFirstTarget;
}
