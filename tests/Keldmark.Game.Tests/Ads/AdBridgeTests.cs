/*
 * Exercises the Plenaro ad SDK against FakeJava, which takes the place of the Android side. It
 * records each call as text, returns the results a test sets, and sends events and load answers
 * back. Outcomes collect in heard, where success messages and error codes share one list, so a
 * test can check their order. A test that needs the Java side calls java.Start() first, and one
 * that waits for a load answer or a queued action steps the game before looking.
 */
using Plenaro.Ad;

namespace Keldmark4.Tests.Ads;

public sealed class AdBridgeTests : IDisposable
{
    readonly FakeJava java = new();
    readonly List<string> heard = [];

    static PlenaroAdRequest.Builder Request => new PlenaroAdRequest.Builder().WithSpaceId(7);

    public void Dispose() => java.Dispose();

    [Fact]
    public void InitialisationReachesJavaUntilItHasSucceeded()
    {
        using var game = java.Start();
        game.Tolerate("invalid_config");
        var config = new PlenaroAdConfig.Builder().WithAppId(" 42 ").WithGameChannel("").WithMediaKey("k")
            .WithCustomConfigJson("{}").Build();

        // Fails on the missing config before anything reaches Java, which is why four calls to
        // Init leave only two recorded.
        Init(null);
        java.Results["initialize"] = false;
        Init(config);
        java.Results["initialize"] = true;
        // After the refusal a new attempt is let through. The app ID -5 is recorded as 42, so the
        // negative number does not reach Java.
        Init(config.ToBuilder().WithAppId("-5").Build());
        // The attempt before this one succeeded, so this one is answered without a call to Java.
        Init(config);

        Assert.Equal(["invalid_config", "android_init_failed", "android_bridge", "already_initialized"], heard);
        Assert.Equal(Enumerable.Repeat("initialize(42|default||True|Vatrel Plenaro Demo|k||{}|True||)", 2), java.Calls);
    }

    [Fact]
    public void TheMediaKeyNeverReachesTheLog()
    {
        using var game = java.Start();
        game.Tolerate("bad key [redacted]");
        // The exception text itself holds the key, so the bridge has to strip it from messages it
        // did not write.
        java.Results["initialize"] = new InvalidOperationException("bad key s3cret");
        var config = new PlenaroAdConfig.Builder().WithMediaKey("s3cret").Build();
        Init(config);

        Assert.Equal(["android_exception"], heard);
        Assert.Contains(game.LogLines, line => line.Message.Contains("bad key [redacted]"));
        // Also covers the text forms of the config and its platform options, since either could
        // end up in a log line.
        Assert.DoesNotContain("s3cret", $"{string.Concat(game.LogLines)}{config}{config.ToPlatformOptions()}");
    }

    [Fact]
    public void WithoutJavaEveryCallFailsQuietly()
    {
        // The fake is never started here, so calls towards Java fail. They must end in an error
        // code, false or a fallback version, not in an exception.
        using var game = GameDriver.FirstLaunch();
        var (bridge, handle) = (PlenaroAdSdk.GetBridge(), PlenaroPlatformAdHandle.CreateStub());
        bridge.LoadSplashAd(Request.Build(), null, error => heard.Add(error.Code));
        bridge.DestroyAd(null);
        Assert.False(bridge.ShowSplashAd(handle, new()) || bridge.IsAdValid(handle));
        Assert.Equal(("android_exception", "android-error"), (Assert.Single(heard), PlenaroAdSdk.GetVersion()));
    }

    [Fact]
    public void ARewardVideoIsLoadedShownAndHeardUntilItIsDestroyed()
    {
        using var game = java.Start();
        // Passing through ToBuilder checks that a rebuilt request keeps its values. The recorded
        // call shows the empty user ID left out, the zero amount still sent and "12" kept as a
        // string.
        var ad = java.LoadVideo(game, Request.WithUserId("").WithRewardAmount(0).WithQuery("12").Build().ToBuilder().Build());
        ad.Shown += () => heard.Add("shown");
        ad.Skipped += () => heard.Add("skipped");
        ad.RewardVerified += reward => heard.Add($"{reward.IsVerified} {reward.RewardAmount} '{reward.RewardName}'");
        // The operands run in order: the ad is loaded, Show succeeds, and from then on it no
        // longer counts as loaded.
        Assert.True(ad.IsLoaded && ad.Show() && !ad.IsLoaded);

        // Of these four events only one "shown" and one "skipped" are heard: the repeated show
        // adds nothing, and a reward without data is not passed on.
        foreach (var name in (string[])["show", "Show", "reward", "skip"])
            FakeJava.Send($$"""{"handle":"video","eventName":"{{name}}"}""");
        // A reward still counts after the skip, and its missing name arrives as an empty string.
        FakeJava.Send("""{"handle":"video","eventName":"reward","data":{"rewardVerify":true,"rewardAmount":1}}""");
        FakeJava.Send("""{"handle":"other","eventName":"show"}""");
        FakeJava.Send("{broken");
        ad.Destroy();
        // Once the ad is destroyed, events for its handle no longer reach the subscribers.
        FakeJava.Send("""{"handle":"video","eventName":"show"}""");

        Assert.Equal(["shown", "skipped", "True 1 ''"], heard);
        Assert.Equal(
            ["loadRewardVideoAd(space_id=7:Int64 reward_amount=0:Int32 query=12:String)", "showAd(video|null)",
                "destroyAd(video)"],
            java.Calls);
        Assert.Single(game.LogLines, line => line.Message.StartsWith("[Plenaro] Failed to parse", StringComparison.Ordinal));
    }

    [Fact]
    public void ABannerSitsAtTheBottomUnlessToldOtherwise()
    {
        using var game = java.Start();
        PlenaroAdNative.Create().LoadBannerAd(Request.Build(), banner => banner.Show(), null);
        java.AnswerLoad("onSuccess");
        // The step brings the answer to the success callback, which shows the banner, so the last
        // recorded call is the show and not the load.
        game.Step();
        Assert.Equal("showAd(banner|banner_baseline=1:Int32 banner_offset=0:Int32)", java.Calls[^1]);
    }

    [Fact]
    public void EachWayThatALoadFailsHasItsCode()
    {
        using var game = java.Start();
        var loader = PlenaroAdNative.Create();
        loader.LoadBannerAd(null, null, Failed);
        loader.LoadExpressFeedAd(Request.Build(), null, Failed);
        new AndroidPlenaroBridge().Load(PlenaroAdType.NativeFeed, Request.Build(), null, Failed);
        loader.LoadSplashAd(Request.Build(), null, Failed);
        loader.LoadBannerAd(Request.Build(), null, Failed);
        // An error that carries only an empty and a null value is reported under the general code
        // android_error.
        java.AnswerLoad("onError", "", null);
        game.Step();
        Assert.Equal(["invalid_request", "not_supported", "unsupported_type", "invalid_handle", "android_error"], heard);
    }

    [Fact]
    public void WithoutAPostingContextThePumpRunsActionsInOrderPastAFault()
    {
        using var game = java.Start();
        game.Tolerate("pumped fault");
        // With no context to post to, actions have to wait in the SDK's own queue until the game
        // steps.
        PlenaroAdSdk.vatrelContext = null;
        FakeJava.OnOtherThread(() =>
        {
            PlenaroAdSdk.DispatchToVatrelThread(() => heard.Add("first"));
            PlenaroAdSdk.DispatchToVatrelThread(() => throw new InvalidOperationException("pumped fault"));
            PlenaroAdSdk.DispatchToVatrelThread(() => heard.Add($"main {PlenaroAdSdk.IsVatrelThread}"));
        });
        // Nothing ran on the thread that dispatched it.
        Assert.Empty(heard);
        game.Step();
        // The second action throws, yet the third still runs, and on the main thread.
        Assert.Equal(["first", "main True"], heard);
    }

    void Init(PlenaroAdConfig? config) => PlenaroAdSdk.Init(config, result => heard.Add(result.Message), Failed);

    void Failed(PlenaroError error) => heard.Add(error.Code);
}
