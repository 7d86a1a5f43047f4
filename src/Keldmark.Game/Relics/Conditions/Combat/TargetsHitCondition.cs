namespace Keldmark4.Relics;

/// <summary>Passes for a weapon's blast that caught enough monsters.</summary>
public sealed class TargetsHitCondition : RelicCondition
{
    public int minimum = 5;

    public override bool Check(in RelicContext context, RelicInstance relic) =>
        context.weaponId != 0 && context.targetsHit >= minimum;
}
