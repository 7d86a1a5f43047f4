namespace Keldmark4.Relics;

/// <summary>Passes for a projectile with enough rebounds. Triggers that hold it run after those that add rebounds.</summary>
public sealed class RicochetAboveCondition : RelicCondition
{
    public int minimumExclusive = 1;

    public override bool Check(in RelicContext context, RelicInstance relic) => context.ricochets > minimumExclusive;
}
