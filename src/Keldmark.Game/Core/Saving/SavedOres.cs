/*
 * Maps a kind of ore to its counter in the save through a returned reference, so one method serves
 * for both reading and writing. Kinds supplies the values that may be passed, and SaveRepair walks
 * it to reset negative counts.
 */
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Core;

/// <summary>Which field of the save holds which kind of ore.</summary>
public static class SavedOres
{
    /// <summary>Every kind but gold, which never outlives a run.</summary>
    public static IReadOnlyList<OreType> Kinds { get; } = [.. Enum.GetValues<OreType>().Where(kind => kind != OreType.Gold)];

    /// <summary>
    /// The result is the field itself: adding 5 to OreCount(OreType.Red) changes redCount, while a
    /// plain local holds only a copy.
    /// </summary>
    public static ref int OreCount(this GameFile file, OreType kind)
    {
        switch (kind)
        {
            case OreType.Diamond: return ref file.diamondCount;
            case OreType.Red: return ref file.redCount;
            case OreType.Yellow: return ref file.yellowCount;
            case OreType.Green: return ref file.greenCount;
            case OreType.Purple: return ref file.purpleCount;
            case OreType.Pink: return ref file.pinkCount;
            case OreType.Star: return ref file.starCount;
            case OreType.Meat: return ref file.meatCount;
            case OreType.Ear: return ref file.earCount;
            case OreType.Pyramind: return ref file.pyramindCount;
            case OreType.Heart: return ref file.heartCount;
            case OreType.Orange: return ref file.orangeCount;
            case OreType.UShape: return ref file.uShapeCount;
            case OreType.Dark: return ref file.darkCount;
            case OreType.MetalMaterial: return ref file.metalMaterialCount;
            case OreType.Cup: return ref file.cupCount;
            case OreType.Medal: return ref file.medalCount;
            // Gold ends here. Kinds comes from the enum, so a new kind without a case would make
            // loops over Kinds throw.
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "This kind of ore is not saved.");
        }
    }
}
