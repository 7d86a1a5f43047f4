namespace Keldmark4.Relics;

/// <summary>Passes for a large load of ore.</summary>
public sealed class OreAboveCondition : RelicCondition
{
    public int threshold = 10;

    public override bool Check(in RelicContext context, RelicInstance relic) => context.oreAmount > threshold;
}
