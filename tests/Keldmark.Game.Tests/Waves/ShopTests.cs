/*
 * Tests the upgrade shop: buying levels and repairs, prices and coupons, remembered tabs, the fit
 * of its texts and the coupon banner. OpenShop starts a quiet run with an exact amount of gold and
 * opens the panel, which the tests then reach through Shop. Card finds a real upgrade by its key,
 * while ShowGunLine swaps in a made-up line with known numbers. The game stays paused while the
 * shop is open, so effects shown there must move regardless of the pause.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.Tests.Waves;

public sealed class ShopTests
{
    /// <summary>
    /// Read at each use, because closing and opening the shop replaces the panel.
    /// </summary>
    static UpgradePanel Shop => UpgradePanel.instance;

    static int Gold => MoneyManager.instance.goldCount;

    [Fact]
    public void APressBuysALevelOrIsRefusedAndRepairsGetDearer()
    {
        using var game = OpenShop(gold: 0);
        var (life, repair) = (Card("baseLifeMax"), Card("baseRepair"));
        game.Click(life);
        Assert.Equal(0, life.currentLevel);

        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Gold, 100);
        // Both are noted before the click, since the purchase raises the life and may change the
        // card's price.
        var (lifeBefore, price) = (TheBase.instance.lifeMax, life.price);
        game.Click(life);
        Assert.Equal((1, 100 - price), (life.currentLevel, Gold));
        Assert.True(TheBase.instance.lifeMax > lifeBefore && game.ShowsText("Lv 0 → 1"));

        // Fills the base to its maximum, where a repair must be refused and cost nothing.
        TheBase.instance.Repair(999);
        game.Click(repair);
        Assert.Equal(100 - price, Gold);

        TheBase.instance.Hitted(10);
        // Life is read after the hit, so the test does not assume how much of the 10 was lost.
        var (hurt, firstPrice) = (TheBase.instance.lifeCurrent, repair.price);
        Assert.Contains($"({GameEngine.FloatToString(hurt)}/", repair.contentText.Text);
        game.Click(repair);
        Assert.Equal(hurt + TheBase.instance.repairValue, TheBase.instance.lifeCurrent);
        // A repair never raises the card's level; instead its price goes up by 2.
        Assert.Equal((0, firstPrice + 2), (repair.currentLevel, repair.price));

        game.ClickButton(nameof(UpgradePanel.CloseButtonClick));
        Assert.False(Shop.Exists() || GameManager.instance.paused);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void ThePurchaseLabelComesToRestClearOfEveryCardsText(int width, int height)
    {
        using var game = GameDriver.Quiet(planet: 1, new Launch { Host = new() { ScreenSize = new(width, height) } });
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Gold, 1000);
        game.OpenShop();
        // Collected before the first purchase, so the purchase label itself is not among the texts
        // it is compared with.
        var texts = Shop.Owner.AllBelow<UiText>().FindAll(text => text.Text.Length > 0);

        foreach (var card in Shop.containerList.Where(card => !card.IsRepair))
        {
            game.Click(card);
            game.Run(0.4f);
            var label = World.FindAll<UiText>().Single(text => text.Owner.Name == "Upgrade result" && text.IsLive);
            var clash = texts.Find(text => text.IsLive && Drawn(text).Overlaps(Drawn(label)));
            Assert.True(clash is null, $"\"{label.Text}\" over \"{clash?.Text}\"");
            // Gives the label time to go before the next purchase, since Single above allows only
            // one at a time.
            game.Run(0.3f);
        }
    }

    [Fact]
    public void PricesRoundToEvenThenTakeResearchAndCoupons()
    {
        // Halves go to the even number: 10 × 1.25 = 12.5 gives 12 and 11 × 1.5 = 16.5 gives 16.
        // Research turns 15 into 13.5 and so 14, while a price of 1 stays 1. A doubling value of
        // 1.5 counts as two, so 5 becomes 20. A coupon makes the price 0.
        using var game = OpenShop(gold: 0);
        (int Listed, float Multiplier, float Doublings, float Reduction, bool Free, int Expected)[] cases =
        [
            (12, 1.25f, 0, 0, false, 15), (10, 1.25f, 0, 0, false, 12), (11, 1.5f, 0, 0, false, 16),
            (15, 1, 0, 0.1f, false, 14), (1, 1, 0, 0.1f, false, 1), (5, 1, 1.5f, 0, false, 20), (120, 1, 0, 0, true, 0),
        ];
        foreach (var (listed, multiplier, doublings, reduction, free, expected) in cases)
        {
            (GameFileManager.instance.goldForDamageTime, GameFileManager.instance.levelUpReducePricePercent) =
                (doublings, reduction);
            // The key joins the weapon and the type of the line that ShowGunLine builds, Gun and
            // damage.
            TempDataManager.instance.freeUpgradeList = free ? ["gunDamage"] : [];
            var card = ShowGunLine(listed, multiplier);
            Assert.Equal((expected, free), (card.price, card.discountCouponEffectImage.ActiveSelf));
        }

        // Relies on the coupon case being last: its card still shows the listed 120 beside the
        // reduction.
        Assert.True(game.ShowsText("-100%") && game.ShowsText("120"));
    }

    [Fact]
    public void TheMedalComesOnceAtTheLinesOwnLastLevel()
    {
        using var game = OpenShop(gold: 100);
        GameFileManager.instance.additionalMaxLevel = 1;
        var card = ShowGunLine(listed: 10, multiplier: 1);
        game.Run(0.4f);
        // Three of the five presses buy a level at 10 gold each. The other two come after the last
        // level and must neither cost gold nor play the medal again.
        for (var press = 0; press < 5; press++)
            game.Click(card);

        Assert.Equal((3, 70), (card.currentLevel, Gold));
        Assert.Single(game.Played, clip => clip.Name == "medal");
        game.ClickButton(nameof(UpgradePanel.CloseButtonClick));
        // The medal is counted only after the shop has closed and time has passed, and a second
        // one would still show.
        game.Run(4);
        Assert.Equal(1, MoneyManager.instance.GetOreCountTemp(OreDataSO.OreType.Medal));
    }

    [Fact]
    public void TheChosenTabIsRememberedOnlyWhileItIsOwned()
    {
        using var game = OpenShop(gold: 0);
        // The manager's own list, so removing the branch below takes it away from the player.
        var owned = UpgradeManager.instance.currentGotBranchDataSOsList;
        var last = owned[^1];
        game.Click(Shop.markList[^1]);
        // A copy of the list, so that a rebuild by the second click would show as different cards;
        // pressing the open tab must keep them.
        var cards = Shop.containerList.ToList();
        game.Click(Shop.markList[^1]);
        Assert.Equal(cards, Shop.containerList);

        Reopen(game);
        Assert.Same(last, Shop.currentUpgradeBranchDataSO);
        // With the remembered branch gone, the shop must fall back to the first one owned.
        owned.Remove(last);
        Reopen(game);
        Assert.Same(owned[0], Shop.currentUpgradeBranchDataSO);
    }

    [Fact]
    public void SixCardsFitOnScreen()
    {
        using var game = OpenShop(gold: 0);
        // The branch is built from the shown card before the panel changes. Afterwards six cards
        // share one key, so Card could no longer find a single match.
        Shop.SetUpgradeBranch(new() { upgradeBranches = [.. Enumerable.Repeat(Card("baseLifeMax").currentUpgradeBranch, 6)] });
        game.Run(0.5f);
        Assert.All(Shop.containerList, card =>
            Assert.True(Screen.Area.Contains(card.Owner.ScreenRect.Min) && Screen.Area.Contains(card.Owner.ScreenRect.Max)));
    }

    [Fact]
    public void EveryLineFitsItsCardAtEveryLevel()
    {
        using var game = OpenShop(gold: 0);
        foreach (var branch in Content.LoadAll<UpgradeBranchDataSO>(UpgradeBranchDataSO.Folder))
        {
            Shop.SetUpgradeBranch(branch);
            foreach (var card in Shop.containerList)
            {
                // Includes levelMax itself, so the text of a finished line is measured as well.
                for (var level = 0; level <= card.levelMax; level++)
                {
                    // Refreshes the text for the level that the previous pass raised.
                    card.ShowContainer();
                    // Room left over in each direction; a negative value means the text runs out
                    // of its box.
                    var spare = card.contentText.Owner.Size - card.contentText.DrawnSize;
                    Assert.True(spare is { X: >= 0, Y: >= 0 }, card.contentText.Text);
                    DataManager.instance.LevelUp(card.upgradeNameString);
                }
            }
        }
    }

    [Fact]
    public void ANewCouponBannerReplacesTheOldOneAndLeavesWhilePaused()
    {
        using var game = OpenShop(gold: 0);
        var relic = new Keldmark4.Relics.RelicInstance(new RelicDataSO(), 1);
        CouponOfferFeedback.Play(relic, 0);
        // The value is the part still to pay: 0.125 leaves 87.5 percent off, shown as 88%, while 0
        // is a free upgrade.
        CouponOfferFeedback.Play(relic, 0.125f);
        // After 3.5 seconds the banner must still stand, and 0.3 seconds later it must be gone.
        game.Run(3.5f);
        Assert.True(game.ShowsText("88%") && !game.ShowsText("FREE UPGRADE"));
        game.Run(0.3f);
        Assert.False(game.Shows<CouponOfferFeedback>());
    }

    [Fact]
    public void ACouponBannerMakesWayForTheRelicNoticesOnShow()
    {
        using var game = OpenShop(gold: 0);
        var relic = new Keldmark4.Relics.RelicInstance(new RelicDataSO(), 1);
        CouponOfferFeedback.Play(relic, 0);
        game.Run(0.5f);
        // The place the banner takes with no notice on show, kept for comparison.
        var alone = Banner(game);

        RelicSelectionFeedback.PlayProcNotice(relic.Data, relic.Data, "", "a relic acted", Color.White, extraSupply: false, "");
        // Played again so that the new banner has to find a place beside the notice that is now on
        // show.
        CouponOfferFeedback.Play(relic, 0);
        game.Run(0.5f);

        // Uses the rectangle of the text's parent, which covers the notice and not just its words.
        var notice = game.Find<UiText>(text => text.Text == "a relic acted").Owner.Parent!.ScreenRect;
        Assert.False(notice.Overlaps(Banner(game)));
        Assert.True(Banner(game).Top < alone.Top);
        game.Run(4);
        Assert.False(game.Shows<CouponOfferFeedback>());

        static Rect Banner(GameDriver game) => game.Find<CouponOfferFeedback>().Owner.ScreenRect;
    }

    /// <summary>
    /// Gives the area the glyphs cover, not the whole text box. The free space is shared out by the
    /// alignment: in a box 100 wide, a text of 60 aligned at 0.5 starts 20 from the edge. The
    /// result is in world space, so texts with different parents can be compared.
    /// </summary>
    static Rect Drawn(UiText text)
    {
        var box = text.Owner.Rect;
        var corner = box.Min + (box.Size - text.DrawnSize) * text.Alignment;
        return Rect.Between(corner, corner + text.DrawnSize).Transformed(text.Owner.ToWorld);
    }

    static UpgradeDataContainer Card(string key) => Shop.containerList.Single(card => card.upgradeNameString == key);

    /// <summary>
    /// Replaces the shop's branch with one priced line and one hidden entry. The hidden one must
    /// get no card, or Single would throw.
    /// </summary>
    static UpgradeDataContainer ShowGunLine(int listed, float multiplier)
    {
        Shop.SetUpgradeBranch(new()
        {
            thisWeaponType = WeaponType.Gun,
            priceMultiplier = multiplier,
            upgradeBranches = [new() { typeString = "damage", priceList = [listed], valueList = [1, 2] }, new() { hide = true }],
        });
        return Shop.containerList.Single();
    }

    static void Reopen(GameDriver game)
    {
        game.ClickButton(nameof(UpgradePanel.CloseButtonClick));
        game.OpenShop();
    }

    /// <summary>
    /// Spends whatever gold the run starts with before adding the amount asked for, so the total is
    /// exact. Both happen before the shop opens, and the caller must dispose the driver.
    /// </summary>
    static GameDriver OpenShop(int gold)
    {
        var game = GameDriver.Quiet(planet: 1);
        MoneyManager.instance.SpentGold(Gold);
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Gold, gold);
        game.OpenShop();
        return game;
    }
}
