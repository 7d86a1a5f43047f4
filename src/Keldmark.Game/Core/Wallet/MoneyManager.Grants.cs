/*
 * Grants gold, diamonds or a debug fortune. The single grants go through AddOreTemp, with its
 * bonuses and loan repayment, while the debug top-up writes to the purses directly.
 */
using Keldmark4.Hud;
using Keldmark4.Waves;
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Core;

// Direct grants, mostly for the developers' tools.
public sealed partial class MoneyManager
{
    public void AddGold(int count)
    {
        AddOreTemp(OreType.Gold, count);
        TempDataManager.instance.GetGold();
        AudioManager.instance.PlayClip("gold");
    }

    public void AddDiamond(int count)
    {
        AddOreTemp(OreType.Diamond, count);
        AudioManager.instance.PlayClip("diamond");
        TempDataManager.instance.AddDiamond(count);
    }

    /// <summary>Tops up the run's gold or, outside a run, every saved ore.</summary>
    public void ApplyDebugWealth(bool inPlanet)
    {
        if (inPlanet)
        {
            // Adds only what is missing: 250 gold gets 999,999,749 more, and a fuller purse gets
            // 0.
            AddToRunWallet(OreType.Gold, Math.Max(0, DebugGoldCount - Math.Max(0, goldCount)));
            ShowPanel();
            UpgradePanel.instance.OrNull()?.RefreshContainers();
            BuffsPanel.instance.OrNull()?.CheckBuffs();
            return;
        }

        foreach (var kind in SavedOres.Kinds)
            AddToStock(kind, DebugOreCount - GetOreCount(kind));
        SaveOreToFile();
        ShowPanel();
    }
}
