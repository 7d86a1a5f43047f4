/*
 * Tests the JSON record of an endless run, from the game down to the text of the file. Some tests
 * play waves or step a paused run, record decisions and samples through EndlessRunExport, and
 * parse the one file found in the report folder. Others build a Run by hand and require
 * RunFileWriter to produce the same text as a plain JsonSerializer call. The record is reached
 * through static members, so the game tests begin with a driver that sets up the run.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.Tests.Waves;

public sealed class EndlessExportTests
{
    static GameManager Run => GameManager.instance;

    static string Folder => Path.Combine(App.DataFolder, "EndlessReports");

    /// <summary>
    /// Returns an empty array while the folder does not exist, so the tests for "nothing written"
    /// need no folder.
    /// </summary>
    static string[] Files => Directory.Exists(Folder) ? Directory.GetFiles(Folder, "endless-*") : [];

    [Fact]
    public void ARunIsWrittenWithItsWavesDecisionsAndThePartialLastWave()
    {
        using var game = QuietEndlessRun();
        // StartWave moves on by one, so the first recorded wave is 12.
        Run.waveIndex = 11;
        game.StartWave();
        Decide("in combat");
        game.RunUntil(() => MonsterManager.instance.monsterList.Count > 0);
        game.Step();
        // Read while the monster is alive, to be compared with the spawn entry in the file.
        var life = MonsterManager.instance.monsterList[0].lifeMax;
        game.WinWave();
        Decide("while mining");
        Run.toDoEventList.Clear();
        game.StartWave();
        // Four damage and then the defeat leave wave 13 unfinished, which must still be written,
        // with a streak of 0.
        WaveReportFlow.BaseDamage(4);
        Run.GameOver();

        var file = ReadExport();
        Assert.Equal("defeat", (string?)file["outcome"]);
        Assert.Matches("^[0-9]{8}-[0-9]{6}-[0-9a-f]{8}$", (string?)file["runId"]);
        Assert.Null(file["wave20Checkpoint"]);

        var waves = file["waves"]!.AsArray();
        Assert.Equal(["12 cleared 1 0", "13 defeat 0 4"],
            Lines(waves, "wave", "outcome", "consecutiveClearedWavesWithoutDamage", "baseDamageTaken"));
        // A decision taken while mining belongs to the wave just cleared: it is listed under 12
        // but names 13 as the next.
        Assert.Equal(["1 in combat 12 12 Fighting true", "2 while mining 12 13 Mining true"],
            Lines(waves[0]!["decisions"]!, "sequence", "selected", "wave", "nextWave", "phase", "completed"));
        Assert.Contains(waves[0]!["spawns"]!.AsArray(), spawn => Math.Abs((double)spawn!["individualHealth"]! - life) < 0.001);
    }

    [Fact]
    public void SamplesReachTheFileAtMostEveryFiveSeconds()
    {
        using var game = QuietEndlessRun();
        Run.GamePause();
        // Six seconds pass, more than the interval, yet a sample with no decision or wave behind
        // it must create no file.
        game.Step(60, 0.1f);
        EndlessRunExport.RecordSample(autoPlay: false);
        Assert.Empty(Files);

        Decide("first");
        // This sample writes the first decision at once; the next one comes within five seconds,
        // so the second decision has to wait.
        EndlessRunExport.RecordSample(autoPlay: false);
        Decide("second");
        EndlessRunExport.RecordSample(autoPlay: false);
        Assert.Single(ReadExport()["decisions"]!.AsArray());

        // 51 steps of 0.1 make 5.1 seconds, just over the interval.
        game.Step(51, 0.1f);
        EndlessRunExport.RecordSample(autoPlay: false);
        Assert.Equal(2, ReadExport()["decisions"]!.AsArray().Count);
    }

    [Fact]
    public void ALongRecordCostsTheDiskAndTheMemoryNoMoreAsItGrows()
    {
        const int Minutes = 20;
        using var game = QuietEndlessRun();
        Run.GamePause();
        var offers = Enumerable.Range(1, 60).Select(offer => $"an offer of the usual length, number {offer}").ToList();
        // Weak references do not keep the decisions alive, so they show later whether the record
        // still holds them.
        var (perMinute, length, taken) = (new List<long>(), 0L, new List<WeakReference>());
        for (var minute = 0; minute < Minutes; minute++)
        {
            var written = 0L;
            for (var second = 0; second < 60; second++)
            {
                var decision = EndlessRunExport.BeginDecision("weapon_supply", "gun", offers);
                EndlessRunExport.CompleteDecision(decision);
                taken.Add(new(decision));
                game.Step(1, 1);
                EndlessRunExport.RecordSample(autoPlay: true);

                // The record grows every second, so a new length is a new write.
                var now = Files is [var file] ? new FileInfo(file).Length : 0;
                // Each write puts out the whole file, so its full length is added: three writes of
                // about 1 MB count as 3 MB, not as the growth between them.
                if (now != length)
                    (written, length) = (written + now, now);
            }

            perMinute.Add(written);
        }

        // A minute holds the writes that its budget pays for, and perhaps one more whose pause runs into the next.
        Assert.True(length > 4_000_000, $"The record reached only {length} bytes.");
        Assert.All(perMinute, written => Assert.InRange(written, 0, 60 * EndlessRunExport.BytesPerSecondOfSaving + length));
        // The last minute must still contain a write, but no more than two files' worth of bytes.
        Assert.InRange(perMinute[^1], length, 2 * length);

        // Most of the record stands only in the file by now, and the file still holds all of it.
        GC.Collect();
        // Up to a quarter of the 1200 decisions, 300, may still be in memory.
        Assert.InRange(taken.Count(decision => decision.IsAlive), 0, taken.Count / 4);
        // Writes whatever the last sample left out, so the check below can expect every decision.
        EndlessRunExport.Save();
        var record = ReadExport();
        // The numbers must run from 1 to 1200 without a gap, a repeat or a change of order.
        Assert.Equal(
            Enumerable.Range(1, Minutes * 60), record["decisions"]!.AsArray().Select(decision => (int)decision!["sequence"]!));
        Assert.InRange(record["samples"]!.AsArray().Count, Minutes * 60, Minutes * 120);
    }

    [Fact]
    public void EntriesThatLeaveTheRecordAreWrittenAsTheyWere()
    {
        // Both runs receive the same entries. The writer may take finished ones out of run, while
        // whole keeps them all and gives the expected text.
        var (run, whole) = (new EndlessRunExport.Run(), new EndlessRunExport.Run());
        var writer = new RunFileWriter();
        for (var wave = 1; wave <= 40; wave++)
        {
            var finished = new EndlessRunExport.Wave { wave = wave, stateAtEnd = new() { relics = [new() { asset = "relic" }] } };
            AddTo(run.waves, whole.waves, finished);
            for (var i = 0; i < 30; i++)
            {
                var decision = new EndlessRunExport.Decision
                {
                    sequence = whole.decisions.Count + 1,
                    selected = "确认\n",
                    candidates = ["a", "b"]
                };
                AddTo(run.decisions, whole.decisions, decision);
                finished.decisions.Add(decision);
                // System.Text.Json refuses NaN unless its options allow it, so each wave's first
                // sample tests that path. The decision is completed only after it was added,
                // except for i = 0, 7, 14, 21 and 28, which stay open.
                AddTo(run.samples, whole.samples, new EndlessRunExport.Sample { wave = wave, health = i == 0 ? float.NaN : i });
                (decision.completed, decision.after) = (i % 7 != 0, i % 7 != 0 ? new() : null);
            }

            // The last wave gains a decision after the write that froze the one before it.
            writer.Freeze(run);
            finished.decisions.Add(new() { completed = true });
            using var file = new MemoryStream();
            writer.Write(file, run);
            // Compared after every wave, so a fault shows at the wave where it arises and not only
            // at the end.
            Assert.Equal(JsonSerializer.Serialize(whole, RunFileWriter.Format), Encoding.UTF8.GetString(file.ToArray()));
        }

        // Of the 1200 decisions more than 1000 must be frozen; otherwise the equal texts would say
        // little about entries that have left the record.
        Assert.True(writer.FrozenDecisions(run) > 1000);
    }

    /// <summary>
    /// Both lists hold the same object, not copies, so a later change to the entry is seen through
    /// either.
    /// </summary>
    static void AddTo<T>(List<T> record, List<T> whole, T entry)
    {
        record.Add(entry);
        whole.Add(entry);
    }

    [Fact]
    public void RewritingGivesTheSameTextAsWritingAfresh()
    {
        var decision = new EndlessRunExport.Decision { selected = "确认\n", before = new() { relics = [new()] } };
        var wave = new EndlessRunExport.Wave();
        var run = new EndlessRunExport.Run();
        // The steps build on one another and must run in this order. Several change an entry that
        // was already written, such as completing the decision or replacing a checkpoint of the
        // same wave.
        Action[] changes =
        [
            () => run.waves.Add(wave),
            () => (run.decisions, wave.decisions) = ([decision], [decision]),
            () => decision.candidatesAfter = ["a"],
            () => (decision.completed, decision.after) = (true, new()),
            () => wave.decisions.Add(new() { completed = true }),
            () => run.samples.AddRange([new(), new() { health = float.NaN }]),
            () => run.checkpoints = [new() { wave = 10 }],
            () => run.checkpoints = [new() { wave = 10, planet = 2 }],
        ];

        // One writer serves all the steps, so text it kept from an earlier write would show up as
        // a difference.
        var writer = new RunFileWriter();
        foreach (var change in changes)
        {
            change();
            using var file = new MemoryStream();
            writer.Write(file, run);
            Assert.Equal(JsonSerializer.Serialize(run, RunFileWriter.Format), Encoding.UTF8.GetString(file.ToArray()));
        }
    }

    [Fact]
    public void AFailedExportKeepsTheEarlierFileAndCanBeRetried()
    {
        using var game = QuietEndlessRun();
        WaveReportFlow.Report(1, () => { });
        var path = EndlessRunExport.Save();
        var earlier = File.ReadAllText(path);
        WaveReportFlow.OpenLatestReport();
        game.Run(0.4f);

        // A directory with the temporary file's name blocks the export, which must leave the
        // earlier file untouched.
        var obstacle = Directory.CreateDirectory(path + ".tmp");
        game.ClickButton("EXPORT RUN JSON");
        Assert.Equal(earlier, File.ReadAllText(path));

        // Delete without arguments removes only an empty directory, so the failed export must have
        // left nothing in it.
        obstacle.Delete();
        // The button is found by its new label, so this line also checks that the failure was
        // shown.
        game.ClickButton("EXPORT FAILED — RETRY");
        Assert.True(game.ShowsText("EXPORTED · PATH COPIED"));
        Assert.Equal(Assert.Single(Files), game.Clipboard);
        Assert.Equal(Folder, Assert.Single(game.Opened).LocalPath);
    }

    [Fact]
    public void AnOrdinaryPlanetRecordsNothing()
    {
        using var game = GameDriver.InRun();
        game.PlayToWave(3);
        Assert.Equal((3, 2), (Run.waveIndex, WaveReportFlow.LastCompletedWave));
        // Outside an endless run no decision is opened and the caller gets null.
        Assert.Null(EndlessRunExport.BeginDecision("upgrade", "gunDamage"));
        Run.GameOver();
        Assert.Empty(Files);
    }

    /// <summary>
    /// Empties the list of pending events so that the tests can start waves or pause at once. The
    /// caller owns the driver and must dispose it.
    /// </summary>
    static GameDriver QuietEndlessRun()
    {
        var game = GameDriver.InRun(GameDriver.EndlessPlanet);
        Run.toDoEventList.Clear();
        return game;
    }

    static void Decide(string selected) => EndlessRunExport.CompleteDecision(EndlessRunExport.BeginDecision("upgrade", selected));

    /// <summary>
    /// Fails unless exactly one export exists, so a second file for the same run would be noticed.
    /// </summary>
    static JsonNode ReadExport() => JsonNode.Parse(File.ReadAllText(Assert.Single(Files)))!;

    /// <summary>
    /// Turns each record into one line of the named fields, such as "12 cleared 1 0"; a missing
    /// field leaves an empty place between the spaces.
    /// </summary>
    static IEnumerable<string> Lines(JsonNode records, params string[] fields) =>
        records.AsArray().Select(record => string.Join(' ', fields.Select(field => record![field])));
}
