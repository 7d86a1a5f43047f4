using Keldmark4.Hud;
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Core;

/// <summary>
/// The two purses: the run wallet, which holds what this run has collected, and the saved stock, which pays for research
/// and trades between runs. Ore moves from the first to the second once, when the run is settled.
/// </summary>
public sealed partial class MoneyManager : Component
{
    /// <summary>The most gold that may be owed for upgrades.</summary>
    public const int LoanLimit = 500;

    const int DebugOreCount = 99_999;
    const int DebugGoldCount = 999_999_999;

    public static MoneyManager instance = null!;

    /// <summary>The run wallet, ordered by <c>oreIndex</c>.</summary>
    public List<OreWithCount> oreWithCountListTemp = [];

    /// <summary>The saved stock.</summary>
    public List<OreWithCount> oreWithCountList = [];

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => LoadData();

    /// <summary>Nothing is due when a scene starts: the stock is loaded at the first frame.</summary>
    public void SceneStart()
    {
    }

    /// <summary>The one conversion of derived amounts to counts: whole, never negative and never overflowing.</summary>
    public static int ClampResourceAmount(double amount) => amount > 0 ? (int)Math.Min(amount, int.MaxValue) : 0;

    public OreDataSO? GetOreDataSOByType(OreType kind) => OreDataSO.OfKind(kind);

    /// <summary>Rebuilds the saved stock from the save.</summary>
    public void LoadData()
    {
        oreWithCountList = [];
        foreach (var kind in SavedOres.Kinds)
            AddToStock(kind, GameFileManager.instance.currentGameFile.OreCount(kind));

        if (DebugManager.instance.rich)
        {
            foreach (var kind in SavedOres.Kinds)
                AddToStock(kind, DebugOreCount);
        }

        ShowPanel();
    }

    public void SaveOreToFile()
    {
        foreach (var kind in SavedOres.Kinds)
            GameFileManager.instance.currentGameFile.OreCount(kind) = GetOreCount(kind);
        GameFileManager.instance.SaveGameFile();
    }

    public int GetOreCount(OreType kind) => EntryOf(oreWithCountList, kind)?.oreCount ?? 0;

    public int GetOreCount(OreDataSO? ore) => ore is null ? 0 : GetOreCount(ore.thisOreType);

    public bool EnoughOreInLibrary(OreWithCount price) =>
        price.oreDataSO is { } ore && GetOreCount(ore) >= price.oreCount;

    /// <summary>Adds to the saved stock, without saving.</summary>
    public void AddOre(OreType kind, int count)
    {
        AddToStock(kind, count);
        ShowPanel();
    }

    public void AddOre(OreWithCount ore) => AddOre(ore.oreDataSO.thisOreType, ore.oreCount);

    /// <summary>Pays from the saved stock and saves. The caller checks <see cref="EnoughOreInLibrary"/> first.</summary>
    public void SpentOre(OreType kind, int count)
    {
        Subtract(oreWithCountList, kind, count);
        ShowPanel();
        SaveOreToFile();
    }

    public void SpentOre(OreWithCount price) => SpentOre(price.oreDataSO.thisOreType, price.oreCount);

    /// <summary>Pays several ores with one write, so that an interruption cannot leave half a price paid.</summary>
    public void SpentOre(List<OreWithCount> prices)
    {
        foreach (var price in prices)
            Subtract(oreWithCountList, price.oreDataSO.thisOreType, price.oreCount);
        ShowPanel();
        SaveOreToFile();
    }

    /// <summary>Without an amount there is nothing to pay.</summary>
    public void SpentOre(OreType kind)
    {
    }

    public void SpentDiamond(int count) => SpentOre(OreType.Diamond, count);

    public void ShowPanel() => MoneyPanel.instance.OrNull()?.ShowPanel();

    void AddToStock(OreType kind, int count)
    {
        if (count > 0 && (EntryOf(oreWithCountList, kind) ?? AppendEntry(oreWithCountList, kind)) is { } entry)
            entry.oreCount = (int)Math.Min((long)entry.oreCount + count, int.MaxValue);
    }

    /// <summary>A new, empty entry; none for a kind that has no asset, since it could never be found again.</summary>
    OreWithCount? AppendEntry(List<OreWithCount> purse, OreType kind)
    {
        if (GetOreDataSOByType(kind) is not { } ore)
            return null;

        purse.Add(new OreWithCount { oreDataSO = ore });
        return purse[^1];
    }

    internal static OreWithCount? EntryOf(List<OreWithCount> purse, OreType kind)
    {
        foreach (var entry in purse)
        {
            if (entry.oreDataSO?.thisOreType == kind)
                return entry;
        }

        return null;
    }

    static void Subtract(List<OreWithCount> purse, OreType kind, int count)
    {
        foreach (var entry in purse.Where(entry => entry.oreDataSO?.thisOreType == kind))
            entry.oreCount -= count;
    }

    /// <summary>How much can be added to a count before it would overflow.</summary>
    static int RoomAbove(int count) => int.MaxValue - Math.Max(0, count);

    static bool IsTrophy(OreType kind) => kind is OreType.Cup or OreType.Medal;
}
