namespace Keldmark4.Relics;

/// <summary>Adds a share of the target's maximum life to the damage.</summary>
public sealed class AddTargetHealthDamageEffect : RelicEffect
{
    public RelicValue fraction = RelicValue.Total;

    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        context.damage += MathF.Max(0, context.targetMaxHealth) * fraction.Evaluate(context, relic);
}
