/*
 * Follows gold and ore from the wallet to the panel that shows them, and the coins that fly there
 * before they pay. A test opens a game, changes the shared wallet or launches coins, lets frames
 * pass and then reads the row texts. Wallet and current panel are singletons, so each test starts
 * its own game and disposes it at the end.
 */
using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Hud;
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Tests.Hud;

public sealed class MoneyPanelTests
{
    static MoneyManager Wallet => MoneyManager.instance;

    /// <summary>
    /// Null when the panel has no row for the ore, which differs from a row that reads 0.
    /// </summary>
    static string? Shown(MoneyPanel panel, OreType kind) =>
        panel.oreCountContainerList.Find(row => row.oreDataSO!.thisOreType == kind)?.countText.Text;

    static CoinFlyEffect LaunchCoin(int index = 0)
    {
        var coin = EffectCanvas.instance.SpawnCoinFlyEffect(new(600, 400))!;
        (coin.index, coin.count) = (index, 10);
        coin.SetOreDataSO(MoneyPanel.GetOreDataSOByType(OreType.Gold));
        return coin;
    }

    [Fact]
    public void ARunShowsItsGoldFromZeroAndALoanBehindIt()
    {
        using var game = HudFixture.QuietRun();
        var gold = Wallet.goldCount.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(gold, Shown(MoneyPanel.instance, OreType.Gold));
        Assert.Null(Shown(MoneyPanel.instance, OreType.Diamond));

        TempDataManager.instance.loanDebt = 120;
        Wallet.ShowPanel();
        Assert.Equal(gold + " <color=#FF9966>(-120)</color>", Shown(MoneyPanel.instance, OreType.Gold));
    }

    [Fact]
    public void AClosedPanelHandsTheWalletBackAndAbsentOresReadZero()
    {
        using var game = GameDriver.AtTitle();
        var (first, second) = (Open(), Open());
        game.Step(2);
        Assert.Equal("10", Shown(first, OreType.Diamond));

        // After the clearing the wallet holds 3 Red and no Diamond; the first panel must show
        // both, though the second was the current one until it was hidden.
        Wallet.oreWithCountList.Clear();
        Wallet.AddOre(OreType.Red, 3);
        second.Owner.SetActive(false);

        Assert.Same(first, MoneyPanel.instance);
        Assert.Equal(("0", "3"), (Shown(first, OreType.Diamond), Shown(first, OreType.Red)));

        static MoneyPanel Open() => MoneyPanel.Build(EffectCanvas.instance.Owner);
    }

    [Theory]
    [InlineData(false, 2.9f)]
    [InlineData(true, 25)]
    public void ABurstArrivesAndPaysOnceEvenWhilePaused(bool paused, float seconds)
    {
        using var game = HudFixture.QuietRun();
        var before = Wallet.goldCount;
        var coins = Enumerable.Range(0, 10).Select(LaunchCoin).ToList();
        if (paused)
            GameManager.instance.GamePause();
        // Five frames are too few for a coin to arrive, so nothing may be paid yet.
        game.Step(5);
        Assert.Equal(before, Wallet.goldCount);

        // One coin is collected by hand and must not pay again on arrival: ten coins with a count
        // of 10 make 100, not 110.
        coins[0].Collect();
        game.Run(seconds);
        Assert.DoesNotContain(coins, coin => coin.IsLive);
        Assert.Equal(before + 100, Wallet.goldCount);
    }

    [Fact]
    public void CoinsAreNotDrawnOverThePauseMenu()
    {
        using var game = HudFixture.QuietRun();
        var veil = LaunchCoin().Owner.GetAbove<UiGroup>()!;

        game.Tap(Key.Escape);
        game.Run(0.3f);
        Assert.Equal(0, veil.Alpha);

        game.Tap(Key.Escape);
        game.Run(0.3f);
        Assert.Equal(1, veil.Alpha);
    }

    [Fact]
    public void AReusedCoinAimsAnewAndForgetsItsReminder()
    {
        using var game = HudFixture.QuietRun();
        var coin = LaunchCoin();
        coin.SetRemind();
        game.Run(0.5f);
        Assert.Equal((new Vector2(600, 400), new Vector2(3)), (coin.Position, coin.Owner.LocalScale));

        coin.poolObject!.BackToPool();
        // The window changes while the coin lies in the pool, so a target kept from its first
        // flight would show up below.
        game.ResizeWindow(1280, 1000);
        game.Step(2);

        Assert.Same(coin, LaunchCoin());
        Assert.Equal((MoneyPanel.instance.Position, false), (coin.targetPos, coin.stay));
    }
}
