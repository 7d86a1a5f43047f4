namespace Keldmark4.Relics;

/// <summary>Multiplies a hit on the base.</summary>
public sealed class ScaleIncomingDamageEffect : RelicEffect
{
    public float multiplier = 2;

    public override void Execute(ref RelicContext context, RelicInstance relic) => context.damage *= MathF.Max(0, multiplier);
}
