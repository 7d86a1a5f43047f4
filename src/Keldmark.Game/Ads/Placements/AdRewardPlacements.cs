/*
 * Offers videos where a purchase is refused for lack of resources, and for new weapon or supply
 * choices. The two Insufficient methods wait for Repeated to report an insistent player, work out
 * the shortfall and pass it to OfferResources, which applies the daily quota. That quota is kept
 * as JSON in Preferences, read afresh for each question and written back by Consume alone. The
 * refresh offers open the dialog directly and leave the quota untouched.
 */
using System.Text.Json;
using Keldmark4.Core;
using Keldmark4.Lab;
using Keldmark4.Waves;

namespace Keldmark4.Ads;

/// <summary>The places where the game offers a rewarded video. This part holds those that answer a refused click.</summary>
public static partial class AdRewardPlacements
{
    public const string QuotaKey = "Keldmark4.Ads.ResourceQuota.v1";

    const int ClicksToOffer = 3;
    const float ClickSeriesSeconds = 2;

    /// <summary>
    /// One click series is shared by gold and lab cards, so a click on another card starts it over.
    /// </summary>
    static Component? lastTarget;
    static float firstClick;
    static int clicks;

    public static bool Enabled => true;

    /// <summary>The gold and research ads that are left today.</summary>
    public static int Remaining => ReadQuota().Remaining(Today);

    /// <summary>
    /// The day changes at midnight in UTC+8, which is 16:00 UTC.
    /// </summary>
    static int Today => AdResourceQuota.ChinaDay(Clock.UtcNow);

    static string QuotaLine => $"\n今日剩余 {Remaining}/{AdResourceQuota.Limit} 次";

    public static void InsufficientGold(UpgradeDataContainer container)
    {
        if (!Repeated(container))
            return;

        var wallet = MoneyManager.instance;
        // At a price of 500 with 380 gold the offer is 120. The amount is fixed here, so later
        // income does not change what the dialog promised.
        var amount = Math.Max(0, container.price - wallet.goldCount);
        if (amount == 0)
            return;

        OfferResources("资源不足", $"观看广告获得 {amount} 金币", container, () =>
        {
            // The flags belong to the promise: with bonuses or a loan repayment applied, the gold
            // could differ from the stated amount.
            wallet.AddOreTemp(
                OreDataSO.OreType.Gold, amount,
                fromMining: false, suppressGoldRewards: true, applyCollectionBonuses: false, repayLoan: false);
            container.ShowContainer();
        });
    }

    public static void InsufficientLabResources(LabUpgradeContainer container)
    {
        if (!Repeated(container))
            return;

        var wallet = MoneyManager.instance;
        // Builds new entries, so the card's price list stays as it is. A price of 10 with 4 in
        // stock gives 6; with 12 in stock it gives -2 and is dropped. ToList matters: a lazy query
        // would count the stock again while the reward is being paid.
        var missing = container.oreWithCountPriceList
            .Select(price => new OreWithCount
            {
                oreDataSO = price.oreDataSO,
                oreCount = price.oreCount - wallet.GetOreCount(price.oreDataSO),
            })
            .Where(ore => ore.oreCount > 0)
            .ToList();
        if (missing.Count == 0)
            return;

        var lines = missing.Select(ore => $"{ore.oreDataSO.oreNameCH} × {ore.oreCount}");
        OfferResources("观看广告补充资源", string.Join("、", lines), container, () =>
        {
            foreach (var ore in missing)
                wallet.AddOre(ore);
            wallet.SaveOreToFile();
            container.ShowContainer();
            LabPanel.instance.OrNull()?.buyPanel.OrNull()?.ShowPanel();
        });
    }

    public static void WeaponRefresh(WeaponChoosePanel panel)
    {
        AdOfferPanel.Open("武器刷新", "观看广告，重新随机本次武器选项", Reroll, () => GameManager.Visible(panel));

        void Reroll()
        {
            // Adds one refresh and then goes through the panel's own click handler, so that the
            // reroll takes the same path as an ordinary one.
            panel.canRefreshTime++;
            panel.RefreshButtonClick();
        }
    }

    public static void SupplyRefresh(RelicChoosePanel panel)
    {
        AdOfferPanel.Open("补给刷新", "观看广告，重新随机本次补给选项", Reroll, () => GameManager.Visible(panel));

        void Reroll()
        {
            panel.refreshTime++;
            panel.RefreshButtonClick();
        }
    }

    [BeforeFirstScene]
    static void ResetStatics() => (lastTarget, firstClick, clicks) = (null, 0, 0);

    /// <summary>An offer that counts against the daily quota, at the moment that it pays.</summary>
    static void OfferResources(string title, string description, Component card, Action pay)
    {
        var wallet = MoneyManager.instance;
        AdOfferPanel.Open(title, description + QuotaLine, PayWithinQuota, IsValid);

        // The quota is part of the check, so an offer left open until the last ad of the day is
        // spent elsewhere starts no video.
        bool IsValid() => GameManager.Visible(card) && wallet == MoneyManager.instance && Remaining > 0;

        void PayWithinQuota()
        {
            // The use is counted and saved before the payment, so a payment that throws has still
            // used up one of the day's ads.
            if (Consume())
                pay();
        }
    }

    /// <summary>Counts a refused click. Only a player who insists is offered an ad.</summary>
    static bool Repeated(Component target)
    {
        if (AdOfferPanel.IsOpen || Remaining == 0)
            return false;

        // The two seconds run from the first click, not from the latest. Clicks at 0.0, 0.8 and
        // 1.9 lead to an offer; if the third comes at 2.1, it is the first of a new series.
        if (target != lastTarget || Clock.UnscaledTime - firstClick > ClickSeriesSeconds)
        {
            (lastTarget, firstClick, clicks) = (target, Clock.UnscaledTime, 1);
            return false;
        }

        if (++clicks < ClicksToOffer)
            return false;

        // Only the count restarts, so the next offer needs three clicks again, even on the same
        // card.
        clicks = 0;
        return true;
    }

    /// <summary>
    /// Returns a separate object on each call, so the day change that Remaining makes is lost
    /// unless Consume stores it. A missing entry reads as day 0 and therefore has the full 5 left,
    /// as does text that is not valid JSON.
    /// </summary>
    static AdResourceQuota ReadQuota()
    {
        try
        {
            return RecordJson.Read<AdResourceQuota>(Preferences.GetString(QuotaKey, "{}"));
        }
        catch (JsonException)
        {
            return new();
        }
    }

    static bool Consume()
    {
        var quota = ReadQuota();
        if (!quota.Consume(Today))
            return false;

        Preferences.SetString(QuotaKey, RecordJson.Write(quota));
        Preferences.Save();
        return true;
    }
}
