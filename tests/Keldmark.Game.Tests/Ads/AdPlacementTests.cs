/*
 * Plays through the places in the game where an ad gives something: missing gold, missing ore, new
 * supply choices, a full repair, help in a fight and doubled ore at the end. Each test brings the
 * game to the right screen, triggers the offer, watches the ad and checks what changed. Gold and
 * ore offers draw on one daily quota that survives a restart, while the supply rerolls leave it
 * untouched.
 */
using System.Globalization;
using Keldmark4.Ads;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Waves;
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Tests.Ads;

public sealed class AdPlacementTests
{
    static MoneyManager Wallet => MoneyManager.instance;

    [Fact]
    public void ThreeQuickClicksOfferTheMissingGoldFiveTimesADay()
    {
        using var game = GameDriver.BetweenSupplies();
        var card = game.OpenShop().containerList.First(card => !card.IsRepair);
        Wallet.SpentGold(Wallet.goldCount);
        Click(2);
        // Thirty steps of 0.1 make 3 seconds, long enough for the first two clicks to lapse. The
        // next two therefore do not add up to three with them.
        game.Step(30, 0.1f);
        Click(2);
        Assert.False(AdOfferPanel.IsOpen);

        for (var left = AdResourceQuota.Limit; left > 0; left--)
        {
            game.Step(30, 0.1f);
            // After a payout the wallet holds exactly the price, so this leaves 1 gold and the
            // next offer must ask for the price less 1.
            Wallet.SpentGold(Wallet.goldCount - 1);
            var missing = card.price - Wallet.goldCount;
            Click(3);
            Assert.True(game.ShowsText($"观看广告获得 {missing} 金币\n今日剩余 {left}/5 次"));
            game.WatchAd();
            // The ad tops the wallet up to the price and does not buy the card.
            Assert.Equal(card.price, Wallet.goldCount);
        }

        Wallet.SpentGold(Wallet.goldCount);
        // Enough clicks for two offers, but the quota is used up.
        Click(6);
        Assert.False(AdOfferPanel.IsOpen);
        game.Restart();
        Assert.Equal(0, AdRewardPlacements.Remaining);

        void Click(int times)
        {
            for (var i = 0; i < times; i++)
                game.Click(card);
        }
    }

    [Theory]
    [InlineData("""{"day":20300115,"used":5}""", "2030-01-15 15:59:59", 0)]
    [InlineData("""{"day":20300115,"used":5}""", "2030-01-15 16:00:00", 5)]
    [InlineData("""{"day":20300115,"used":3}""", "2029-12-01 00:00:00", 2)]
    [InlineData("""{"day":"soon""", "2030-01-15 12:00:00", 5)]
    public void TheQuotaTurnsAtMidnightInChina(string stored, string utc, int remaining)
    {
        using var game = GameDriver.FirstLaunch(new() { Preferences = { [AdRewardPlacements.QuotaKey] = stored } });
        game.UtcNow = DateTime.Parse(utc, CultureInfo.InvariantCulture);
        Assert.Equal(remaining, AdRewardPlacements.Remaining);
    }

    [Fact]
    public void TheLabOffersEveryMissingOreAndSavesIt()
    {
        using var game = GameDriver.AtTitle(new() { Save = save => save.Grant("01 iron") });
        game.OpenLab();
        // Copied to a list before the ad and the restart, so the check uses the price as it was
        // when offered.
        var price = game.OpenResearch("relic supply").oreWithCountPriceList.ToList();
        for (var i = 0; i < 3; i++)
            game.ClickBuy();
        game.WatchAd();

        game.Restart();
        Assert.All(price, ore => Assert.Equal(ore.oreCount, Wallet.GetOreCount(ore.oreDataSO)));
        // Filling in all the missing ores takes one use from the quota, not one for each ore.
        Assert.Equal(4, AdRewardPlacements.Remaining);
    }

    [Fact]
    public void AnAdRerollsEitherSupplyOutsideTheQuota()
    {
        using var game = GameDriver.BetweenSupplies();
        var weapons = game.OpenWeaponChoice();
        // With no free rerolls left, the button leads to an ad. The counter must still be 0
        // afterwards, as the ad does not hand out a free reroll.
        weapons.canRefreshTime = 0;
        Reroll(weapons.containerList[0]);
        Assert.Equal(0, weapons.canRefreshTime);
        game.Click(weapons.containerList[0]);
        game.Run(1);

        var relics = game.OpenRelicChoice();
        relics.refreshTime = TempDataManager.instance.canUseRefreshTime = 0;
        Reroll(relics.contianerList[0]);
        Assert.Equal((0, 5), (relics.refreshTime, AdRewardPlacements.Remaining));

        void Reroll(Component oldCard)
        {
            game.ClickButton(nameof(WeaponChoosePanel.RefreshButtonClick));
            game.WatchAd();
            game.Run(1);
            // The old card is gone, which shows that the choices were really dealt again.
            Assert.False(oldCard.Exists());
        }
    }

    [Fact]
    public void TheRepairButtonFillsTheBaseWithoutBuyingARepair()
    {
        using var game = GameDriver.BetweenSupplies();
        Wallet.AddOreTemp(OreType.Gold, 100);
        var card = game.OpenShop().containerList.Single(card => card.IsRepair);
        AdRewardPlacements.AddFullRepair(card);
        // The card holds a single ad button, and it stays disabled until the base has lost life.
        Assert.False(Assert.Single(card.Owner.AllBelow<AdButtonState>()).Owner.Require<UiButton>().Interactable);

        var gold = Wallet.goldCount;
        TheBase.instance.lifeCurrent = 1;
        game.ClickButton(AdRewardPlacements.FullRepairName);
        game.WatchAd();
        Assert.Equal(TheBase.instance.lifeMax, TheBase.instance.lifeCurrent);
        // Gold and the repair count stay as they were, so the ad does not count as a bought
        // repair.
        Assert.Equal((gold, 0), (Wallet.goldCount, TempDataManager.instance.repairTime));
    }

    [Fact]
    public void SupportShowsOnlyInAFightAndLaterMonstersStillCome()
    {
        using var game = GameDriver.BetweenSupplies();
        var support = GameCanvas.instance.Owner.Child(AdRewardPlacements.BattleSupportName)!;
        Assert.Equal(0, support.Require<UiGroup>().Alpha);

        game.StartWave();
        // Read once and checked again later, so this relies on the manager keeping the same list
        // object.
        var monsters = MonsterManager.instance.monsterList;
        game.RunUntil(() => monsters.Count > 0);
        game.Click(support);
        game.WatchAd();
        Assert.Empty(monsters);
        // The ad clears only the monsters present at that moment; the wave goes on sending more.
        game.RunUntil(() => monsters.Count > 0, 20);
    }

    [Fact]
    public void TheResultDoublesTheOreOnce()
    {
        using var game = GameDriver.BetweenSupplies();
        Wallet.AddOreTemp(OreType.Red, 24);
        GameManager.instance.GameOver();
        game.WaitFor<GameOverPanel>(settleSeconds: 3);
        game.ClickButton(AdRewardPlacements.SettlementDoubleName);
        game.WatchAd();
        game.ClickButton(AdRewardPlacements.SettlementDoubleName);
        Assert.False(AdOfferPanel.IsOpen);

        game.Restart();
        // 24 doubled is 48, and the sum is still there after a restart.
        Assert.Equal(48, Wallet.GetOreCount(OreType.Red));
    }
}
