/*
 * Checks the advertising front end and its gift panel, with FakeJava in the place of the
 * platform's Java runtime. Tests that need a working front end launch through java.Start(), which
 * provides the fake before the game starts. They then set the settings, loading flag or session
 * directly, and hand in results as the ad side would. Outcomes are read from the front end's
 * state, the fake's call list and the game's log.
 */
using Keldmark4.Ads;
using Keldmark4.Core;
using Keldmark4.Title;
using Plenaro.Ad;

namespace Keldmark4.Tests.Ads;

public sealed class DormantAdTests : IDisposable
{
    readonly FakeJava java = new();

    static KeldmarkAds Front => KeldmarkAds.Instance;

    public void Dispose() => java.Dispose();

    [Fact]
    public void NothingIsOfferedAndJavaIsNeverCalled()
    {
        // The fake is provided here too, so the empty call list at the end means that nothing was
        // called, not that nothing could be noted.
        using var game = GameDriver.AtTitle(new() { Prepare = () => App.Provide<IJavaRuntime>(java) });
        Assert.False(game.Shows<KeldmarkAds>() || TitleCanvas.instance.basePanel.Child(AdGiftPanel.EntryName).Exists());
        Assert.Null(AdGiftPanel.Open(TitleCanvas.instance));

        string? answer = null;
        Front.Preload();
        Assert.False(Front.ShowRewarded(() => Assert.Fail("paid"), (_, error) => answer = error));
        Assert.Equal("广告已暂停开放", answer);
        Assert.Empty(java.Calls);
    }

    [Fact]
    public void ADiagnosticHidesTheKeyAndItsSummaryIsCut()
    {
        using var game = java.Start();
        // The key has spaces around it but the failure text does not, so it is found only if the
        // key is trimmed first.
        Front.settings.mediaKey = " s3cret ";
        // Redaction must come before the cut: 121 characters plus the 10 of "[redacted]" make 131,
        // one more than the summary shows before its ellipsis. The raw text has only 127 and would
        // have passed uncut.
        var message = new string('x', 121);
        Front.InitFailed(new("key-s3cret", message + "s3cret"));

        Assert.Equal($"广告初始化失败：key-[redacted]\n{message}[redacted…", Front.LastError);
        Assert.Contains(message + "[redacted]\n", Front.LastDiagnostic);
        Assert.DoesNotContain("s3cret", string.Concat(game.LogLines));
        Assert.Equal(30, Front.RetryInSeconds);
    }

    [Fact]
    public void AnAdThatComesAfterItsTimeOutIsDestroyed()
    {
        using var game = java.Start();
        var generation = Front.loadGeneration;
        Front.loading = true;
        // LoadVideo, with the game step inside it, is evaluated before AdLoaded is entered. The ad
        // therefore arrives with a generation noted before that step and is destroyed, while the
        // second ad brings the current generation and is kept.
        Front.AdLoaded(generation, java.LoadVideo(game, KeldmarkAds.CreateRewardRequest(7)));
        Assert.Equal(("广告加载超时，请检查网络", false, "destroyAd(video)"), (Front.LastError, Front.IsReady, java.Calls[^1]));

        Front.AdLoaded(Front.loadGeneration, java.LoadVideo(game, KeldmarkAds.CreateRewardRequest(7)));
        Assert.True(Front.IsReady);
    }

    [Fact]
    public void AShowPaysOnceAndEndsWithTheFrontEnd()
    {
        using var game = java.Start();
        var heard = new List<string>();
        var show = Front.session = new(() => heard.Add("reward"), (paid, error) => heard.Add($"{paid} {error}"));
        (Front.pausedForAd, Front.previousTimeScale) = (true, 2);
        // The unverified event pays nothing and the second verified one adds nothing, so "reward"
        // is heard once.
        foreach (var verified in (bool[])[false, true, true])
            Front.RewardVerified(show, new PlenaroRewardVerificationEventArgs(verified, 1, "", 0, ""));

        // Losing its owner ends the show: the callback still reports it as paid, and the clock
        // returns to the saved scale of 2.
        Front.Owner.Destroy();
        game.Step();
        Assert.Equal(["reward", "True 广告已取消"], heard);
        Assert.Equal(2, Clock.Scale);
    }

    [Fact]
    public void AGiftThatCouldNotBeSavedStillCountsAsReceived()
    {
        using var game = GameDriver.AtTitle();
        game.Tolerate("disk full");
        var panel = AdGiftPanel.Show(TitleCanvas.instance)!;
        // The save throws inside Receive, yet the ore stays and the panel shows the claim; the
        // error goes to the log.
        panel.Receive(() => throw new IOException("disk full"));
        panel.AdClosed(true, null);
        game.Step();

        Assert.True(game.ShowsText("CLAIMED"));
        Assert.Equal(100, MoneyManager.instance.GetOreCount(OreDataSO.OreType.Green));
        Assert.Contains(game.LogLines, line => line.Message.Contains("disk full"));
    }
}
