/*
 * Damages the save, its backup and the preferences in every listed combination, and checks which
 * copy the next start loads and what it keeps of the rest. Each test begins at the title, spoils
 * the files within a restart or relaunch, and then looks at the loaded save and the log. Damage
 * comes in three strengths: files that are bad as a whole, files that parse but hold absurd
 * numbers, and files with empty list entries. The saves made afterwards matter too, since they
 * could overwrite the only trace of what was lost.
 */
using System.Text.Json.Nodes;
using Keldmark4.Ads;
using Keldmark4.Core;

namespace Keldmark4.Tests.Safety;

/// <summary>The save and the preferences. The other stored files meet the same damages in their own tests.</summary>
public sealed class DamagedFileTests
{
    const string Primary = "save3.json", Backup = "save3.json.bak";

    static GameFileManager Saves => GameFileManager.instance;

    /// <summary>
    /// Six damages times four sets of files give 24 cases. The test saves a count of 1 and then of
    /// 2, so the file and the preference copy hold 2 and the backup holds 1. With only the file
    /// damaged, the preference copy still gives 2; with all three damaged, a new save gives 0. No
    /// case expects 1, so falling back to the older backup too early fails the test.
    /// </summary>
    public static IEnumerable<object[]> DamagedCopies =>
        from damage in Enum.GetValues<Damage>()
        from row in new (string[] Files, int Red)[]
        {
            // The preference copy was written with the file, so it is as new as the file and newer than the backup.
            ([Primary], 2),
            ([Backup, Preferences.FileName], 2),
            ([Primary, Backup], 2),
            ([Primary, Backup, Preferences.FileName], 0),
        }
        select new object[] { damage, row.Files, row.Red };

    [Theory]
    [MemberData(nameof(DamagedCopies))]
    public void TheBestCopyIsLoadedAndNoLaterSaveDestroysWhatCouldNotBeRead(Damage damage, string[] files, int red)
    {
        using var game = GameDriver.AtTitle();
        string PathOf(string file) => Path.Combine(game.DataFolder, file);
        SaveRed(1);
        SaveRed(2);
        byte[] damagedSave = [];

        game.Restart(() =>
        {
            Array.ForEach(files, file => damage.DoTo(PathOf(file)));
            // Read back at once, before the start can move or replace the file, to be compared
            // with the copy set aside.
            damagedSave = File.ReadAllBytes(PathOf(Primary));
        });

        Assert.Equal(red, Saves.currentGameFile.redCount);
        Assert.Contains(game.LogLines, line => line.Level == LogLevel.Warning);
        Assert.Equal(
            red == 0,
            game.LogLines.Any(line => line.Message.StartsWith("No copy of the save could be read", StringComparison.Ordinal)));
        // Each save may turn the present file into the backup, so the backup is checked after
        // both. The result of the read is not used: an unreadable backup fails the test by making
        // the read throw.
        for (var i = 0; i < 2; i++)
        {
            SaveRed(3);
            if (File.Exists(PathOf(Backup)))
                RecordJson.ReadRecognised<GameFile>(File.ReadAllText(PathOf(Backup)));
        }

        // Exactly one copy may be set aside, with the damaged bytes unchanged, even after two more
        // saves.
        if (files.Contains(Primary))
            Assert.Equal(
                damagedSave, File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.DataFolder, Primary + ".damaged-*"))));
    }

    [Theory]
    [InlineData("2147483647")]
    [InlineData("-2147483648")]
    [InlineData("-1")]
    [InlineData("99")]
    public void ASaveAndPreferencesFullOfNumbersThatNoPlayGivesCanStillBePlayed(string number)
    {
        using var game = GameDriver.AtTitle();
        var save = Saves.currentGameFile;
        save.UnlockEverything(new(1));
        // These lists get an entry each so that the numbers inside such entries are in the JSON
        // and are spoilt as well.
        save.upgradeDataList[0].paidResearchCosts.Add(new());
        save.logDataList.Add(new() { oreWithCountList = [new()] });
        string Spoilt(object record) => Damages.WithEveryNumber(RecordJson.Write(record), number);
        Preferences.SetString(GameFileManager.OptionsKey, Spoilt(new OptionsFile()));
        Preferences.SetString(AdRewardPlacements.QuotaKey, Spoilt(new AdResourceQuota()));
        Preferences.SetString("LANG", number);
        Preferences.SetString(GameFileManager.SaveCopyKey, Spoilt(save));
        // The preference copy and the file are both spoilt and the backup is deleted below, so no
        // good copy is left to hide behind.
        var (path, text) = (GameFileManager.JsonSavePath(), Spoilt(save));

        game.Relaunch(() =>
        {
            File.WriteAllText(path, text);
            File.Delete(path + ".bak");
        });

        // An equal weapon list shows that the spoilt save itself was loaded, and not a new one in
        // its place.
        Assert.Equal(save.unlockedWeaponList, Saves.currentGameFile.unlockedWeaponList);
        Assert.InRange(Saves.currentOptionsFile.bgmVolume, 0, 1);
        MonkeyTests.AssertNoFinds(game, minutes: 0.3f);
        game.Relaunch();
        game.StartRun(GameManager.instance.currentPlanetIndex);
        game.Run(0.5f);
        Assert.DoesNotContain(game.LogLines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void EmptyEntriesAreDroppedAndTheRestOfTheSaveIsKept()
    {
        using var game = GameDriver.AtTitle();
        var path = GameFileManager.JsonSavePath();

        // One more than the current count makes this text the newest copy, so it is preferred to
        // the one in the preferences.
        var newest = new GameFile { showStory = true, redCount = 7, saveCount = Saves.currentGameFile.saveCount + 1 };
        var save = JsonNode.Parse(RecordJson.Write(newest))!;
        // The empty entries add up to the 5 in the log: one here, one relic, one upgrade, one
        // research cost inside the other upgrade, and one difficulty. The level "01 fire" is a
        // good entry among them.
        save["unlockedLevelList"] = new JsonArray(null, "01 fire");
        save["relicLevelDataList"] = new JsonArray((JsonNode?)null);
        save["upgradeDataList"] = new JsonArray(null, new JsonObject { ["paidResearchCosts"] = new JsonArray((JsonNode?)null) });
        save["unlockedLevelDifficultyDataList"] = new JsonArray((JsonNode?)null);
        game.Relaunch(() => File.WriteAllText(path, save.ToJsonString()));
        game.OpenLab();

        Assert.Equal(7, Saves.currentGameFile.redCount);
        Assert.Contains(game.LogLines, line => line.Message.Contains("5 impossible values") && line.Message.Contains(path));
    }

    static void SaveRed(int count)
    {
        Saves.currentGameFile.redCount = count;
        Saves.SaveGameFile();
    }
}
