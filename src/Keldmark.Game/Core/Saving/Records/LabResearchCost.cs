namespace Keldmark4.Core;

/// <summary>Ore paid for research, kept so that a reset can refund it.</summary>
public sealed class LabResearchCost
{
    public OreDataSO.OreType oreType;
    public int count;
}
