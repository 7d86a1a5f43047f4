/*
 * Checks how the player's progress is written, backed up, loaded and kept apart from the
 * developer's save. The tests change state through GameFileManager, then read the JSON back from
 * disk, because memory alone wouldn't show what was stored. Three copies matter: the save file,
 * its .bak with the previous save, and a copy in the preferences. Restarting the driver shows what
 * a later launch would find.
 */
using System.Globalization;
using Keldmark4.Core;
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Tests.Core;

public sealed class SaveFileTests
{
    static GameFileManager Saves => GameFileManager.instance;

    static string SavePath => GameFileManager.JsonSavePath();

    /// <summary>
    /// Reads the disk again on every call, so it shows the latest write; the suffix .bak picks the
    /// previous save.
    /// </summary>
    static GameFile Stored(string suffix = "") => RecordJson.Read<GameFile>(File.ReadAllText(SavePath + suffix));

    [Fact]
    public void AFirstLaunchWritesANewSaveAndEachLaterSaveKeepsThePreviousOne()
    {
        using var game = GameDriver.FirstLaunch();
        var text = File.ReadAllText(SavePath);
        // Empty strings and lists are written out, not left out.
        Assert.Contains("\"recoveryProfileId\": \"\"", text);
        Assert.Contains("\"levelRecordDatas\": []", text);
        Assert.Equal(["a 00 gun", "b 00 laser"], Stored().unlockedWeaponList);
        Assert.True(Preferences.Has("gameFile3") && Preferences.Has("optionsFile"));

        Saves.AddDiamond(5);

        // A new save starts with 10 diamonds. Adding 5 writes 15 and moves the old 10 to the
        // backup.
        Assert.Equal((15, 10), (Stored().diamondCount, Stored(".bak").diamondCount));
    }

    /// <summary>"red N" stands for a whole save with N red ore, as the game writes it.</summary>
    [Theory]
    [InlineData("red 1", "red 2", 1, 0)]
    [InlineData("{\"redCou", "red 2", 2, 1)]
    [InlineData("", "red 2", 2, 0)]
    [InlineData("[]", "{\"redCount\":\"many\"}", 3, 2)]
    [InlineData("{\"showStory\":true}", "red 2", 2, 1)]
    [InlineData("{\"showStory\":true}", "{\"redCount\":2,\"diamondCount\":5}", 3, 2)]
    public void LoadingFallsBackFromTheFileToItsBackupToThePreferenceCopy(string file, string backup, int red, int warnings)
    {
        using var game = GameDriver.AtTitle();
        File.WriteAllText(SavePath, Text(file));
        File.WriteAllText(SavePath + ".bak", Text(backup));
        Preferences.SetString("gameFile3", Text("red 3"));

        // The copies are tried in order, and a rejected one logs a warning. An empty file is
        // passed over without one. JSON that parses but holds only a few fields is rejected too,
        // which is why the showStory rows move on to the next copy.
        Saves.LoadGameFile();

        Assert.Equal(red, Saves.currentGameFile.redCount);
        Assert.Equal(
            warnings,
            game.LogLines.Count(
                line => line.Message.StartsWith("Save could not load; trying backup: ", StringComparison.Ordinal)));

        static string Text(string shorthand) => shorthand.StartsWith("red ", StringComparison.Ordinal)
            ? RecordJson.Write(new GameFile { redCount = int.Parse(shorthand[4..], CultureInfo.InvariantCulture) })
            : shorthand;
    }

    /// <summary>
    /// The last row sets useLocalSaveFile to 1, because localFileSaveString is read only when that
    /// switch is on at launch.
    /// </summary>
    [Theory]
    [InlineData("optionsFile", "0")]
    [InlineData("gameFile3", "0")]
    [InlineData("localFileSaveString", "1")]
    public void AnUnreadablePreferenceCountsAsEmpty(string key, string localSave)
    {
        using var game = GameDriver.FirstLaunch(new() { Preferences = { [key] = "{oops", ["useLocalSaveFile"] = localSave } });

        Assert.Equal((10, 1f), (Saves.currentGameFile.diamondCount, Saves.currentOptionsFile.bgmVolume));
        Assert.Contains(game.LogLines, line => line.Level == LogLevel.Warning && line.Message.Contains(key));
    }

    [Fact]
    public void TheDeveloperSaveNeverReachesThePlayersFile()
    {
        using var game = GameDriver.AtTitle(new()
        {
            Preferences = { ["useLocalSaveFile"] = "1", ["localFileSaveString"] = "{\"showStory\":true,\"diamondCount\":700}" },
        });

        // Turning the switch off in mid-session doesn't redirect the loaded save: the extra
        // diamond still goes to the developer's copy, as 701.
        DebugManager.instance.SetValue("useLocalSaveFile", false);
        Saves.AddDiamond(1);
        Assert.Contains("\"diamondCount\":701", Preferences.GetString("localFileSaveString"));

        game.Restart();
        Assert.Equal(10, Saves.currentGameFile.diamondCount);

        // Turning it on does act at once on the player's file, which stays at 10 instead of
        // receiving the eleventh diamond.
        DebugManager.instance.SetValue("useLocalSaveFile", true);
        Saves.AddDiamond(1);
        Assert.Equal(10, Stored().diamondCount);
    }

    [Theory]
    [InlineData(0, new[] { 0, 1 })]
    [InlineData(2, new[] { 0 })]
    public void AVictoryCreditsTheTierThatWasPlayedOnce(int played, int[] unlocked)
    {
        using var game = GameDriver.AtTitle();
        var run = GameManager.instance;
        run.currentPlanetDataSO = new LevelDataSO { levelNameKey = "testPlanet" };
        run.currentPlanetIndex = 3;
        run.levelDifficultyIndex = played;
        // The tier chosen in the menu is 1, which neither row plays, so the credit has to come
        // from the run's levelDifficultyIndex.
        Saves.currentGameFile.unlockedLevelDifficultyDataList =
            [new() { levelName = "testPlanet", unlockedLevelDifficultyList = [0], currentChooseDifficultyIndex = 1 }];

        Saves.LevelWin();
        // The second win must add nothing. reachLevel becomes 4 because planet index 3 was won.
        Saves.LevelWin();

        var record = Assert.Single(Stored().unlockedLevelDifficultyDataList);
        Assert.Equal(unlocked, record.unlockedLevelDifficultyList);
        Assert.Equal([played], record.passedLevelDifficultyList);
        Assert.Equal(4, Stored().reachLevel);
    }

    [Fact]
    public void UnlockingARelicKeepsTheLevelThatItAlreadyHas()
    {
        using var game = GameDriver.AtTitle();
        // Levels are filed under relicName, while the two lists checked below hold Name, hence the
        // two spellings.
        Saves.currentGameFile.relicLevelDataList.Add(new() { relicName = "odd", relicLevel = 2 });
        var relic = new RelicDataSO { Name = "Odd relic", relicName = "odd" };

        Saves.UnlockedRelic(relic);
        Saves.UnlockedRelic(relic);

        Assert.Equal(2, Assert.Single(Stored().relicLevelDataList, record => record.relicName == "odd").relicLevel);
        Assert.Single(Stored().remindUnlockedRelics, "Odd relic");
        Assert.Single(Stored().neverUsedRelicList, "Odd relic");
    }

    [Fact]
    public void ChangesSavedTogetherAreWrittenOnceOrNotAtAll()
    {
        using var game = GameDriver.AtTitle();
        Assert.True(Saves.TrySaveTogether(Buy));
        // The backup still holding 10 proves a single write. Had spending and upgrading been saved
        // separately, it would hold 6.
        Assert.Equal((6, 10), (Stored().diamondCount, Stored(".bak").diamondCount));

        // A folder in the temporary file's place makes the write fail.
        Directory.CreateDirectory(SavePath + ".tmp");
        Assert.False(Saves.TrySaveTogether(Buy));

        // The failed purchase is undone in memory as well: 6 diamonds instead of 2, and the node
        // at level 1 instead of 2.
        Assert.Equal((6, 1), (MoneyManager.instance.GetOreCount(OreType.Diamond), Saves.GetUpgradeTreeLevel("node")));
        Assert.Equal(RecordJson.Write(Stored()), Preferences.GetString("gameFile3"));

        static void Buy()
        {
            MoneyManager.instance.SpentDiamond(4);
            Saves.UpgradeTree("node");
        }
    }

    [Fact]
    public void OnlyAStoredOneTurnsASwitchOnAndChangesOutliveARestart()
    {
        using var game = GameDriver.AtTitle(new() { Preferences = { ["justMining"] = "2", ["baseInvincible"] = "1" } });

        DebugManager.instance.SetValue("oneWavePass", true);
        game.Restart();

        // A stored 2 leaves justMining off, a stored 1 turns baseInvincible on, and oneWavePass
        // was written by SetValue before the restart.
        Assert.Equal(["baseInvincible", "oneWavePass"], DebugManager.SwitchNames.Where(DebugManager.instance.GetValue));
        Assert.False(DebugManager.instance.GetValue("noSuchSwitch"));
    }
}
