namespace Keldmark4.Core;

/// <summary>A currency: gold, a kind of ore or a trophy.</summary>
public sealed class OreDataSO : DataAsset
{
    public const string Folder = "OreDataSOs";

    public enum OreType
    {
        Gold,
        Diamond,
        Red,
        Yellow,
        Green,
        Purple,
        Pink,
        Star,
        Meat,
        Ear,
        Pyramind,
        Heart,
        Orange,
        UShape,
        Dark,
        MetalMaterial,
        Cup,
        Medal,
    }

    /// <summary>The string key of the name.</summary>
    public string oreName = "";
    public string oreNameCH = "";
    public Sprite? oreIcon;

    /// <summary>The place in the wallet and in every list of ores.</summary>
    public int oreIndex;
    public OreType thisOreType;
    public Color oreColor;

    public static OreDataSO? OfKind(OreType kind) =>
        Content.LoadAll<OreDataSO>(Folder).FirstOrDefault(ore => ore.thisOreType == kind);
}
