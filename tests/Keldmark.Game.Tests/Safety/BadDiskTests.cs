/*
 * Plays the game while its data folder refuses writes, once per fault, and checks that play goes
 * on and that the stored files come to no harm. The first test lets a saved run exist before the
 * fault, plays it to a win, and then ends the fault to see the progress reach the disk. The second
 * brings the fault in while the folder is being prepared, so a new player's first launch meets it.
 * In both, BadDisk is disposed before the game is.
 */
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Tests.Safety;

public sealed class BadDiskTests
{
    /// <summary>
    /// Looked up on each use, so after a restart it gives the file of the manager that is current
    /// then.
    /// </summary>
    static GameFile Save => GameFileManager.instance.currentGameFile;

    public static TheoryData<BadDisk.Fault> Faults => [.. Enum.GetValues<BadDisk.Fault>()];

    [Theory]
    [MemberData(nameof(Faults))]
    public void ARunCanBePlayedTheFilesStayWholeAndTheNextGoodSaveCatchesUp(BadDisk.Fault fault)
    {
        using var game = GameDriver.Armed(planet: 1);
        game.JumpToWave(1);
        game.Relaunch();
        var filesBefore = StoredTexts(game);

        using (new BadDisk(game.DataFolder, fault))
        {
            game.Relaunch();
            game.ContinueLastRun();
            GameManager.instance.GamwWin();
            game.WaitFor<ResultScreen>();
            ReturnToTitle(game);

            Assert.Equal(2, Save.reachLevel);
            Assert.Contains(
                game.LogLines, line => line.Message.StartsWith("Save could not be written", StringComparison.Ordinal));
        }

        // Compared only after BadDisk is disposed, because until then a full disk covers the
        // folder with its own copy and filler.
        Assert.Equal(filesBefore, StoredTexts(game));
        // The win is still held in memory, so a single good save must bring level 2 to the disk
        // for the restart to read.
        GameFileManager.instance.SaveGameFile();
        game.Restart();
        Assert.Equal(2, Save.reachLevel);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFirstLaunchStartsAndRandomInputFindsNothing(BadDisk.Fault fault)
    {
        // Set by the callback during the launch, so it holds the disk by the time the using
        // statement below takes it over.
        BadDisk? disk = null;
        var launch = new Launch { AdConsent = false, Host = new() { PrepareDataFolder = folder => disk = new(folder, fault) } };
        using var game = GameDriver.FirstLaunch(launch.WithConsent());
        using (disk)
        {
            Assert.Contains(
                game.LogLines, line => line.Message.StartsWith("Save could not be written", StringComparison.Ordinal));
            game.Step();
            Assert.NotEmpty(Save.unlockedRelicList);
            MonkeyTests.AssertNoFinds(game, minutes: 1);
            // Shows that the fault held throughout: a whole minute of play got no save file
            // through.
            Assert.False(File.Exists(GameFileManager.JsonSavePath()));
        }
    }

    static void ReturnToTitle(GameDriver game)
    {
        var run = GameManager.instance;
        run.RestartGame();
        game.RunUntil(() => !run.Exists(), 5);
        game.Step(2);
    }

    // The lock holds no text, and the game that holds it lets nothing else open it.
    static Dictionary<string, string> StoredTexts(GameDriver game) =>
        Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != DataFolderLock.FileName)
            .ToDictionary(file => file, File.ReadAllText);
}
