namespace Keldmark4.Core;

/// <summary>An amount of ore in the diary, known by its asset's <c>oreName</c>.</summary>
public sealed class OreStringWithCount
{
    public string oreNameString = "";
    public int oreCount;
}
