/*
 * Follows the panel that offers a reward for watching an ad, along with the privacy consent it
 * depends on. Tests open the offer, play the ad through the driver's steps, and check three
 * things: whether the reward was paid, whether the panel closed, and whether the clock runs again.
 * The clock stands at 0 while the panel is open and returns to its earlier speed afterwards.
 */
using Keldmark4.Ads;
using Keldmark4.Core;
using Keldmark4.Hud;
using static Keldmark.Dev.AdSteps;

namespace Keldmark4.Tests.Ads;

public sealed class AdOfferTests
{
    [Fact]
    public void ConsentIsAskedAtEveryStartUntilItIsGiven()
    {
        using var game = GameDriver.FirstLaunch(new() { AdConsent = false });
        game.Run(0.5f);
        Assert.Equal(0, Clock.Scale);
        game.ClickButton("暂不同意");
        // A refusal stores nothing, which is why the question returns after the restart.
        Assert.False(AdOfferPanel.IsOpen || Preferences.Has(TakuAdsService.ConsentKey));

        game.Restart();
        game.Run(0.5f);
        game.ClickButton("阅读完整隐私政策");
        Assert.Equal("https", Assert.Single(game.Opened).Scheme);
        // Reading the policy must not contact the ad network; the first request may come only
        // after consent.
        Assert.Empty(Network.Requests);
        game.ClickButton("同意并继续");
        game.Run(1);
        Assert.True(game.ShowsText("01 / 04"));
        Assert.Equal(["SetDebugLogging", "SetChannel", "Initialize", "Start", "LoadRewardedVideo"], Network.Requests);

        game.Restart();
        Assert.False(AdOfferPanel.IsOpen);
    }

    [Theory]
    [InlineData(" ", false)]
    [InlineData("http://example.com/", true)]
    [InlineData("privacy.html", true)]
    public void OnlyAnHttpsPolicyIsOpenedAndTheRefusalCanBeRead(string address, bool canConsent)
    {
        var settings = new TextAsset($$"""{ "privacyPolicyUrl": "{{address}}" }""");
        using var game = GameDriver.FirstLaunch(
            new() { AdConsent = false, Prepare = () => Content.Override(TakuAdsService.ConfigPath, settings) });
        game.Step();
        game.ClickButton("阅读完整隐私政策");

        var status = game.Find<UiText>(text => text.Text == "隐私政策链接尚未配置").Owner;
        // Shrinking each button by 2 keeps edges that merely touch from counting as an overlap
        // with the message.
        Assert.DoesNotContain(
            status.Parent!.AllBelow<UiButton>(), button => button.Owner.ScreenRect.Grown(-2).Overlaps(status.ScreenRect));
        Assert.Empty(game.Opened);

        game.ClickButton("同意并继续");
        Assert.Equal((canConsent, !canConsent), (TakuAdsService.Instance.HasPrivacyConsent, AdOfferPanel.IsOpen));
    }

    [Fact]
    public void AnEarlyCloseAllowsARetryAndAFullWatchPaysOnceAtTheOldSpeed()
    {
        using var game = GameDriver.BetweenSupplies();
        var paid = 0;
        Clock.Scale = 4;
        AdOfferPanel.Open("first", "", () => paid++, null);
        // Ignored while the first offer is open; had it replaced or joined it, paid would rise by
        // 100.
        AdOfferPanel.Open("second", "", () => paid += 100, null);
        game.Step();

        game.StartAd();
        // Escape during the ad must not close the offer behind it, since the retry below still
        // needs it.
        game.Tap(Key.Escape);
        game.CloseAd();
        Assert.Equal((0, 0f, true), (paid, Clock.Scale, game.ShowsText("未完成观看")));

        game.WatchAd();
        Assert.Equal((1, 4f, false), (paid, Clock.Scale, AdOfferPanel.IsOpen));
    }

    [Fact]
    public void EscapeClosesTheOfferAndDoesNothingElse()
    {
        using var game = GameDriver.BetweenSupplies();
        AdOfferPanel.Open("", "", null, null);
        game.Tap(Key.Escape);
        // One key press must not both close the offer and open the pause menu.
        Assert.False(AdOfferPanel.IsOpen || game.Shows<PausePanel>() || GameManager.instance.paused);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void AnOfferPaysNothingOnceItIsInvalidOrWithoutConsent()
    {
        using var game = GameDriver.AtTitle();
        var (paid, valid) = (false, true);
        Offer();
        game.StartAd();
        // The offer asks again when the ad ends, so a reward that became invalid during the ad is
        // not paid.
        valid = false;
        game.FinishAd();
        Assert.False(paid || AdOfferPanel.IsOpen);

        Offer();
        game.ClickButton(WatchCaption);
        Assert.True(game.ShowsText("当前奖励已不可领取"));
        game.Tap(Key.Escape);

        // Made valid again so that only the missing consent can stop the payment.
        valid = true;
        TakuAdsService.Instance.SetPrivacyConsent(false);
        Offer();
        game.ClickButton(WatchCaption);
        game.ClickButton("同意并继续");
        // Agreeing here closes the panel without playing the ad, so the player has to open the
        // offer again.
        Assert.Equal((false, false, 1f), (paid, AdOfferPanel.IsOpen, Clock.Scale));

        void Offer()
        {
            AdOfferPanel.Open("", "", () => paid = true, () => valid);
            game.Step();
        }
    }
}
