/*
 * Tests the service that starts the ad network, loads rewarded ads and shows them. The local
 * network is told to throw, fail, stay silent or succeed at each stage, and the tests then check
 * LastError, the number of load requests and the callbacks. Long waits are simulated with a few
 * large steps. While an ad shows, the service freezes the clock and pauses the sound, and it has
 * to undo both however the show ends.
 */
using Keldmark.Desktop;
using Keldmark4.Ads;
using static Keldmark.Dev.AdSteps;

namespace Keldmark4.Tests.Ads;

public sealed class AdServiceTests
{
    readonly List<string> heard = [];

    static TakuAdsService Service => TakuAdsService.Instance;

    /// <summary>
    /// Counted from the network's own request log, so it includes loads the service starts by
    /// itself.
    /// </summary>
    static int Loads => Network.Requests.Count(request => request == nameof(Network.LoadRewardedVideo));

    [Theory]
    [InlineData(LocalAdAnswer.Throw, "Initialization: forced failure")]
    [InlineData(LocalAdAnswer.Fail, "Initialization failed: forced failure")]
    [InlineData(LocalAdAnswer.Silence, "Initialization has not responded in 30 seconds. Check native libraries and network.")]
    public void AnInitialisationThatGoesWrongWarnsOnceAndCanStillSucceed(LocalAdAnswer answer, string error)
    {
        using var game = GameDriver.AtTitle(new() { Prepare = () => Network.InitAnswer = answer });
        // Seven steps of 10 seconds pass the 30 second limit more than twice, yet the warning may
        // be logged only once.
        game.Step(7, 10);
        Assert.Equal((false, error), (Service.Initialized, Service.LastError));
        Assert.Single(game.LogLines, line => line.Message == "[Taku] " + error);

        Network.InitAnswer = LocalAdAnswer.Succeed;
        AdOfferPanel.Open("", "", null, null);
        game.Step();
        // Asking to watch an ad is what starts another attempt after the failure.
        game.ClickButton(WatchCaption);
        game.RunUntil(() => Service.IsRewardedReady, 2);
        // A single load in total shows that none was requested before initialisation had
        // succeeded.
        Assert.Equal((null, 1), (Service.LastError, Loads));
    }

    [Theory]
    [InlineData(LocalAdAnswer.Throw, 0, "Load: forced failure")]
    [InlineData(LocalAdAnswer.Fail, 0, "Load local: forced failure")]
    [InlineData(LocalAdAnswer.Silence, 60, "Rewarded load timed out.")]
    public void AFailedLoadIsRetriedHalfAMinuteLaterUnlessConsentIsGone(LocalAdAnswer answer, int wait, string error)
    {
        using var game = GameDriver.AtTitle(new() { Prepare = () => Network.LoadAnswer = answer });
        // An immediate failure is 28 seconds old here and not yet retried; 4 more seconds pass the
        // half minute. Silence first needs 60 seconds to count as a failure, so its retry falls at
        // about 90.
        game.Step(wait + 28, 1);
        Assert.Equal((error, 1), (Service.LastError, Loads));
        game.Step(4, 1);
        Assert.Equal(2, Loads);

        Service.SetPrivacyConsent(false);
        // 200 seconds would allow several retries, but none may run without consent.
        game.Step(20, 10);
        Assert.Equal(2, Loads);
    }

    [Theory]
    [InlineData(LocalAdAnswer.Throw, false, "Show: forced failure")]
    [InlineData(LocalAdAnswer.Fail, true, "Show local: forced failure")]
    public void AFailedShowPaysNothingThawsTheGameAndLoadsTheNextAd(LocalAdAnswer answer, bool starts, string error)
    {
        using var game = GameDriver.AtTitle(new() { Prepare = () => Network.ShowAnswer = answer });
        Clock.Scale = 2;

        // A throw is known at once and returns false, while a reported failure comes after the
        // show has started and returned true. Both still call the closing callback with false.
        Assert.Equal(starts, Service.TryShowRewarded(() => heard.Add("reward"), paid => heard.Add($"closed {paid}")));
        game.RunUntil(() => !Service.IsShowing, 1);

        Assert.Equal(["closed False"], heard);
        // The second load is the next ad, requested after the failed show.
        Assert.Equal((error, 2f, false, 2), (Service.LastError, Clock.Scale, Speaker.Paused, Loads));
    }

    [Fact]
    public void OneShowRunsAtATimeAndPaysOnceThoughTheNetworkSaysSoTwice()
    {
        using var game = GameDriver.AtTitle();
        var button = new SceneObject("button").Add<TakuRewardedButton>();
        button.onReward.Add(new(Rewarded));
        button.onUnavailable.Add(new(Unavailable));

        button.Show();
        // Ignored while the first show runs. It does not raise the unavailable event either, or
        // the final list would hold one more entry.
        button.Show();
        Assert.False(Service.TryShowRewarded(() => heard.Add("other"), _ => heard.Add("other")));
        Assert.Equal((0f, true), (Clock.Scale, Speaker.Paused));
        game.WaitFor<TestAdCard>(0);
        game.FinishAd();
        Assert.Equal((1f, false), (Clock.Scale, Speaker.Paused));

        game.RunUntil(() => Service.IsRewardedReady, 1);
        // An ad is ready at this point, so the missing consent alone makes the button report it as
        // unavailable.
        Service.SetPrivacyConsent(false);
        button.Show();
        Assert.Equal(["reward", "unavailable"], heard);
    }

    [Fact]
    public void ReportsAboutAnotherPlacementChangeNothing()
    {
        using var game = GameDriver.AtTitle();
        // Called on the network directly, past the service, so its reports carry a placement the
        // service did not ask for.
        Network.ShowRewardedVideo("another");
        game.Run(0.5f);
        Assert.Null(Service.LastError);
    }

    [Fact]
    public void WithoutSettingsTheNetworkIsLeftAlone()
    {
        // A null override makes the settings file count as missing.
        using var game = GameDriver.AtTitle(new() { Prepare = () => Content.Override(TakuAdsService.ConfigPath, null) });
        Assert.Equal("Missing TakuAdsConfig credentials or rewarded placement.", Service.LastError);
        Assert.Empty(Network.Requests);
    }

    void Rewarded() => heard.Add("reward");

    void Unavailable() => heard.Add("unavailable");
}
