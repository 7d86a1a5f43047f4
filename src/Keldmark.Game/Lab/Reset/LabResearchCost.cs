using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>One line of a research node's receipts: all that was paid for it in one ore.</summary>
public sealed class LabResearchCost
{
    public OreDataSO.OreType oreType;
    public int count;
}
