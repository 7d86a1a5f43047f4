namespace Keldmark4.Relics;

/// <summary>Widens or narrows a weapon's radius by a fraction.</summary>
public sealed class ModifyRadiusEffect : RelicEffect
{
    public RelicValue increase = RelicValue.Total;

    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        context.radius *= MathF.Max(0, 1 + increase.Evaluate(context, relic));
}
