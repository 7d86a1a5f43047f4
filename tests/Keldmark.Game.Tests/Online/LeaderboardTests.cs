/*
 * Follows an endless run's best wave from the game into the preferences and on to the local
 * service's leaderboard. A best is stored per account under BestKey, and the same key with
 * ".synced" records the value the service has acknowledged; a background sync sends what is not
 * yet acknowledged. Tests trigger that sync with PassSyncInterval, open the board with Open, and
 * use Service.Faults to make single calls fail or hang. They then read the message, the
 * preferences and the ranking.
 */
using Keldmark.Desktop;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Online;
using static Keldmark.Dev.OnlineSteps;

namespace Keldmark4.Tests.Online;

public sealed class LeaderboardTests
{
    /// <summary>
    /// The key ends in the account's id, so this names the best of local-a only.
    /// </summary>
    const string BestKey = "taptap.endless.local.local-a";
    const string Global = "TapTap · GLOBAL WAVES", Friends = "TapTap · FRIENDS";

    static GameDriver SignedIn() => GameDriver.AtTitle(new Launch().WithConsent("local-a"));

    /// <summary>
    /// Opening is asynchronous; 0.4 seconds of frames let the service answer before the message is
    /// read.
    /// </summary>
    static string? Open(GameDriver game, bool friends = false)
    {
        TapEndlessLeaderboard.Open(friends);
        game.Run(0.4f);
        return TapEndlessLeaderboard.Message;
    }

    /// <summary>
    /// One frame of 30 seconds makes the sync due, and the short run after it lets the call finish.
    /// </summary>
    static void PassSyncInterval(GameDriver game)
    {
        game.Step(frameSeconds: 30);
        game.Run(0.2f);
    }

    [Fact]
    public void SigningInOnTheChartAndClearingAWavePutsItOnTheBoard()
    {
        using var game = GameDriver.AtTitle(new Launch().WithConsent());
        var block = game.Find<EndlessLeaderboardUI>();
        Assert.False(block.root!.ActiveSelf);
        game.ChooseEndlessPlanet();
        Assert.StartsWith("Sign in before starting a run", block.status.Text);

        // A cancelled sign-in is not remembered, so the next button asks again. Once signed in
        // through either list, the other opens without asking.
        game.ClickThrough(Global, "CANCEL");
        Assert.StartsWith("Sign-in cancelled.", block.status.Text);
        game.ClickThrough(Friends, "Local account A");
        Assert.StartsWith("No friend scores yet.", block.status.Text);
        game.ClickThrough(Global);
        Assert.StartsWith("No scores yet.", block.status.Text);

        game.StartRun(GameDriver.EndlessPlanet);
        game.StartWave();
        game.WinWave();
        // Waits until the cleared wave has been stored as the account's best, so the board opened
        // below has something to send.
        game.RunUntil(() => Preferences.Has(BestKey), 5);
        Service.Store.Submit("local-c", new("local", 9));

        Open(game);
        Assert.True(game.ShowsText("Local account A (you)") && game.ShowsText("Local account C"));
        // One wave was cleared, so the acknowledged value is 1.
        Assert.Equal(1, Preferences.GetInt(BestKey + ".synced"));
        game.ClickThrough("CLOSE");
        Open(game, friends: true);
        // Local account C has a score but is no friend, so it appears on the global list only.
        Assert.True(game.ShowsText("Local account A (you)") && !game.ShowsText("Local account C"));
    }

    [Theory]
    [InlineData("nothing", 16)]
    [InlineData("harmless switch", 16)]
    [InlineData("cheat", 15)]
    [InlineData("developer key", 15)]
    [InlineData("other account", 15)]
    [InlineData("expired sign-in", 15)]
    [InlineData("defeat", 15)]
    public void OnlyAFairRunOfOneAccountRaisesTheBest(string happening, int best)
    {
        using var game = SignedIn();
        game.StartRun(GameDriver.EndlessPlanet);
        EndlessLeaderboard.RecordCompletedWave(15);
        // A lower wave after 15 must not pull the best down.
        EndlessLeaderboard.RecordCompletedWave(12);

        DebugManager.instance.noMonsterDeadBodyEffect = happening == "harmless switch";
        DebugManager.instance.baseInvincible = happening == "cheat";
        if (happening == "developer key")
            EndlessLeaderboard.MarkDebugRun();
        if (happening == "other account")
            Service.SignedIn = LocalAccount.Find("local-b");
        // The expiry reaches the game only when a sync submits scores, which is why the interval
        // has to pass before the next wave.
        if (happening == "expired sign-in")
            Service.Faults.ReturnCode(ServiceCall.SubmitScores, OnlineServiceException.SessionExpired);
        if (happening == "defeat")
            GameManager.instance.GameOver();
        PassSyncInterval(game);
        // The cheat is off again when wave 16 is recorded, so a best of 15 shows that using it
        // once excludes the rest of the run.
        DebugManager.instance.baseInvincible = false;
        EndlessLeaderboard.RecordCompletedWave(16);

        Assert.Equal(best, Preferences.GetInt(BestKey));
    }

    [Fact]
    public void AnUnacknowledgedBestIsSubmittedAgainInTheBackground()
    {
        using var game = SignedIn();
        // Writing the best without its ".synced" partner stands for a score the service has not
        // confirmed.
        Preferences.SetInt(BestKey, 16);
        Service.Faults.AnswerNothing(ServiceCall.SubmitScores);
        PassSyncInterval(game);
        // The value is marked as synced only on an acknowledgement; without that mark the next
        // interval sends it again.
        Assert.False(Preferences.Has(BestKey + ".synced"));
        Assert.StartsWith("Sync leaderboard failed", TapEndlessLeaderboard.Message);

        Service.Faults.Mend(ServiceCall.SubmitScores);
        PassSyncInterval(game);

        Assert.Equal(16, Preferences.GetInt(BestKey + ".synced"));
        Assert.Equal(16, Service.Store.Ranking("local").Single().RawScore);
    }

    [Fact]
    public void AnOpenDuringASyncWaitsAndShowsTheBoardDespiteAFailedUpload()
    {
        using var game = SignedIn();
        Service.Store.Submit("local-b", new("local", 3));
        Preferences.SetInt(BestKey, 16);
        Service.Faults.Hang(ServiceCall.SubmitScores);
        PassSyncInterval(game);
        // The sync still holds the service, so the open waits its turn. Cloud saves share that
        // turn and are refused as busy.
        Assert.StartsWith("Connecting to TapTap.", Open(game));
        Assert.Equal("TapTap busy", TapBasicCloudSave.Inspect().Exception?.InnerException?.Message);

        // Forty-five seconds outlast the submission's time limit. The waiting open then goes
        // ahead, and the message keeps the sync's failure although the board is shown.
        game.Step(45, frameSeconds: 1);

        Assert.Equal("Sync score (will retry) failed (timeout). Please retry.", TapEndlessLeaderboard.Message);
        Assert.True(game.Shows<LocalLeaderboardView>());
    }

    /// <summary>
    /// Known codes have a text of their own, while 77 is reported with the step that failed, so the
    /// same number reads differently for each call.
    /// </summary>
    [Theory]
    [InlineData(ServiceCall.LoadScores, 500001, "Leaderboard not found (500001).")]
    [InlineData(ServiceCall.LoadScores, 77, "Load leaderboard failed (77). Please retry.")]
    [InlineData(ServiceCall.CurrentAccount, 77, "Open leaderboard failed (77). Please retry.")]
    [InlineData(ServiceCall.OpenLeaderboard, 500101, "Leaderboard access denied (500101).")]
    [InlineData(ServiceCall.OpenLeaderboard, 77, "Leaderboard status: 77.")]
    [InlineData(ServiceCall.LoadScores, 500102, "Session expired.")]
    public void ServiceCodesAreExplainedAndOnlyAnExpiryAsksForANewSignIn(ServiceCall call, int code, string message)
    {
        using var game = SignedIn();
        // With an empty ranking the board would answer "No scores yet." and not open, hiding the
        // difference tested below.
        Service.Store.Submit("local-b", new("local", 3));
        Service.Faults.ReturnCode(call, code);
        Assert.StartsWith(message, Open(game));
        Assert.False(game.Shows<LocalLeaderboardView>());

        Service.Faults.Mend(call);
        Open(game);

        Assert.Equal(code == OnlineServiceException.SessionExpired, game.Shows<LocalSignInDialog>());
        // Exactly one of the two is on screen: the board after an ordinary failure, the sign-in
        // after an expired session.
        Assert.NotEqual(game.Shows<LocalSignInDialog>(), game.Shows<LocalLeaderboardView>());
    }

    [Fact]
    public void UnreadableSettingsLeaveTheBoardClosed()
    {
        // A lone brace is invalid JSON, so reading the settings fails.
        var launch = new Launch { Prepare = () => Content.Override("KeldmarkLeaderboardSettings", new TextAsset("{")) };
        using var game = GameDriver.AtTitle(launch.WithConsent("local-a"));
        Assert.Equal("Leaderboard is not available yet.", Open(game));
    }

    [Fact]
    public void ALinkLeftAtTheLedgersLockLeadsNoWriteOutOfTheFolder()
    {
        var outside = Directory.CreateTempSubdirectory("keldmark-outside-").FullName;
        Action<string> prepare = folder =>
        {
            var services = Directory.CreateDirectory(Path.Combine(folder, "LocalServices")).FullName;
            // The link's target does not exist yet. Opening the lock through the link would create
            // it, which the check for an empty outside folder would catch.
            File.CreateSymbolicLink(Path.Combine(services, "ledger.json.lock"), Path.Combine(outside, "lock"));
        };
        var launch = new Launch { Host = new() { PrepareDataFolder = prepare } }.WithConsent("local-a");
        try
        {
            using var game = GameDriver.AtTitle(launch);
            Service.Store.Submit("local-a", new("local", 9));

            // The score must still be stored; giving up the write altogether would not do.
            Assert.Equal(9, Service.Store.Ranking("local").Single().RawScore);
            Assert.Empty(Directory.GetFileSystemEntries(outside));
        }
        finally
        {
            // The game declared inside the try is disposed before this runs, so it no longer uses
            // the folder.
            Directory.Delete(outside, recursive: true);
        }
    }
}
