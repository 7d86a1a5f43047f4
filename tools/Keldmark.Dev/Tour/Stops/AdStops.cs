/*
 * Stages the moments at which the game offers an ad and shoots each of them: consent, repair,
 * relic rerolls, research costs and a doubled settlement. Each stop launches its own game, brings
 * about the state that calls for the offer, clicks through it and shoots the steps in the order a
 * player would meet them. The using declaration disposes of the game when its stop returns.
 */
using Keldmark.Desktop;
using Keldmark4.Ads;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark.Dev;

static class AdStops
{
    [TourStop]
    static void Consent(Tour tour)
    {
        // The with expression copies the launch, so the refused consent stays out of the other
        // stops.
        using var game = GameDriver.FirstLaunch(tour.Launch with { AdConsent = false });
        tour.Shoot(game, "ad-consent", settleSeconds: 1);
    }

    [TourStop]
    static void DormantGift(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        AdGiftPanel.AddEntry(TitleCanvas.instance, TitleCanvas.instance.basePanel);
        AdGiftPanel.Show(TitleCanvas.instance);
        tour.Shoot(game, "ad-gift");
    }

    [TourStop]
    static void Placements(Tour tour)
    {
        using var game = ShopStops.ArmedRun(tour, weapons: 1);
        // The base is hit before the upgrade panel opens, so that there is damage for the repair
        // offer to mend.
        TheBase.instance.Hitted(5);
        game.ClickButton(nameof(GameCanvas.UpgradeButtonClick));
        tour.Shoot(game, "ad-repair-button", settleSeconds: 1);
        game.ClickButton(AdRewardPlacements.FullRepairName);
        tour.Shoot(game, "ad-offer");
        game.StartAd();
        tour.Shoot(game, "ad-playing", settleSeconds: 2);
        // Settles for TestAdCard.Seconds on top of the 2 seconds of the last shot, so the card is
        // past that time in the picture, and only then is the ad closed.
        tour.Shoot(game, "ad-watched", settleSeconds: TestAdCard.Seconds);
        game.CloseAd();

        game.ClickButton(nameof(UpgradePanel.CloseButtonClick));
        game.StartWave();
        tour.Shoot(game, "ad-support-button", settleSeconds: 3);

        // Ore is added before the game ends, so that the settlement has something to double.
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Diamond, 24);
        GameManager.instance.GameOver();
        game.WaitFor<GameOverPanel>();
        tour.Shoot(game, "ad-double-button", settleSeconds: 6);
    }

    [TourStop]
    static void RelicReroll(Tour tour)
    {
        using var game = GameDriver.BetweenSupplies(launch: tour.Launch);
        var relics = game.OpenRelicChoice();
        (relics.refreshTime, TempDataManager.instance.canUseRefreshTime) = (1, 0);
        // The same button is clicked twice: the shot after the first click is the one without
        // rerolls, the shot after the second shows the offer.
        game.ClickButton(nameof(RelicChoosePanel.RefreshButtonClick));
        tour.Shoot(game, "ad-relic-no-rerolls", settleSeconds: 1);
        game.ClickButton(nameof(RelicChoosePanel.RefreshButtonClick));
        tour.Shoot(game, "ad-relic-offer");
        game.WatchAd();
        tour.Shoot(game, "ad-relic-rerolled", settleSeconds: 1);
    }

    [TourStop]
    static void ResearchShortfall(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch with { Save = save => save.Grant("01 iron") });
        game.OpenLab();
        game.OpenResearch("relic supply");
        // The offer is shot straight after the third purchase click, with no other step between to
        // bring it up.
        for (var i = 0; i < 3; i++)
            game.ClickBuy();
        tour.Shoot(game, "ad-lab-offer");
        game.WatchAd();
        tour.Shoot(game, "ad-lab-paid", settleSeconds: 1);
    }

    [TourStop]
    static void DoubleSettlement(Tour tour)
    {
        using var game = GameDriver.BetweenSupplies(launch: tour.Launch);
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Red, 24);
        GameManager.instance.GameOver();
        game.WaitFor<GameOverPanel>(settleSeconds: 3);
        game.ClickButton(AdRewardPlacements.SettlementDoubleName);
        game.WatchAd();
        tour.Shoot(game, "ad-double-claimed", settleSeconds: 3);
    }
}
