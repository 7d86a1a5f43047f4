/*
 * Handles what a run earns and spends before it is settled. AddOreTemp takes income through
 * bonuses, loan repayment and an overflow limit, puts the rest into the run wallet, and then
 * updates displays and tells listeners. Spending raises its relic events before the wallet is
 * reduced. Upgrades may also draw on a loan, whose debt is kept in TempDataManager and paid back
 * out of later gold.
 */
using Keldmark4.Endless;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Waves;
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Core;

// The run wallet: income, spending and the upgrade loan.
public sealed partial class MoneyManager
{
    const string LoanRelic = "loanShark";
    const double MostEndlessOreTallied = 1e12;

    public int goldCount => GetOreCountTemp(OreType.Gold);

    public int GetOreCountTemp(OreType kind) => EntryOf(oreWithCountListTemp, kind)?.oreCount ?? 0;

    /// <summary>The one door for everything that a run gains.</summary>
    public void AddOreTemp(
        OreType kind, int count, bool fromMining = false, bool suppressGoldRewards = false,
        bool applyCollectionBonuses = true, bool repayLoan = true)
    {
        if (RunSettled)
            return;

        var runData = TempDataManager.instance;
        // Bonuses come before repayment, so the debt is paid from the enlarged income.
        if (applyCollectionBonuses)
            count = WithCollectionBonuses(kind, count);
        if (kind == OreType.Gold && repayLoan && runData.Exists())
            count = RepayLoan(count, ref runData.loanDebt);

        // A negative count becomes 0, and a gain stops at the wallet's limit: with room for 10, a
        // count of 50 adds 10. Everything below uses this figure, not the amount asked for.
        var gained = Math.Clamp(count, 0, RoomAbove(GetOreCountTemp(kind)));
        TallyEndlessOre(kind, gained);
        AddToRunWallet(kind, gained);
        ShowPanel();

        if (GameManager.instance.IsPlaying)
            ShowPickup(kind);
        if (kind == OreType.Gold)
            ReportGold(gained, fromMining, suppressGoldRewards);
    }

    /// <summary>Pays gold for a purchase. The caller checks <see cref="goldCount"/> first.</summary>
    public void SpentGold(int count)
    {
        // A gold purchase raises two events, this one and then BeforeGoldSpent in SpentOreTemp.
        // Both come before the subtraction, so listeners still see the old balance.
        RaiseSpending(RelicEventType.PlayerShopping, count);
        SpentOreTemp(OreType.Gold, count);
    }

    public void SpentOreTemp(OreType kind, int count)
    {
        if (kind == OreType.Gold && count > 0)
            RaiseSpending(RelicEventType.BeforeGoldSpent, count);
        Subtract(oreWithCountListTemp, kind, count);
        ShowPanel();
    }

    public bool CanAffordUpgrade(int price)
    {
        var hasLoan = RelicManager.instance.Exists() && RelicManager.instance.EffectCopies(LoanRelic) > 0;
        return CanFinanceUpgrade(goldCount, TempDataManager.instance.OrNull()?.loanDebt ?? 0, price, hasLoan);
    }

    /// <summary>Pays for an upgrade, borrowing what the gold does not cover.</summary>
    public bool TrySpendUpgradeGold(int price)
    {
        if (!CanAffordUpgrade(price))
            return false;

        // With 300 gold and a price of 450, 300 is paid and 150 is added to the debt. When the
        // gold covers the price, the debt grows by 0.
        var paid = Math.Min(goldCount, price);
        TempDataManager.instance.loanDebt += price - paid;
        SpentGold(paid);
        return true;
    }

    public static bool CanFinanceUpgrade(int gold, int debt, int price, bool hasLoan)
    {
        // A debt of 420 leaves 80 of credit, so 100 gold can finance a price of 180 but not 181.
        // The sums are done in long so that large values cannot overflow, and a negative price is
        // refused.
        var credit = hasLoan ? Math.Max(0, (long)LoanLimit - debt) : 0;
        return price >= 0 && gold + credit >= price;
    }

    /// <summary>Pays off as much debt as the income allows, and returns the income left.</summary>
    public static int RepayLoan(int income, ref int debt)
    {
        // An income of 100 against a debt of 30 returns 70 and clears the debt; an income of 20
        // returns 0 and leaves 10 owed. A negative income repays nothing and comes back unchanged.
        var repaid = Math.Min(Math.Max(income, 0), Math.Max(debt, 0));
        debt -= repaid;
        return income - repaid;
    }

    static int WithCollectionBonuses(OreType kind, int count)
    {
        if (count > 0 && !IsTrophy(kind) && TempDataManager.instance.Exists())
            count = ClampResourceAmount((1.0 + TempDataManager.instance.recycleOreBonus) * count);
        // The research multiplier is cut to a whole number before 1 is added. With a recycle bonus
        // of 0.25, 10 ore becomes 12, and a multiplier of 1.8 then doubles it to 24.
        return ClampResourceAmount((Math.Truncate(ResearchMultiplier(kind)) + 1) * count);
    }

    static double ResearchMultiplier(OreType kind)
    {
        var research = GameFileManager.instance;
        return kind switch
        {
            OreType.Gold => research.goldCountAdditionalMultiplier,
            OreType.Diamond => research.diamondCountAdditionalMultiplier,
            OreType.Red => research.redOreCountAdditionalMultiplier,
            OreType.Yellow => research.yellowOreCountAdditionalMultiplier,
            OreType.Green => research.greenOreCountAdditionalMultiplier,
            OreType.Purple => research.purpleOreCountAdditionalMultiplier,
            OreType.Pink => research.pinkOreCountAdditionalMulriplier,
            OreType.Star => research.starOreCountAdditionalMultiplier,
            OreType.Meat => research.meatOreCountAdditionalMultiplier,
            OreType.Ear => research.earOreCountAdditionalMultiplier,
            OreType.Pyramind => research.pyramindOreCountAdditionalMultiplier,
            _ => 0,
        };
    }

    static void TallyEndlessOre(OreType kind, int gained)
    {
        // Trophies and anything gained outside active play stay out of the tally.
        if (gained <= 0 || IsTrophy(kind) || !EndlessCommanderSettlement.Eligible || !GameManager.instance.IsPlaying)
            return;

        if (TempDataManager.instance.OrNull() is { } runData)
            runData.endlessCommanderOreCollected = Math.Min(MostEndlessOreTallied, runData.endlessCommanderOreCollected + gained);
    }

    void AddToRunWallet(OreType kind, int gained)
    {
        // A kind's first gain creates its entry, even when the gain is 0, and sorting keeps the
        // wallet in oreIndex order. A kind without an asset gets no entry, so the loop below finds
        // nothing to add to.
        if (EntryOf(oreWithCountListTemp, kind) is null)
        {
            AppendEntry(oreWithCountListTemp, kind);
            oreWithCountListTemp.Sort((a, b) => a.oreDataSO.oreIndex.CompareTo(b.oreDataSO.oreIndex));
        }

        foreach (var entry in oreWithCountListTemp)
        {
            if (entry.oreDataSO?.thisOreType == kind)
                entry.oreCount = ClampResourceAmount((double)gained + Math.Max(0, entry.oreCount));
        }
    }

    static void ShowPickup(OreType kind)
    {
        if (kind == OreType.Gold)
            UpgradePanel.instance.OrNull()?.RefreshContainers();
        // The option silences only the sound; the upgrade panel has already been refreshed.
        if (GameFileManager.instance.currentOptionsFile.noOreAudio)
            return;

        var pools = GameObjectPoolManager.instance;
        pools.GetFromPool(kind == OreType.Gold ? pools.goldAudioPool : pools.oreAudioPool);
    }

    static void ReportGold(int gained, bool fromMining, bool suppressGoldRewards)
    {
        // These two are told even of a gain of 0, as when a loan takes the whole income. The relic
        // event and the buff check need a positive gain.
        TempDataManager.instance.AddGold(gained);
        WaveReportFlow.Gold(gained);
        if (gained <= 0)
            return;

        var context = RelicContext.Capture();
        context.goldAmount = gained;
        context.fromMining = fromMining;
        context.suppressGoldRewards = suppressGoldRewards;
        GameEvents.Raise(RelicEventType.GoldReceived, ref context);
        BuffsPanel.instance.OrNull()?.CheckBuffs();
    }

    static void RaiseSpending(RelicEventType eventType, int gold)
    {
        var context = RelicContext.Capture();
        context.goldSpent = gold;
        // Nothing is read back from the context, so a listener cannot change the price through it.
        GameEvents.Raise(eventType, ref context);
    }
}
