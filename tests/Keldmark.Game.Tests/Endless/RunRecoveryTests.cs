/*
 * Checks that a run cut short can be continued from the start of its last wave. Starting a wave
 * writes a record under the save's profile id and keeps the one before as a backup; after a
 * relaunch the title offers the newest that passes its checks. Continuing rebuilds the run from
 * the snapshot and captures it again. The tests interrupt runs, damage records, close sessions and
 * take assets away, then compare what came back. The moonlight rewind is covered here as well,
 * because its history travels in the same record.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Endless;
using Keldmark4.Hud;
using Keldmark4.Online;
using Keldmark4.Relics;
using Keldmark4.Tests.Safety;

namespace Keldmark4.Tests.Endless;

public class RunRecoveryTests
{
    const string Entry = "CONTINUE LAST RUN";

    static GameManager Run => GameManager.instance;

    /// <summary>
    /// Worked out from the live save at each use, so tests that write the file during a restart
    /// first keep the path in a local.
    /// </summary>
    static string RecordPath => Path.Combine(App.DataFolder, "RunRecovery", ProfileId + "-release.json");

    static string? ProfileId => GameFileManager.instance.currentGameFile.recoveryProfileId;

    [Fact]
    public void AKilledRunComesBackAsItWasAtTheStartOfItsWave()
    {
        using var game = GameDriver.InRun(planet: 2);
        Run.monsterSpeedMultiplier = 1.25f;
        game.PlayToWave(2);
        game.WinWave();
        game.TakeSupplies();
        game.GiveRelic("ironBlock");
        game.GiveRelic("nutWall");
        // The key holds the weapon's id, which changes on a resume, so the counter survives only
        // if its key is changed along with it.
        RelicManager.instance.GetModularRelic("ironBlock")!.SetCounter("shots:" + WeaponManager.instance.weaponsList[0].Id, 17);
        MoneyManager.instance.AddGold(123);
        TheBase.instance.lifeCurrent = 7;
        game.StartWave();
        // Wave 3 has just been captured. The gold and the planet change below come after that and
        // must be gone when the run is continued.
        var saved = RunRecovery.Available!;
        var planetName = Run.currentPlanetDataSO.GetDisplayName();
        MoneyManager.instance.AddGold(1000);
        Run.SetPlanetIndex(1);

        game.Relaunch();
        Assert.True(game.ShowsText($"{planetName} · Wave 3"));
        game.ContinueLastRun();

        // The resumed wave is captured anew, so the two snapshots may differ only in time, weapon ids and library levels.
        Assert.NotEmpty(saved.nutWalls!);
        // Without a fresh capture the next comparison would set the snapshot against itself and
        // prove nothing.
        Assert.NotSame(saved, RunRecovery.Available);
        Assert.Equal(Comparable(saved), Comparable(RunRecovery.Available!));
        game.Run(0.3f);
        var weapon = WeaponManager.instance.weaponsList[0];
        Assert.Equal((2, 3, 7), (Run.currentPlanetIndex, Run.waveIndex, TheBase.instance.lifeCurrent));
        // Looks the counter up under the weapon's present id, which proves that the stored key was
        // carried over to it.
        Assert.Equal(17, RelicManager.instance.GetModularRelic("ironBlock")!.GetCounter("shots:" + weapon.Id));
        Assert.Equal(0, weapon.appearWaveIndex);
        Assert.Empty(Run.toDoEventList);
        Assert.False(RunRecovery.Requested || EndlessCheckpoint.TestResumedRun);

        game.PlayToWave(4);
        Assert.Equal(4, RunRecovery.Available!.wave);
    }

    // A relic resets a family of its counters at once when no key could continue it; the stored ones count too.
    [Fact]
    public void AResumedRunStillResetsTheWholeFamilyOfAStoredCounter()
    {
        using var game = GameDriver.Armed(planet: 1);
        game.GiveRelic("fracture");
        var stored = RelicManager.instance.GetModularRelic("fracture")!;
        stored.SetCounter("fractureHits:old", 2);
        stored.SetCounter("fractureHits:old:shard", 3);
        game.JumpToWave(1);

        game.Relaunch();
        game.ContinueLastRun();
        game.Run(0.3f);
        var fracture = RelicManager.instance.GetModularRelic("fracture")!;
        fracture.SetCounter("fractureHits:new", 1);
        // Writing a counter of another family must leave the stored ones alone until they are
        // reset.
        Assert.Equal(3, fracture.GetCounter("fractureHits:old:shard"));

        // Resetting a key also clears those that extend it, so the shard counter goes with its
        // parent, while the one ending in new keeps its 1.
        fracture.ResetCounters("fractureHits:old");
        string[] keys = ["fractureHits:old", "fractureHits:old:shard", "fractureHits:new"];
        Assert.Equal([0, 0, 1], keys.Select(fracture.GetCounter));
    }

    [Fact]
    public void AWaveThatBeginsBeforeTheFirstWeaponIsNeitherStoredNorReported()
    {
        using var game = GameDriver.InRun(planet: 1);
        Assert.Empty(WeaponManager.instance.weaponsList);
        // Starts the fight with the supply still untaken, so there is no weapon to record. That is
        // a normal way to play and must leave neither a log line nor an error.
        Run.EnterFighting();
        game.Step();

        Assert.DoesNotContain(game.LogLines, line => line.Message.StartsWith("Run recovery", StringComparison.Ordinal));
        Assert.Null(RunRecovery.LastError);
        Assert.Null(RunRecovery.Available);

        game.TakeSupplies();
        game.WinWave();
        game.StartWave();
        Assert.Equal(Run.waveIndex, RunRecovery.Available!.wave);
    }

    [Fact]
    public void AResumeCountsNoRobotAsLost()
    {
        using var game = GameDriver.Armed(planet: 1);
        game.GiveRelic("afterLoss");
        // The sacrificed robot is counted by the check and puts a counter on the relic before the
        // wave is captured. The rebuilding of the robots on a resume must not add to it.
        TempDataManager.instance.sacrificedRobots = 1;
        RobotManager.instance.CheckRobots();
        game.JumpToWave(1);
        var saved = RunRecovery.Available!;
        var robots = RobotManager.instance.robotList.Count;

        game.Relaunch();
        game.ContinueLastRun();

        // Makes sure that there is a counter to compare, since two relics without any would match
        // too.
        Assert.NotEmpty(saved.relics[0].counters!);
        Assert.Equal(RecordJson.Write(saved.relics[0]), RecordJson.Write(RunRecovery.Available!.relics[0]));
        Assert.Equal(robots, RobotManager.instance.robotList.Count);
    }

    [Fact]
    public void ANewRunAsksFirstAndADefeatEndsTheOffer()
    {
        using var game = Interrupted();
        var entry = game.Find<UiButton>(button => button.Owner.Name == "Continue unfinished exploration");
        Assert.False(entry.Owner.ScreenRect.Overlaps(game.Find<TapCloudSaveUI>().entry.Owner.ScreenRect));

        Run.titleCanvas.GoButtonClick();
        Assert.True(game.ShowsText("START A NEW RUN?"));
        // Backing out of the question must keep the old run on offer; the run is given up by the
        // confirmation further down.
        game.ClickButton("BACK");
        game.Run(0.4f);
        Assert.True(game.ShowsText(Entry));

        Run.titleCanvas.GoButtonClick();
        game.ClickButton("START NEW RUN");
        game.RunUntil(() => Run.thisGameState == GameManager.GameState.Mining, 2);
        Assert.Null(RunRecovery.Available);
        game.GiveWeapon(WeaponType.Gun);
        game.JumpToWave(1);
        Assert.NotNull(RunRecovery.Available);
        Run.GameOver();

        game.Relaunch();
        // The record's file outlives the defeat, so the file alone is no sign that a run can be
        // continued.
        Assert.True(File.Exists(RecordPath));
        Assert.False(game.ShowsText(Entry));
    }

    // The victory is paid, and the planet counted as won, only when its result opens a few seconds later.
    [Fact]
    public void AGameClosedBetweenAVictoryAndItsResultOffersTheLastWaveAgain()
    {
        using var game = GameDriver.Armed(planet: 1);
        // Added before the last wave begins, so that the ore is part of that wave's snapshot and
        // is paid by the second victory.
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Red, 40, applyCollectionBonuses: false);
        (int, int) Paid() => (
            GameFileManager.instance.currentGameFile.reachLevel, MoneyManager.instance.GetOreCount(OreDataSO.OreType.Red));
        var (before, planetName, lastWave) = (Paid(), Run.currentPlanetDataSO.GetDisplayName(), Run.waveTotal);
        game.JumpToWave(lastWave);
        game.WinWave();
        Assert.True(Run.VictoryDeclared);
        // One second is past the victory but before its result, which is the gap under test.
        game.Run(1);

        // Nothing of the victory is paid yet, so that the run offered again cannot pay it twice.
        game.Relaunch();
        Assert.Equal(before, Paid());
        Assert.True(game.ShowsText(Entry));
        Assert.True(game.ShowsText($"{planetName} · Wave {lastWave}"));
        game.ContinueLastRun();
        game.WinWave();
        game.WaitFor<ResultScreen>();

        game.Relaunch();
        Assert.Equal(2, GameFileManager.instance.currentGameFile.reachLevel);
        Assert.True(MoneyManager.instance.GetOreCount(OreDataSO.OreType.Red) >= 40);
        Assert.False(game.ShowsText(Entry));
    }

    [Fact]
    public void ADamagedOrForeignRecordGivesWayToItsBackup()
    {
        using var game = Interrupted();
        var (path, text) = (RecordPath, File.ReadAllText(RecordPath));
        // Four ways to refuse a record: a checksum in the wrong letter case, another session,
        // another profile, and a payload that is not whole JSON. The last one gets a matching
        // checksum, so that reading the payload is what fails.
        Action<RunRecovery.Record>[] damages =
        [
            record => record.checksum = record.checksum!.ToLowerInvariant(),
            record => record.session = RunRecoveryStore.NewId(),
            record => record.profile = "another-release",
            record => record.checksum = RunRecovery.Hash(record.payload = "{"),
        ];
        foreach (var damage in damages)
        {
            // Reads the untouched text again each time, so that a record carries one damage and
            // not the sum of those before.
            var record = RecordJson.Read<RunRecovery.Record>(text);
            damage(record);
            game.Restart(() => File.WriteAllText(path, RecordJson.Write(record)));
            RunRecovery.Load();
            // The backup holds wave 1 because the setup went through waves 1 and 2 in turn.
            Assert.Equal((1, true), (RunRecovery.Available!.wave, RunRecovery.UsedBackup));
        }

        // The main record is still broken by the last damage, so with the backup ruined as well
        // nothing is left to offer.
        game.Relaunch(() => File.WriteAllText(path + ".bak", "not json"));
        Assert.False(game.ShowsText(Entry));
        Assert.NotNull(RunRecovery.LastError);
    }

    [Theory]
    [MemberData(nameof(Damages.All), MemberType = typeof(Damages))]
    public void AnUnreadableRecordIsLoggedAndTheRunContinuesFromTheWaveBefore(Damage damage)
    {
        using var game = Interrupted();
        var path = RecordPath;

        game.Relaunch(() => damage.DoTo(path));
        game.ContinueLastRun();

        Assert.Equal(1, Run.waveIndex);
        Assert.Contains(
            game.LogLines,
            line => line.Level == LogLevel.Warning && line.Message.StartsWith("Run recovery", StringComparison.Ordinal)
            && line.Message.Contains(path));
    }

    /// <summary>A damaged record costs about as much as its reading: no entry of it is built before it is refused.</summary>
    [Theory]
    [InlineData("weapons", 20_000)]
    [InlineData("moonHistory", MoonlightRewind.HistoryLength + 1)]
    [InlineData("moonHistory", 300)]
    public void ARecordThatHoldsMoreThanPlayCanGiveGivesWayToItsBackupAtOnce(string list, int entries)
    {
        using var game = Interrupted();
        var path = RecordPath;
        var record = RecordJson.Read<RunRecovery.Record>(File.ReadAllText(path));
        var snapshot = RecordJson.Read<EndlessCheckpoint.Snapshot>(record.payload);
        if (list == "weapons")
            snapshot.weapons = [.. Enumerable.Repeat(snapshot.weapons[0], entries)];
        else
            record.moonHistory = [.. Enumerable.Repeat(snapshot, entries)];
        (record.payload, record.checksum) = (RecordJson.Write(snapshot), RunRecovery.Hash(RecordJson.Write(snapshot)));
        var text = RecordJson.Write(record);

        // Taken after the text has been built, so that the test's own work is not counted. The
        // limit of four bytes per character plus 50 million leaves room for reading the text and
        // restarting, but not for building the entries.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        game.Restart(() => File.WriteAllText(path, text));
        RunRecovery.Load();

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 4L * text.Length + 50_000_000);
        Assert.Equal((1, true), (RunRecovery.Available!.wave, RunRecovery.UsedBackup));
        Assert.Contains($"entries in {list},", RunRecovery.LastError);
    }

    [Fact]
    public void ASessionClosedMeanwhileShowsTheErrorAndStartsNothing()
    {
        using var game = Interrupted();
        // The title already shows the offer when the session is closed, so the state has to be
        // checked again when the player confirms.
        File.WriteAllText(RecordPath + ".session", "closed\n");
        game.ClickButton("Continue unfinished exploration");
        game.ClickButton("CONTINUE");
        game.Run(0.4f);

        Assert.True(game.ShowsText("could not be restored"));
        Assert.Equal("Recovery session is closed", RunRecovery.LastError);
        // No request may stay pending, or the next level to start would try to restore the closed
        // run.
        Assert.False(EndlessCheckpoint.RestoreLevel());
    }

    [Fact]
    public void AFailedRestoreReturnsToTheTitleWithTheRunStillOffered()
    {
        using var game = Interrupted();
        game.Tolerate("Run recovery failed; keeping the saved checkpoint");
        game.ClickButton("Continue unfinished exploration");
        game.ClickButton("CONTINUE");
        var gun = Content.Require<WeaponDataSO>("WeaponDataSOs/a 00 gun");
        // Taken away after the confirmation but before any frame has run, so the restore itself
        // meets the missing asset. It is put back below for the second attempt, which must reach
        // wave 2, the newest record.
        Content.Override(gun.ResourcePath, null);
        game.Run(1.2f);

        Assert.Equal("Missing checkpoint asset: a 00 gun", RunRecovery.LastError);
        Content.Override(gun.ResourcePath, gun);
        game.ContinueLastRun();
        Assert.Equal(2, Run.waveIndex);
    }

    /// <summary>
    /// The id becomes part of a path. The first value would climb out of the recovery folder, and
    /// the second is rooted, so that joining the paths would drop the data folder altogether.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("/tmp/keldmark-elsewhere-0123456789")]
    public void ASaveCannotChooseWhereTheRecordGoes(string planted)
    {
        using var game = GameDriver.Armed(planet: 1, new() { Save = save => save.recoveryProfileId = planted });
        game.JumpToWave(1);

        // An id that does not have the form of 32 lowercase hex digits is replaced by a new one
        // before the first record is written.
        Assert.Matches("^[0-9a-f]{32}$", ProfileId);
        Assert.True(File.Exists(RecordPath));
    }

    [Fact]
    public void TheRewindGoesBackAFewWavesOnceEvenAcrossRestarts()
    {
        using var game = GameDriver.Armed();
        game.GiveRelic("moonlightBox");
        for (var wave = 1; wave <= 10; wave++)
        {
            // Checked before the jump, so at the turn of wave 3 the run is still in wave 2, the
            // first with an earlier wave to return to.
            Assert.Equal(wave > 2, MoonlightRewind.CanUse);
            game.JumpToWave(wave);
        }

        var path = RecordPath;
        // Puts an empty entry at the head of the stored history. The search text has no space
        // after the colon and so depends on the record being written without indentation; if it
        // were not found, nothing would be planted.
        game.Relaunch(
            () => File.WriteAllText(path, File.ReadAllText(path).Replace("\"moonHistory\":[", "\"moonHistory\":[null,")));
        game.ContinueLastRun();
        // Wave 1 has dropped out of the history, and the empty entry is passed over. From wave 10
        // the rewind may choose among the three waves before it.
        Assert.Equal(Enumerable.Range(2, 9), MoonlightRewind.History.Select(entry => entry.wave));
        Assert.Equal([7, 8, 9], MoonlightRewind.Candidates(10, Run.currentPlanetIndex).Select(entry => entry.wave));

        Run.GamePause();
        // A refusal during a pause must not use up the rewind, which the next call still needs.
        Assert.False(MoonlightRewind.Use());
        Run.GameUnPause();
        Assert.True(MoonlightRewind.Use());
        game.Step();
        game.RunUntil(() => Run.fightning, 2);
        Assert.InRange(Run.waveIndex, 7, 9);

        // Goes on past the rewind and restarts, to show that its use is remembered with the run
        // and not just in memory.
        game.JumpToWave(10);
        game.Relaunch();
        game.ContinueLastRun();
        game.JumpToWave(11);
        Assert.True(MoonlightRewind.Used);
        Assert.False(MoonlightRewind.Use());
    }

    [Fact]
    public void ARewindMarkThatCannotBeReadCostsTheRewindButNotTheRun()
    {
        using var game = Interrupted();
        var mark = RecordPath + ".moon-used";

        // A link to nothing, which the folder shows as a file that no reading finds.
        game.Relaunch(() => File.CreateSymbolicLink(mark, Path.Combine(game.DataFolder, "gone", "moon-used")));
        game.ContinueLastRun();

        Assert.Equal(2, Run.waveIndex);
        // When the mark cannot be read the rewind counts as used, so a damaged file never grants a
        // second one.
        Assert.True(MoonlightRewind.Used);
        Assert.Contains(game.LogLines, line => line.Level == LogLevel.Warning && line.Message.Contains(mark));
    }

    /// <summary>
    /// Leaves the game at the title with a run to continue: the record holds wave 2 and its backup
    /// wave 1. Tests that expect wave 1 are therefore looking at the backup.
    /// </summary>
    static GameDriver Interrupted()
    {
        var game = GameDriver.Armed(planet: 1);
        game.JumpToWave(1);
        game.JumpToWave(2);
        game.Relaunch();
        return game;
    }

    /// <summary>
    /// Turns a snapshot into text without what may differ between two captures. It works on a copy,
    /// so the snapshot under test stays as it is.
    /// </summary>
    static string Comparable(EndlessCheckpoint.Snapshot snapshot)
    {
        var copy = RecordJson.Copy(snapshot);
        copy.savedUtc = "";
        copy.relicLevels = [];
        var text = RecordJson.Write(copy, indented: true);
        // Takes out a weapon's id both as a field and at the end of a counter's key, so that
        // "shots:12" becomes "shots". The field pattern has a space after the colon and so needs
        // the indented form written above.
        return copy.weapons.Aggregate(
            text, (all, weapon) => all.Replace($"\"id\": {weapon.id},", "").Replace($":{weapon.id}\"", "\""));
    }
}
