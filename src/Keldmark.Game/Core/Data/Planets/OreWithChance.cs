namespace Keldmark4.Core;

/// <summary>An ore and its relative weight in a planet's draw.</summary>
public sealed class OreWithChance : ISharedByClones
{
    public OreDataSO oreDataSO = null!;
    public int chance;
}
