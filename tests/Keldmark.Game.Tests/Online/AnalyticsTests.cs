/*
 * Follows analytics events from the game to the local service's event log, and checks what keeps
 * them from getting there. Most tests start a game with a prepared Launch, steer the service
 * through Service.Faults and read the log back through Events. The last two need no game: they
 * hand a recording callback to the run and weapon-choice classes and compare the order of what is
 * sent.
 */
using System.Text.Json.Nodes;
using Keldmark.Desktop;
using Keldmark4.Core;
using Keldmark4.Online;
using static Keldmark.Dev.OnlineSteps;

namespace Keldmark4.Tests.Online;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Reads the log afresh at each use, one JSON object per line. A missing file counts as no
    /// events, so tests can assert emptiness when the service never started.
    /// </summary>
    static List<JsonNode> Events => File.Exists(Service.Store.EventsPath)
        ? [.. File.ReadLines(Service.Store.EventsPath).Select(line => JsonNode.Parse(line)!)]
        : [];

    /// <summary>
    /// Faults and settings go into Prepare because they have to be in place before analytics
    /// starts; set after AtTitle they would come too late.
    /// </summary>
    static GameDriver Consenting(Action prepare) => GameDriver.AtTitle(new Launch { Prepare = prepare }.WithConsent());

    [Fact]
    public void ARunIsReportedWithItsWeaponChoiceAndEndsOnce()
    {
        using var game = GameDriver.InRun(launch: new Launch().WithConsent());
        game.TakeSupplies();
        GameManager.instance.GameOver();
        GameManager.instance.RestartGame();

        var names = Events.Select(line => (string)line["name"]!).ToList();
        // Distinct keeps the order of first appearance and tolerates repeated offers. The separate
        // check on planet_end is what proves that restarting after a defeat does not close the
        // same run twice.
        Assert.Equal(["planet_enter", "weapon_offer", "weapon_select", "planet_end"], names.Distinct());
        Assert.Single(names, "planet_end");
        // Only the leading properties are compared, which also fixes their order; the wave number
        // and what follows are left open.
        Assert.StartsWith(
            """{"planet_index":1,"difficulty":0,"endless":0,"story":0,"result":"defeat","wave":""",
            Events[^1]["properties"]!.ToJsonString());
    }

    [Fact]
    public void AnEventLogThatIsALinkIsNeitherFollowedNorReplacedAndTheWarningNamesIt()
    {
        var outside = Path.GetTempFileName();
        File.WriteAllText(outside, "someone else's file\n");
        // The link is laid while the data folder is being prepared, so the event log meets it from
        // its first write.
        Action<string> prepare = folder =>
        {
            var services = Directory.CreateDirectory(Path.Combine(folder, "LocalServices")).FullName;
            File.CreateSymbolicLink(Path.Combine(services, "events.jsonl"), outside);
        };
        var launch = new Launch { Host = new() { PrepareDataFolder = prepare } }.WithConsent();

        // The block disposes the game before the outside file is compared, so writes made while
        // closing would be noticed too.
        using (var game = GameDriver.InRun(launch: launch))
        {
            Assert.Contains(game.LogLines, line => line.Level == LogLevel.Warning && line.Message.Contains("events.jsonl"));
            // LinkTarget is null for an ordinary file, so this fails if the log was replaced
            // instead of left alone.
            Assert.NotNull(new FileInfo(Service.Store.EventsPath).LinkTarget);
        }

        Assert.Equal("someone else's file\n", File.ReadAllText(outside));
        File.Delete(outside);
    }

    [Fact]
    public void WithoutConsentNothingStartsAndBothScreensSayWhy()
    {
        using var game = GameDriver.AtTitle();
        // The cloud dialog, the leaderboard and a run are each tried, since any of them could
        // start the service. Not even the service's folder may exist afterwards.
        game.OpenCloudDialog();
        game.ClickThrough("SIGN IN / REFRESH", "BACK");
        TapEndlessLeaderboard.Open(friends: false);
        game.StartRun(1);

        Assert.Contains(
            game.LogLines,
            line => line.Message.EndsWith("Cloud save unavailable (Waiting for privacy consent)", StringComparison.Ordinal));
        Assert.EndsWith("Waiting for privacy consent", TapEndlessLeaderboard.Message);
        Assert.False(Directory.Exists(Path.GetDirectoryName(Service.Store.EventsPath)));
    }

    /// <summary>
    /// The cases fail at successive stages: no asset, not enabled, a blank client id, invalid JSON
    /// because the token lacks quotes, and valid settings whose initialization throws. In the last
    /// two the token stands in the text being parsed or in the exception's message, so logging
    /// either would reveal it.
    /// </summary>
    [Theory]
    [InlineData(null, "Missing analytics settings")]
    [InlineData("""{"clientId":"a","clientToken":"s3cret"}""", "Analytics disabled or unconfigured")]
    [InlineData("""{"enabled":true,"clientId":" ","clientToken":"s3cret"}""", "Analytics disabled or unconfigured")]
    [InlineData("""{"clientToken":s3cret}""", "Analytics unavailable")]
    [InlineData("""{"enabled":true,"clientId":"a","clientToken":"s3cret"}""", "SDK initialization failed: -1")]
    public void AFailedStartOnlySetsTheStatusAndNeverShowsTheToken(string? settings, string status)
    {
        using var game = Consenting(() =>
        {
            Content.Override("KeldmarkAnalyticsSettings", settings is null ? null : new TextAsset(settings));
            Service.Faults.Fail(ServiceCall.Initialize, new IOException("Bad token s3cret"));
        });
        game.StartRun(1);

        Assert.Equal(status, KeldmarkAnalytics.Status);
        Assert.Empty(Events);
        Assert.DoesNotContain(game.LogLines, line => line.Message.Contains("s3cret"));
    }

    [Fact]
    public void TheFirst64EventsWaitForTheServiceAndALostOneHarmsNothing()
    {
        // Initialization hangs, so events can only queue. planet_enter takes the first of 64
        // places and the 69 offers compete for the other 63: levels 1 to 63 are kept and 64 to 69
        // dropped.
        using var game = Consenting(() => Service.Faults.Hang(ServiceCall.Initialize));
        KeldmarkAnalytics.BeginPlanet(new(), 0);
        for (var level = 1; level < 70; level++)
            KeldmarkAnalytics.RecordWeapon("weapon_offer", "Gun", level);
        Assert.Empty(Events);

        Service.Faults.Mend(ServiceCall.Initialize);
        game.Step();
        // The fault is set only after the step that empties the queue, so it hits planet_end
        // alone.
        Service.Faults.Fail(ServiceCall.LogEvent);
        KeldmarkAnalytics.EndPlanet("victory", 1);

        Assert.Equal(Enumerable.Range(1, 63), Events.Skip(1).Select(line => (int)line["properties"]!["weapon_level"]!));
        Assert.EndsWith("Event could not be submitted: planet_end", game.LogLines[^1].Message);
        Assert.DoesNotContain("local-placeholder", File.ReadAllText(Service.Store.EventsPath));
    }

    [Fact]
    public void AnOpenRunIsAbandonedByTheNextAndOnlyAFoughtOutStoryCompletesTheIntro()
    {
        List<string> sent = [];
        // Properties an event lacks leave blanks, which Trim removes; planet_enter is therefore
        // recorded as its bare name.
        var run = new KeldmarkAnalyticsRun((name, properties) =>
            sent.Add($"{name} {properties.GetValueOrDefault("result")} {properties.GetValueOrDefault("wave")}".Trim()));

        run.Begin(0, 0, endless: false, story: true);
        // Beginning again while a run is open first ends that run as "abandon", without an
        // intro_battle_complete. The later defeat does send one, and its wave of -1 is reported as
        // 0.
        run.Begin(0, 0, endless: false, story: true);
        run.End("defeat", -1);

        Assert.Equal(
            ["planet_enter", "planet_end abandon 0", "planet_enter", "planet_end defeat 0", "intro_battle_complete defeat 0"],
            sent);
    }

    [Fact]
    public void EachDealtWeaponIsReportedOncePerChoice()
    {
        List<string> sent = [];
        // The first offer of a weapon fixes its level, so the choice is sent with 2 although 3 was
        // offered later. Laser was not offered and the second choice of Gun is a repeat, so
        // neither is sent. Reset opens a new choice in which Gun may be reported again.
        var choice = new KeldmarkWeaponChoiceAnalytics((name, id, level) => sent.Add($"{name} {id} {level}"));

        choice.Offer("Gun", 2);
        choice.Offer("Gun", 3);
        choice.Select("Laser");
        choice.Select("Gun");
        choice.Select("Gun");
        choice.Reset();
        choice.Offer("Gun", 4);

        Assert.Equal(["weapon_offer Gun 2", "weapon_select Gun 2", "weapon_offer Gun 4"], sent);
    }
}
