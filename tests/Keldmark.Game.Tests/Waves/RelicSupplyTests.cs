/*
 * Covers the relic supply between waves: picking, duplicates, free and paid rerolls, bans, extra
 * picks, the odds of a myth relic and the notices shown afterwards. RunOffering fills the save
 * with a known number of test relics, OpenRelicChoice then shows the panel, and the tests press
 * its cards and buttons. Relic counts, gold and the panel's state tell the outcome. The roll and
 * the reward grid are tested as plain functions without a game.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Waves;
using static Keldmark4.Tests.Relics.TestRelics;

namespace Keldmark4.Tests.Waves;

public sealed class RelicSupplyTests
{
    [Fact]
    public void APressedCardIsGainedOnceAndNoLongerCountsAsNew()
    {
        using var game = RunOffering(5);
        var save = GameFileManager.instance.currentGameFile;
        // The spread makes a separate list, so taking a relic off it does not touch the unlocked
        // ones.
        save.neverUsedRelicList = [.. save.unlockedRelicList];
        // The fraction adds no card of its own: 1.7 is expected to lead to three offers.
        GameFileManager.instance.relicSupplyAdditionalChooseCount = 1.7f;
        var panel = game.OpenRelicChoice();
        Assert.Equal(3, Offers(panel).Distinct().Count());
        var card = panel.contianerList[1];

        game.Click(card);
        // Presses the same card again at once; the relic must still be gained only once.
        card.OnClickDown();
        game.Run(1);

        Assert.Equal(1, Manager.GetRelicCount(card.currentRelicDataSO.relicName));
        Assert.DoesNotContain(card.currentRelicDataSO.Name, save.neverUsedRelicList);
        Assert.False(card.Exists() || panel.Exists() || GameManager.instance.paused);
    }

    [Fact]
    public void ADuplicateSupplyOffersOneOwnedRelicOrEndsItself()
    {
        using var game = RunOffering(4);
        var owned = Content.Require<RelicDataSO>("RelicDataSOs/zz/test offer2");
        // Leaves room for exactly one more copy. Taking the offer fills it, so the second supply
        // below finds nothing to duplicate.
        Gain(owned, owned.maxCount - 1);

        GameCanvas.instance.OpenSpawnDuplicateRelicPanel();
        var panel = game.WaitFor<RelicChoosePanel>();
        Assert.Equal([owned], Offers(panel));
        game.Click(panel.contianerList[0]);

        // Pauses first, so the last check shows that a supply with nothing to offer also resumes
        // the game.
        GameManager.instance.GamePause();
        GameCanvas.instance.OpenSpawnDuplicateRelicPanel();
        game.Step(2);
        Assert.False(game.Shows<RelicChoosePanel>() || GameManager.instance.paused);
    }

    [Fact]
    public void ThePanelsOwnRerollsAreSpentBeforeTheBankedOnes()
    {
        using var game = RunOffering(5);
        // One reroll belongs to the panel and one is banked. The first press uses the panel's,
        // after which the text shows the banked 1; the second brings that to 0.
        GameFileManager.instance.relicSupplyRefreshTime = 1;
        TempDataManager.instance.canUseRefreshTime = 1;
        var panel = game.OpenRelicChoice();

        game.Click(panel.refreshButton);
        Assert.Equal(("1", Color.Green), (panel.refreshTimeText.Text, panel.refreshTimeText.Color));
        game.Click(panel.refreshButton);
        Assert.Equal(("广告刷新", 0), (panel.refreshTimeText.Text, TempDataManager.instance.canUseRefreshTime));
    }

    [Fact]
    public void APaidRerollCostsWhatTheRelicsAskAndNeedsTheGold()
    {
        using var game = RunOffering(5);
        // Doubles the price on each calculation: the first reroll costs 10 and the next is priced
        // at 20.
        var trade = Do((ref context, _) => (context.paidRefreshes, context.refreshPrice) = (1, context.refreshPrice * 2));
        Gain(Relic("trader", 1, On(RelicEventType.CalculateSupplyRefresh, trade)));
        // AddOreTemp adds to what is there, so the difference brings the gold to exactly 25.
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Gold, 25 - MoneyManager.instance.goldCount);
        var panel = game.OpenRelicChoice();

        game.Click(panel.tradeRefreshButton);
        var afterFirst = panel.contianerList[0];
        // Only 15 gold is left against a price of 20, so the press is refused and the card from
        // the first reroll stays.
        game.Click(panel.tradeRefreshButton);

        Assert.Equal(15, MoneyManager.instance.goldCount);
        Assert.True(afterFirst.Exists());
        Assert.Contains(panel.tradeRefreshButton.Owner.AllBelow<UiText>(), text => text.Text == "20");
    }

    [Fact]
    public void ThePawnTicketSellsRerollsForFiveGoldThatDoNotRunOut()
    {
        using var game = RunOffering(5);
        Gain(Content.Require<RelicDataSO>("RelicDataSOs/110 pawnTicket"));
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Gold, 20 - MoneyManager.instance.goldCount);
        var panel = game.OpenRelicChoice();

        // Three presses at 5 gold take 20 down to 5, with the price unchanged and the button still
        // on offer.
        for (var press = 0; press < 3; press++)
            game.Click(panel.tradeRefreshButton);

        Assert.Equal((5, 5), (MoneyManager.instance.goldCount, panel.tradeRefreshPrice));
        Assert.True(panel.tradeRefreshTime > 0 && panel.tradeRefreshButton.Owner.IsActive);
    }

    [Fact]
    public void TheTwinLensOffersACopyOfAnOwnedRelic()
    {
        using var game = RunOffering(4);
        var owned = Content.Require<RelicDataSO>("RelicDataSOs/zz/test offer1");
        // Gained before the lens, so there is an owned relic to copy when the lens acts.
        Gain(owned);
        Gain(Content.Require<RelicDataSO>("RelicDataSOs/111 twinLens"));

        Assert.Equal([ToDoEventType.duplicateRelic], GameManager.instance.toDoEventList);
    }

    [Fact]
    public void ABanReplacesOneOfferWithoutPickingIt()
    {
        using var game = RunOffering(5);
        Gain(Relic("forbiddenIndex").Listed());
        var panel = game.OpenRelicChoice();
        var before = Offers(panel);

        game.Click(panel.contianerList[0].Owner.Child("Ban for this run")!);

        Assert.True(RelicD3135.IsBanned(before[0]));
        Assert.Equal(0, Manager.GetRelicCount(before[0].relicName));
        // The banned card leaves its place, the second offer moves up to index 0 and the
        // replacement comes last.
        Assert.Equal(before[1], Offers(panel)[0]);
        Assert.DoesNotContain(Offers(panel)[1], before);
        // The ban is spent by one use, so the button must vanish from all cards, the new one
        // included.
        Assert.All(panel.contianerList, card => Assert.Null(card.Owner.Child("Ban for this run")));
    }

    [Fact]
    public void ACardPickedWithoutAClickCannotBeTakenAgainAsTheExtraPick()
    {
        using var game = RunOffering(5);
        // Grants an extra pick when a supply is received, which keeps the panel open after the
        // first choice.
        Gain(Relic("quilletCrate", 1, On(RelicEventType.SupplyReceived, new RelicExpansionEffect())).Listed());
        var panel = game.OpenRelicChoice();
        var first = panel.contianerList[0];

        // Calls the panel directly, without the card's own click handling, so the panel itself
        // must reject the second call.
        panel.ChooseContainer(first);
        panel.ChooseContainer(first);
        game.Step();

        Assert.Equal(1, Manager.GetRelicCount(first.currentRelicDataSO.relicName));
        Assert.False(first.Exists() || panel.refreshButton.Interactable);
        // The card left over is the extra pick, and taking it closes the panel.
        game.Click(Assert.Single(panel.contianerList));
        Assert.False(panel.Exists());
    }

    [Fact]
    public void MythRelicsShareOneSmallChanceUnlessNothingElseIsLeft()
    {
        RelicDataSO myth = new() { thisStuffRarity = StuffRarity.myth }, plain = new();
        // The fixed seed makes the 5000 rolls repeatable. The accepted 70 to 130 hits are 1.4 to
        // 2.6 percent, far below an even split between the two relics.
        Rng.Seed(2);

        Assert.InRange(
            Enumerable.Range(0, 5000).Count(_ => RelicChoosePanel.RollRelic([myth, plain], duplicate: false) == myth), 70, 130);
        // With only a myth relic in the pool the small chance must not apply, or the roll could
        // come back without it.
        Assert.Same(myth, RelicChoosePanel.RollRelic([myth], duplicate: false));
    }

    /// <summary>
    /// Four relics stay in one row at 0.75, while six go into two rows of three at half size.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1f)]
    [InlineData(4, 4, 0.75f)]
    [InlineData(6, 3, 0.5f)]
    public void RevealedRelicsTakeTheGridThatShowsThemLargest(int count, int columns, float scale) =>
        Assert.Equal((columns, scale), (RewardGrid.For(count).Columns, RewardGrid.For(count).Scale));

    [Fact]
    public void AFourthNoticeReplacesTheFirstAndAllClearWhilePaused()
    {
        using var game = RunOffering(0);
        var relic = Relic("lucky");
        // Paused for the whole test, so the notices must run out on time that the pause does not
        // stop.
        GameManager.instance.GamePause();

        // At most three notices stand at once, so the fourth pushes out the first.
        foreach (var message in new[] { "first", "second", "third", "fourth" })
            RelicSelectionFeedback.PlayProcNotice(relic, relic, "", "notice " + message, Color.White, extraSupply: false, "");
        RelicSelectionFeedback.PlayPandoraRewards(relic, [relic, relic]);
        game.Step();

        Assert.False(game.ShowsText("notice first"));
        Assert.True(game.ShowsText("notice second") && game.ShowsText("notice fourth") && game.ShowsText("lucky"));
        game.Run(2.7f);
        Assert.False(game.ShowsText("notice ") || game.ShowsText("lucky"));
    }

    [Fact]
    public void TheOreTipStepsAsideWhileRelicsAreRevealed()
    {
        using var game = RunOffering(0);
        var relic = Relic("lucky");
        // Dropping ore brings up the tip, so its container can be read on the next line.
        TutorialTipsManager.instance.DropOre(Vector2.Zero);
        var tip = TutorialTipsManager.instance.getDropOreTutorialTipTextContainer!;
        game.Step();
        Assert.True(tip.Owner.IsActive);

        RelicSelectionFeedback.PlayPandoraRewards(relic, [relic, relic]);
        game.Step();
        Assert.False(tip.Owner.IsActive);
        // By now the reveal is over and the tip must have come back by itself.
        game.Run(2.5f);
        Assert.True(tip.Owner.IsActive);
    }

    static List<RelicDataSO> Offers(RelicChoosePanel panel) => panel.contianerList.ConvertAll(card => card.currentRelicDataSO);

    /// <summary>
    /// Replaces the unlocked relics with the given number of test relics, named offer0 upwards; 0
    /// leaves none. They can be loaded from content too, as "RelicDataSOs/zz/test offer2". The
    /// caller must dispose the driver.
    /// </summary>
    static GameDriver RunOffering(int relicCount)
    {
        var game = GameDriver.BetweenSupplies();
        GameFileManager.instance.currentGameFile.unlockedRelicList =
            [.. Enumerable.Range(0, relicCount).Select(i => Relic($"offer{i}").Listed().Name)];
        return game;
    }
}
