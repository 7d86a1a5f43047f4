namespace Keldmark4.Core;

/// <summary>An amount of one ore: a price, a reward or an entry of the wallet.</summary>
public sealed class OreWithCount
{
    public OreDataSO oreDataSO = null!;
    public int oreCount;

    public OreWithCount Copy() => new() { oreDataSO = oreDataSO, oreCount = oreCount };
}
