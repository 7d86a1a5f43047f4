/*
 * Tests the black market, where ores are exchanged at fixed rates, together with the save file it
 * writes. OpenMarket starts a game from a prepared save and walks through the title to the panel;
 * Trade presses one button of a row; Stock reads the balances in memory. The tests compare those
 * balances with the file on disk, make a write fail, and reopen the panel. The last test needs no
 * panel and checks the trade data itself for profitable loops.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Title;
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Tests.Title;

public sealed class BlackMarketTests
{
    const int Most = int.MaxValue;

    // The first two rows: 3 diamonds for 1 red, and 2 red for 3 diamonds.
    const int BuyRed = 0;
    const int SellRed = 1;

    static (int Diamonds, int Red) Stock =>
        (MoneyManager.instance.GetOreCount(OreType.Diamond), MoneyManager.instance.GetOreCount(OreType.Red));

    /// <summary>
    /// The balances go into the save before the game starts. The caller owns the returned driver
    /// and must dispose of it.
    /// </summary>
    static GameDriver OpenMarket(int diamonds, int red)
    {
        var game = GameDriver.AtTitle(new() { Save = save => (save.diamondCount, save.redCount) = (diamonds, red) });
        TitleCanvas.instance.StartButtonClick();
        TitleCanvas.instance.BlackMarketButtonClick();
        game.WaitFor<BlackMarketPanel>(0.3f);
        return game;
    }

    /// <summary>
    /// Finds the button through its caption and clicks the caption's parent. Single makes the test
    /// fail if a row has no such caption or more than one.
    /// </summary>
    static void Trade(GameDriver game, int row, string caption) => game.Click(
        game.Find<BlackMarketPanel>().containerList[row].Owner.AllBelow<UiText>()
            .Single(text => text.Text == caption).Owner.Parent!);

    /// <summary>
    /// "Trade all" does as many whole trades as stock and room allow: 25 diamonds pay for 8 at 3
    /// each and leave 1. A fixed count is refused if it can't be met in full, so ×10 with 29
    /// diamonds changes nothing. Room counts too: at Most − 7 diamonds just two gains of 3 fit,
    /// which costs 4 red. From 0 diamonds, 715,827,882 trades fit, giving 2,147,483,646.
    /// </summary>
    [Theory]
    [InlineData(25, 0, BuyRed, "Trade all", 1, 8, "Received 8 ")]
    [InlineData(30, 0, BuyRed, "Trade ×10", 0, 10, "Received 10 ")]
    [InlineData(29, 0, BuyRed, "Trade ×10", 29, 0, "No deal")]
    [InlineData(2, 0, BuyRed, "Trade all", 2, 0, "No deal")]
    [InlineData(3, Most, BuyRed, "Trade ×1", 3, Most, "No deal")]
    [InlineData(Most - 7, Most, SellRed, "Trade all", Most - 1, Most - 4, "Received 6 ")]
    [InlineData(0, Most, SellRed, "Trade all", Most - 1, 715_827_883, "Received 2147483646 ")]
    public void ATradeIsMadeAndSavedInFullOrNotAtAll(
        int diamonds, int red, int row, string caption, int diamondsAfter, int redAfter, string message)
    {
        using var game = OpenMarket(diamonds, red);
        Trade(game, row, caption);

        var saved = RecordJson.Read<GameFile>(File.ReadAllText(GameFileManager.JsonSavePath()));
        Assert.Equal((diamondsAfter, redAfter), Stock);
        Assert.Equal(Stock, (saved.diamondCount, saved.redCount));
        Assert.True(game.ShowsText(message));
    }

    [Fact]
    public void ATradeThatCannotBeSavedIsUndone()
    {
        using var game = OpenMarket(diamonds: 9, red: 0);
        // A folder with the temporary file's name makes the save fail, so the trade must give the
        // 9 diamonds back.
        Directory.CreateDirectory(GameFileManager.JsonSavePath() + ".tmp");
        Trade(game, BuyRed, "Trade ×1");

        Assert.Equal((9, 0), Stock);
        Assert.True(game.ShowsText("No deal"));
    }

    [Fact]
    public void ClosingHandsTheCountersBackAndKeepsTheRows()
    {
        using var game = OpenMarket(diamonds: 9, red: 0);
        var market = game.Find<BlackMarketPanel>();
        var firstRow = market.containerList[0];
        Assert.Equal([95f, 320f, 545f], firstRow.Owner.AllBelow<UiButton>().Select(button => button.Owner.AnchoredPosition.X));
        Trade(game, BuyRed, "Trade all");

        game.ClickButton(nameof(BlackMarketPanel.CloseButtonClick));
        // While open, the market's own counter panel is MoneyPanel.instance; closing must hand
        // that role to another panel, and reopening must take it back.
        Assert.NotSame(market.moneyPanel, MoneyPanel.instance);
        Assert.Contains(MoneyPanel.instance.oreCountContainerList, counter => counter.oreDataSO!.thisOreType == OreType.Red);

        TitleCanvas.instance.BlackMarketButtonClick();
        Assert.Same(firstRow, game.WaitFor<BlackMarketPanel>().containerList[0]);
        Assert.Same(market.moneyPanel, MoneyPanel.instance);
    }

    [Fact]
    public void NoChainOfTradesMakesAProfit()
    {
        using var game = GameDriver.AtTitle();
        var trades = Content.LoadAll<OreTradeDataSO>(OreTradeDataSO.Folder);
        // Every ore starts at 1, so a profitable loop shows up wherever it lies. With the first
        // two rows, 1 red gives 1.5 diamonds, and those give back 0.5 red, which is below 1 and so
        // no growth.
        var best = SavedOres.Kinds.ToDictionary(kind => kind, _ => 1.0);

        // Without a profitable cycle, the best amount reachable of each ore stops growing within one pass per ore.
        var grew = false;
        for (var pass = 0; pass <= best.Count; pass++)
        {
            grew = false;
            foreach (var (pay, gain) in trades.Select(trade => (trade.needOreWithCount, trade.getOreWithCount)))
            {
                // Also guards the division below against a zero price, and rules out trading an
                // ore for itself.
                Assert.True(pay.oreCount > 0 && gain.oreCount > 0 && pay.oreDataSO != gain.oreDataSO);
                var amount = best[pay.oreDataSO.thisOreType] * gain.oreCount / pay.oreCount;
                if (amount > best[gain.oreDataSO.thisOreType])
                    (best[gain.oreDataSO.thisOreType], grew) = (amount, true);
            }
        }

        Assert.False(grew);
    }
}
