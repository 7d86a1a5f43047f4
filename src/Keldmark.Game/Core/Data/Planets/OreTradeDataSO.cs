namespace Keldmark4.Core;

/// <summary>An offer of the black market.</summary>
public sealed class OreTradeDataSO : DataAsset
{
    public const string Folder = "OreTradeDataSOs";

    public OreWithCount getOreWithCount = null!;
    public OreWithCount needOreWithCount = null!;
}
