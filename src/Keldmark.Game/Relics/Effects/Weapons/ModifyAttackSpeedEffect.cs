namespace Keldmark4.Relics;

/// <summary>Raises a weapon's attack speed by a fraction.</summary>
public sealed class ModifyAttackSpeedEffect : RelicEffect
{
    public RelicValue increase = RelicValue.Total;

    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        context.attackSpeed *= 1 + increase.Evaluate(context, relic);
}
