/*
 * Handles the clicks that replace the offered cards and keeps both reroll buttons up to date. Each
 * handler first checks that rerolling is allowed, opens a decision record with the old offers,
 * takes the payment and announces the reroll to the relics. Reroll then deals new cards, redraws
 * the buttons and completes the record. Relics change counts and price by writing into a
 * RelicContext, which is read back after the event.
 */
using System.Globalization;
using Keldmark4.Ads;
using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Title;

namespace Keldmark4.Waves;

// Rerolls: the panel's own, the run's banked ones, those paid in gold and the one that an ad pays for.
public sealed partial class RelicChoosePanel
{
    static int BankedRerolls => TempDataManager.instance.canUseRefreshTime;

    /// <summary>
    /// Once an extra pick is open the remaining cards are fixed, so neither button may replace
    /// them.
    /// </summary>
    bool RerollsAreOver => extraChoicePending || supplyFinished;

    bool HasFreeReroll => refreshTime > 0 || BankedRerolls > 0;

    bool CanAffordTrade => MoneyManager.instance.goldCount >= tradeRefreshPrice;

    public void RefreshButtonClick()
    {
        if (RerollsAreOver)
            return;

        // With nothing free left, the click can only start the ad placement; no cards are replaced
        // in this method.
        if (!HasFreeReroll)
        {
            if (AdRewardPlacements.Enabled)
                AdRewardPlacements.SupplyRefresh(this);
            return;
        }

        var decision = EndlessRunExport.BeginDecision("relic_reroll", "refresh", OfferedNames());
        // The panel's own rerolls go first, because the banked ones belong to the run and outlast
        // this supply.
        if (refreshTime > 0)
            refreshTime--;
        else
            TempDataManager.instance.canUseRefreshTime--;

        AnnounceReroll(paid: false);
        Reroll(decision);
    }

    public void TradeRefreshButtonClick()
    {
        if (RerollsAreOver || tradeRefreshTime < 1 || !CanAffordTrade)
            return;

        var decision = EndlessRunExport.BeginDecision("relic_paid_reroll", "refresh", OfferedNames(), tradeRefreshPrice);
        // Paid before CalculateRerolls, which may change the price. If the relics raise it from 5
        // to 8, this reroll still costs 5 and the next one 8.
        MoneyManager.instance.SpentGold(tradeRefreshPrice);
        tradeRefreshTime--;
        AnnounceReroll(paid: true);
        // Called for the paid count and the price alone; the returned free count is dropped, so
        // refreshTime stays as it is.
        CalculateRerolls(free: 0, initialSupply: false);
        Reroll(decision);
    }

    static RelicContext CaptureSupply() => RelicContext.Capture() with { supplyType = ToDoEventType.relicChoose };

    void GrantOpeningRerolls()
    {
        // The cast drops any fraction. Paid rerolls start at 0, so the opening ones are those that
        // the relics grant in the calculation below.
        refreshTime = (int)GameFileManager.instance.relicSupplyRefreshTime;
        tradeRefreshTime = 0;
        refreshTime = CalculateRerolls(refreshTime, initialSupply: currentChooseType == ChooseType.Random);
    }

    /// <summary>Lets the relics set the paid rerolls and their price, and returns what they make of the free ones.</summary>
    int CalculateRerolls(int free, bool initialSupply)
    {
        var context = CaptureSupply();
        context.freeRefreshes = free;
        context.initialSupply = initialSupply;
        // Count and price go in before the event because both are overwritten from the context
        // after it.
        context.paidRefreshes = tradeRefreshTime;
        context.refreshPrice = tradeRefreshPrice;
        GameEvents.Raise(RelicEventType.CalculateSupplyRefresh, ref context);
        tradeRefreshTime = context.paidRefreshes;
        tradeRefreshPrice = context.refreshPrice;
        return context.freeRefreshes;
    }

    void AnnounceReroll(bool paid)
    {
        var context = CaptureSupply();
        context.paidReroll = paid;
        GameEvents.Raise(RelicEventType.SupplyRerolled, ref context);
        // Adds to the free count, where the calculation at the opening replaces it, so a relic can
        // give rerolls back for one just used.
        refreshTime += context.freeRefreshes;
    }

    void Reroll(EndlessRunExport.Decision? decision)
    {
        SpawnContainers();
        ShowRefreshButton();
        TempDataManager.instance.RefreshRelic();
        // The names of the new cards, so this must follow SpawnContainers. There may be no
        // decision to complete.
        decision?.candidatesAfter = OfferedNames();
        EndlessRunExport.CompleteDecision(decision);
    }

    void ShowRefreshButton()
    {
        ShowFreeReroll();
        ShowPaidReroll();
    }

    void ShowFreeReroll()
    {
        ChoiceRefreshStyle.Apply(refreshButton, refreshTimeText, HasFreeReroll);
        // With 0 own and 2 banked rerolls the button shows a green 2; with 1 own and 2 banked, a
        // white 1.
        var onlyBanked = refreshTime == 0 && BankedRerolls > 0;
        refreshTimeText.Text = (onlyBanked ? BankedRerolls : refreshTime).ToString(CultureInfo.InvariantCulture);
        refreshTimeText.Color = onlyBanked ? Color.Green : Color.White;
        refreshButton.Owner.Require<UiImage>().Color = refreshTime >= 1 ? Color.White : Color.Grey;
        if (HasFreeReroll || !AdRewardPlacements.Enabled)
            return;

        // The style was applied for a button without free rerolls, so it is enabled again for the
        // ad. RerollCaption recognises this state by comparing the count with the same constant.
        refreshButton.Enabled = refreshButton.Interactable = true;
        refreshTimeText.Text = SupplyPanelParts.AdRerollCaption;
    }

    void ShowPaidReroll()
    {
        ChoiceRefreshStyle.Apply(tradeRefreshButton, tradeRefreshTimeText, tradeRefreshTime > 0 && CanAffordTrade);
        tradeRefreshTimeText.Text = "∞";
        tradeRefreshTimeText.Color = CanAffordTrade ? Color.White : Color.Grey;
        // The price text is found by its parent's name, and inactive objects are included because
        // the button may be hidden at this point.
        foreach (var text in tradeRefreshButton.Owner.AllBelow<UiText>(includeInactive: true))
        {
            if (text != tradeRefreshTimeText && text.Owner.Parent?.Name == RelicChooseTemplate.PriceHolderName)
                text.BestFit(12, 40).Text = tradeRefreshPrice.ToString(CultureInfo.InvariantCulture);
        }

        // No paid rerolls left hides the button, while too little gold leaves it visible.
        tradeRefreshButton.Owner.SetActive(tradeRefreshTime > 0);
    }
}
