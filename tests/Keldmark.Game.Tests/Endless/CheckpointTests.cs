/*
 * Checks the checkpoints of endless runs: when one is written, how the picker on the star chart
 * offers it, and when a resume is refused. Reaching a wave through the game driver triggers the
 * writing, and a request from the picker is held until the level starts and restores it. The
 * checkpoint class keeps the request, the last error and the captured snapshots in static state,
 * which the tests read directly. Files are damaged on disk to test the refusals.
 */
using System.Text;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Tests.Safety;
using Keldmark4.Title;
using Keldmark4.Waves;
using static Keldmark4.Endless.EndlessCheckpoint;

namespace Keldmark4.Tests.Endless;

public class CheckpointTests
{
    static GameManager Run => GameManager.instance;

    [Fact]
    public void OnlyEveryFifthEndlessWaveIsWritten()
    {
        using var game = GameDriver.Armed();
        // Wave 5 comes twice, so the second writing leaves the first as the backup. Waves 4 and 6
        // are not multiples of five, and 105 is one but still gets no file.
        foreach (var wave in new[] { 4, 5, 6, 5, 105 })
            game.JumpToWave(wave);

        var files = Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "checkpoint*").Select(Path.GetFileName).Order();
        Assert.Equal(["checkpoint-wave5.json", "checkpoint-wave5.json.bak"], files);
        Assert.True(File.ReadAllBytes(PathFor(5)).AsSpan().StartsWith(Encoding.UTF8.Preamble));
        Assert.Equal(5, Assert.Single(Captured).wave);
        Assert.True(HasSnapshot(5, Run.currentPlanetIndex, out var savedAt));
        Assert.Matches(@"^\d\d-\d\d \d\d:\d\d$", savedAt);
        Assert.False(HasSnapshot(5, 1, out _));
        Assert.False(RequestResume(5));
    }

    // A player may skip the weapon supply, and the glass card can shatter the last weapon; the run goes on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACheckpointWaveReachedWithoutAWeaponIsNeitherWrittenNorReported(bool weaponShattered)
    {
        using var game = GameDriver.InRun(GameDriver.EndlessPlanet);
        game.AcceptSupply();
        if (weaponShattered)
        {
            game.TakeSupply();
            WeaponManager.instance.DestroyWeaponPermanently(WeaponManager.instance.weaponsList[0]);
        }
        else
            game.ClickButton(nameof(WeaponChoosePanel.CloseButtonClick));
        game.Step(2);
        // The list may still hold a destroyed weapon, so the test asks whether a weapon exists and
        // not whether the list is empty.
        Assert.DoesNotContain(WeaponManager.instance.weaponsList, weapon => weapon.Exists());

        game.JumpToWave(5);
        game.Step();

        Assert.DoesNotContain(game.LogLines, line => line.Level == LogLevel.Warning);
        Assert.Null(LastError);
        Assert.False(File.Exists(PathFor(5)));
        Assert.Empty(Captured);
    }

    [Fact]
    public void ThePickerStartsATestRunWhichDoesNotRewriteItsCheckpoint()
    {
        using var game = AtPicker();
        // The setup stored wave 10 alone, so wave 5 on the first page and wave 55 on the second
        // are locked. The second click on the pager leads back to the first page, where wave 10
        // is.
        Assert.True(game.ShowsText("WAVE 5 · LOCKED"));
        game.ClickButton("Checkpoint page");
        game.Step();
        Assert.True(game.ShowsText("WAVE 55 · LOCKED"));
        game.ClickButton("Checkpoint page");
        game.Step();

        game.ClickButton("Resume endless wave 10");
        game.ClickButton("START NEW RUN");
        game.RunUntil(() => Run.fightning, 2);

        Assert.Equal((10, 10, true), (Run.waveIndex, ResumeWave, TestResumedRun));
        // A second writing of wave 10 would have left a backup, as it does for wave 5 above, so
        // its absence shows that the resumed run wrote nothing.
        Assert.False(File.Exists(PathFor(10) + ".bak"));
    }

    [Fact]
    public void ACheckpointThatWasBackedOutOfOrIsOfAnotherPlanetIsDropped()
    {
        using var game = AtPicker();
        game.ClickButton("Resume endless wave 10");
        game.ClickButton("Later");
        game.Step();
        // Backing out has to clear the pending request, or the next level to start would restore
        // wave 10.
        Assert.False(RestoreLevel());
        Assert.True(game.Find<UiButton>(button => button.Owner.Name == "Resume endless wave 10").Interactable);

        // The checkpoint belongs to the endless planet, so starting planet 1 must drop the
        // accepted request and begin at wave 0.
        Assert.True(RequestResume(10));
        game.StartRun(1);
        Assert.Equal((0, false), (Run.waveIndex, ResumedRun));
    }

    [Fact]
    public void ADamagedCheckpointSaysSo()
    {
        using var game = AtPicker();
        var snapshot = RecordJson.Read<Snapshot>(File.ReadAllText(PathFor(10)));
        // The file stays readable JSON and the button was already unlocked, so the bad ore type is
        // found by the check at restoring.
        snapshot.ores.Add(new() { type = -1 });
        File.WriteAllText(PathFor(10), RecordJson.Write(snapshot));

        game.ClickButton("Resume endless wave 10");
        game.Run(1);

        Assert.True(game.ShowsText("LOAD FAILED"));
        Assert.Equal("Invalid endless checkpoint", LastError);
    }

    [Fact]
    public void TheMapLiesBetweenThePickerAndThePlanetCard()
    {
        using var game = AtPicker();
        var pager = game.Find<UiButton>(button => button.Owner.Name == "Checkpoint page").Owner.ScreenRect;
        var map = game.Find<StarChartNavigation>().viewport.ScreenRect;

        Assert.False(pager.Overlaps(map));
        Assert.False(Run.titleCanvas.levelChoosePanel.currentPlanetDescText.Owner.ScreenRect.Overlaps(map));
    }

    [Theory]
    [MemberData(nameof(Damages.All), MemberType = typeof(Damages))]
    public void AnUnreadableCheckpointIsLockedAndCannotBeResumed(Damage damage)
    {
        using var game = AtPicker();
        damage.DoTo(PathFor(10));
        // The picker is already open, so it has to notice the damage by itself within this time.
        game.Run(0.6f);

        Assert.True(game.ShowsText("WAVE 10 · LOCKED"));
        Assert.False(RequestResume(10));
        Assert.Contains(
            game.LogLines,
            line =>
                line.Message.StartsWith("Cannot resume checkpoint: ", StringComparison.Ordinal)
                && line.Message.Contains(PathFor(10)));
    }

    /// <summary>
    /// Leaves the game at the star chart with a stored wave 10. The preference turns the checkpoint
    /// entry on and the save unlocks the endless level; the wave must be reached before the
    /// relaunch, since that is what writes the file.
    /// </summary>
    static GameDriver AtPicker()
    {
        var game = GameDriver.Armed(launch: new()
        {
            Preferences = { [nameof(DebugManager.enableEndlessCheckpointEntry)] = "1" },
            Save = save => save.unlockedLevelList.Add("endless level 01"),
        });
        game.JumpToWave(10);
        game.Relaunch();
        game.OpenStarChart();
        return game;
    }
}
