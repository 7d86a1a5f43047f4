/*
 * Makes writes of the save or the preferences fail, or plants bad copies, and checks which
 * progress survives, what is set aside and what the player is told. Most tests block a write by
 * putting a folder where the backup or temporary file belongs, or by using BadDisk, and then
 * restart to see which copy wins. The save is stored as a file, a backup and a copy inside the
 * preferences, and the counts in them decide which is newest. One test runs a second process,
 * since a data folder belongs to one game at a time.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Tests.Safety;

/// <summary>How the copies of the save are written, compared and told about when the disk lets them down.</summary>
public sealed class StoredProgressTests
{
    const string Notice = "Progress could not be saved";

    static GameFileManager Saves => GameFileManager.instance;

    static string SavePath => GameFileManager.JsonSavePath();

    [Theory]
    [InlineData(".bak")]
    [InlineData(".tmp")]
    public void TheNewestCopyWinsAtTheNextStartWhenTheFileCouldNotBeWritten(string blocked)
    {
        using var game = GameDriver.AtTitle();
        // AddDiamond saves by itself, so this one is a good write and the next, after the block,
        // is a failed one.
        Saves.AddDiamond(1);
        // Deleting a file that does not exist does nothing, so this works whether or not one was
        // left there.
        File.Delete(SavePath + blocked);
        Directory.CreateDirectory(SavePath + blocked);

        Saves.AddDiamond(5);
        var diamonds = Saves.currentGameFile.diamondCount;
        Assert.Contains(game.LogLines, line => line.Message.StartsWith("Save could not be written", StringComparison.Ordinal));
        game.Restart();

        // The file missed the last change, so this count can only come from the copy in the
        // preferences.
        Assert.Equal(diamonds, Saves.currentGameFile.diamondCount);
    }

    [Fact]
    public void AChangeUndoneAfterAFailedWriteIsNotTheNewestCopyOnTheDisk()
    {
        using var game = GameDriver.AtTitle();
        var diamonds = Saves.currentGameFile.diamondCount;
        File.Delete(SavePath + ".bak");
        Directory.CreateDirectory(SavePath + ".bak");

        // The change is made, its write fails, and it is taken back; the false tells the caller
        // so.
        Assert.False(Saves.TrySaveTogether(() => Saves.currentGameFile.diamondCount += 5));

        // As a launch after a crash would find them, before the quit writes the preferences again.
        var preferences = File.ReadAllText(Path.Combine(game.DataFolder, Preferences.FileName));
        // The copy is JSON held as a string within the JSON of the preferences, so it is parsed in
        // two steps.
        var copy = JsonSerializer.Deserialize<Dictionary<string, string>>(preferences)![GameFileManager.SaveCopyKey];
        Assert.Equal(diamonds, RecordJson.Read<GameFile>(copy).diamondCount);
    }

    [Fact]
    public void AClearedSaveStaysClearedThoughItsBackupCountsMore()
    {
        using var game = GameDriver.AtTitle(new() { Save = save => save.FillWallet(500) });
        Saves.SetBasicFile();
        // The first save after the clearing, so the rich save with the higher count may still be
        // the backup.
        Saves.SaveGameFile();
        // With the preference copy emptied, only the file and its backup are left to compete.
        Preferences.SetString(GameFileManager.SaveCopyKey, "");

        game.Restart();

        // A new save begins with 10 diamonds; the 500 would show that the backup had won.
        Assert.Equal(10, Saves.currentGameFile.diamondCount);
    }

    [Theory]
    [InlineData("save3.json.tmp")]
    [InlineData("preferences.json.tmp")]
    public void NoWriteFollowsALinkOutOfTheDataFolder(string planted)
    {
        using var game = GameDriver.AtTitle();
        var outside = Path.Combine(Path.GetTempPath(), $"keldmark-outside-{Guid.NewGuid():N}");
        File.WriteAllText(outside, "someone else's file");
        try
        {
            // A write that opened the temporary file already there would go through the link and
            // change the file outside.
            File.CreateSymbolicLink(Path.Combine(game.DataFolder, planted), outside);
            Saves.AddDiamond(5);
            Preferences.Save();

            Assert.Equal("someone else's file", File.ReadAllText(outside));
            // The 10 diamonds of a new save plus 5: the link must not stop the write from reaching
            // its proper place either.
            Assert.Equal(15, RecordJson.Read<GameFile>(File.ReadAllText(SavePath)).diamondCount);
            var preferences = File.ReadAllText(Path.Combine(game.DataFolder, Preferences.FileName));
            var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(preferences);
            Assert.Contains("\"diamondCount\":15", stored![GameFileManager.SaveCopyKey]);
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void AValueTooLargeToWriteIsAFailedWriteThatNeitherBlocksTheSaveNorTheQuit()
    {
        // Not a using declaration, because the quit is the last step under test and a throw from
        // Dispose must fail it.
        var game = GameDriver.AtTitle();
        // System.Text.Json takes at most 166,666,666 characters in one value, so writing the
        // preferences throws.
        const int LongerThanAJsonValueMayBe = 170_000_000;
        Preferences.SetString("huge", new string('x', LongerThanAJsonValueMayBe));

        Saves.AddDiamond(5);
        // One step lets the notice come up before the text is looked for.
        game.Step();

        Assert.Equal(15, RecordJson.Read<GameFile>(File.ReadAllText(SavePath)).diamondCount);
        Assert.Contains(
            game.LogLines,
            line =>
                line.Message.StartsWith("The preferences could not be written", StringComparison.Ordinal)
                && line.Message.Contains(Preferences.FileName));
        Assert.True(game.ShowsText(Notice));
        game.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(200_000)]
    public void ASaveWithMoreEntriesThanTheContentHasIsSetAsideBeforeTheyAreBuilt(int beyond)
    {
        using var game = GameDriver.AtTitle();
        // The limit is the number of relics in the content, so the case of 1 is the smallest
        // excess there can be.
        var relics = Content.LoadAll<RelicDataSO>(RelicDataSO.Folder).Count;
        // The highest possible save count makes this the newest copy, and a red count of 9 would
        // show that it had been loaded.
        var damaged = new GameFile { redCount = 9, saveCount = int.MaxValue };
        var levels = Enumerable.Range(0, relics + beyond).Select(i => new RelicLevelData { relicName = $"r{i}" });
        damaged.relicLevelDataList.AddRange(levels);
        var text = RecordJson.Write(damaged, indented: true);

        // This counter covers the current thread only and never falls, so the difference is all
        // that the restart allocated here, collected or not.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        game.Restart(() => File.WriteAllText(SavePath, text));

        // Two bytes for each character pay for the text as a string, and 50 million bytes for the
        // rest of the start. Building all the entries before counting them would go beyond that.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 2L * text.Length + 50_000_000);
        Assert.Equal(0, Saves.currentGameFile.redCount);
        Assert.Contains(game.LogLines, line => line.Message.Contains($"entries in {nameof(GameFile.relicLevelDataList)}"));
        Assert.Single(Directory.GetFiles(game.DataFolder, "save3.json.damaged-*"));
    }

    [Fact]
    public void ASecondStartOnTheFolderOfARunningGameIsRefusedAndAKilledGameBlocksNoStart()
    {
        var folder = Directory.CreateTempSubdirectory("keldmark-shared-").FullName;
        try
        {
            // A game that starts and ends here leaves a complete set of files and gives the folder
            // free for the next process.
            GameDriver.AtTitle(new() { Host = new() { DataFolder = folder } }).Dispose();

            // The first game changes its progress without pause, and the second would write its own over it.
            string[] arguments = [typeof(CrashVictim).Assembly.Location, CrashVictim.Command, folder, "--seed", "1"];
            var first = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
            var stored = "";
            using (first)
            {
                try
                {
                    // Stops after five finished changes, or when the output ends because the
                    // process did. Other lines are skipped, and the last finished one is kept.
                    for (var changes = 0; changes < 5 && first.StandardOutput.ReadLine() is { } line;)
                    {
                        if (line.StartsWith(CrashVictim.Done, StringComparison.Ordinal))
                            (stored, changes) = (line, changes + 1);
                    }

                    Assert.False(first.HasExited, "The first game ended by itself.");
                    var refused = Assert.Throws<DataFolderInUseException>(() => GameDriver.OnFolder(folder));
                    Assert.Contains(folder, refused.Message);
                }
                finally
                {
                    // Killed, so it gets no chance to tidy up. Kill does not wait, and the folder
                    // is only free once the process has gone.
                    first.Kill();
                    first.WaitForExit();
                }
            }

            using var next = GameDriver.OnFolder(folder);
            next.Run(0.5f);
            // A line with "Saves = 7" asks for a round time of at least 7. It may be higher, as
            // the first game went on between its last line read here and its end.
            var saves = int.Parse(Regex.Match(stored, @"Saves = (\d+)").Groups[1].Value, CultureInfo.InvariantCulture);
            Assert.InRange(Saves.currentGameFile.roundTime, saves, int.MaxValue);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ADamagedPreferenceCopyIsKeptAsAFileBeforeTheNextSaveWritesOverIt()
    {
        using var game = GameDriver.AtTitle();
        // This parses as JSON and yet must be refused as a save, so its red count of 4 may not
        // turn up below.
        const string Damaged = "{\"showStory\":true,\"redCount\":4}";

        game.Restart(() =>
        {
            // Removes the file and its backup alike, which leaves the preference copy as the only
            // one to load.
            Array.ForEach(Directory.GetFiles(game.DataFolder, "save3.json*"), File.Delete);
            Preferences.SetString(GameFileManager.SaveCopyKey, Damaged);
            Preferences.Save();
        });

        Assert.Equal(0, Saves.currentGameFile.redCount);
        var kept = Assert.Single(Directory.GetFiles(game.DataFolder, GameFileManager.SaveCopyKey + ".damaged-*"));
        Assert.Equal(Damaged, File.ReadAllText(kept));
    }

    [Fact]
    public void AFileKeptAsideStaysWhenTheClockIsPutBackAndAnotherIsKeptAtTheSameMoment()
    {
        using var game = GameDriver.AtTitle();
        var moment = game.UtcNow;
        // Listed in sorted order, since the texts that were kept are sorted before the comparison.
        string[] damaged = ["{\"first\"", "{\"second\""];
        foreach (var text in damaged)
        {
            game.Restart(() =>
            {
                File.WriteAllText(SavePath, text);
                // Both starts see the same time, so a name made from the time alone would let the
                // second copy replace the first.
                game.UtcNow = moment;
            });
        }

        var kept = Directory.GetFiles(game.DataFolder, "save3.json.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(damaged, kept);
    }

    [Fact]
    public void TheNoticeIsDrawnOverTheOpeningStoryWhoseWriteFailed()
    {
        using var game = GameDriver.FirstLaunch();
        game.WaitFor<StoryCanvas>();
        using (new BadDisk(game.DataFolder, BadDisk.Fault.Full))
        {
            Saves.AddDiamond(1);
            game.Run(1);

            var notice =
                Assert.Single(
                    World.FindAll<EventTextEffect>(),
                    message => message.contentText.Text.StartsWith(Notice, StringComparison.Ordinal));
            // Canvases without a sort order are left out. The others must be strictly below the
            // notice, so an equal order fails too.
            var others = UiCanvas.All.Where(canvas => canvas.Owner != notice.Owner && canvas.SortOrder is not null);
            Assert.All(
                others, canvas => Assert.True(canvas.SortOrder < ProgressNotice.SortOrder, $"{canvas.Owner} is drawn over it"));
        }
    }

    [Theory]
    [MemberData(nameof(BadDiskTests.Faults), MemberType = typeof(BadDiskTests))]
    public void ThePlayerIsToldOnceAndNoPartOfAFailedWriteIsLeft(BadDisk.Fault fault)
    {
        using var game = GameDriver.Armed(planet: 1);
        using (new BadDisk(game.DataFolder, fault))
        {
            GameManager.instance.GamwWin();
            game.WaitFor<ResultScreen>();

            // Winning the run may lead to several failed writes, but only one notice may be up.
            Assert.Single(
                World.FindAll<EventTextEffect>(),
                message => message.contentText.Text.StartsWith(Notice, StringComparison.Ordinal));
            // Long enough for the notice to go. The failed save that follows must not bring it
            // back.
            game.Run(5);
            Saves.SaveGameFile();
            game.Step();
            Assert.False(game.ShowsText(Notice));
            // Checked before BadDisk is disposed, because its disposal deletes or unmounts
            // temporary files and would hide any that were left.
            Assert.False(BadDisk.HasTemporaryFiles(game.DataFolder));
        }
    }
}
