/*
 * Checks the commander experience that an endless run pays when the player retires or is defeated.
 * The amount is worked out from the level's cost, the wave, the kills and the ore, and is stored
 * under the run's id so that it is paid once. The result screen then shows the payment and holds
 * its back button until a level-up has been confirmed. The tests follow both endings, read the
 * save file back from disk, and also block the saving.
 */
using Keldmark4.Core;
using Keldmark4.Endless;
using Keldmark4.Lab;

namespace Keldmark4.Tests.Endless;

public class CommanderSettlementTests
{
    const string Back = "Return to results";

    /// <summary>
    /// The parts are shares of the level's cost. With a cost of 100, wave 20 gives 65, and wave 200
    /// stops at the cap of 130; 500 kills give 12, and 9999 stop at 50. Wave 1 and negative counts
    /// give 0. A cost of 0 still pays 1 for the wave, and the largest cost gives the largest
    /// integer instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData(100, 20, 500, 25000, 65, 12, 20)]
    [InlineData(100, 200, 9999, 0, 130, 50, 0)]
    [InlineData(100, 1, -5, -5, 0, 0, 0)]
    [InlineData(0, 39, 2000, 20000, 1, 0, 0)]
    [InlineData(int.MaxValue, 39, 0, 0, int.MaxValue, 0, 0)]
    public void EachPartIsACappedShareOfOneLevel(
        int cost, int wave, int kills, double ore, int forWave, int forKills, int forOre) =>
        Assert.Equal(new(forWave, forKills, forOre), EndlessCommanderSettlement.Calculate(cost, wave, kills, ore));

    [Fact]
    public void RetiringPaysOnceAndWaitsForTheLevelUp()
    {
        using var game = GameDriver.Armed();
        var labBar = CommanderLevelPanel.instance;
        GameManager.instance.waveIndex = 39;
        GameManager.instance.RetireEndlessRun();

        game.WaitFor<CommanderLevelUpRewardPanel>(settleSeconds: 2);
        Assert.False(BackButton(game).Interactable);
        game.ConfirmLevelUp();
        game.RunUntil(() => BackButton(game).Interactable, 5);
        Assert.True(game.ShowsText("COMMANDER +1 LEVEL"));
        game.ClickButton(Back);
        // The run has been paid, so asking for the result again must open nothing.
        EndlessCommanderSettlement.Open();

        Assert.False(game.Shows<EndlessCommanderSettlement>());
        // The result must leave the lab's level bar as the shared instance, even after it has
        // shown a level-up of its own.
        Assert.Same(labBar, CommanderLevelPanel.instance);
        var stored = RecordJson.Read<GameFile>(File.ReadAllText(GameFileManager.JsonSavePath()));
        Assert.Equal(1, stored.commanderLevel);
        // The stored run id is what marks this run as paid after a restart.
        Assert.Equal(TempDataManager.instance.endlessCommanderRunId, Assert.Single(stored.endlessCommanderRewardRuns!));
    }

    // The result of a defeat opens seconds after the base falls, and a game closed meanwhile must keep the experience.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADefeatStoresItsExperienceAtOnceAndPaysItOnce(bool closedBeforeTheResult)
    {
        using var game = GameDriver.Armed();
        var (run, commander) = (TempDataManager.instance, CommanderLevelManager.instance);
        GameManager.instance.waveIndex = 20;
        // Worked out before the defeat, from the same counters the game will use. Wave 20 stays
        // below a full level, so the stored points equal the amount, and a second payment would
        // show in them.
        var earned = EndlessCommanderSettlement.Calculate(
            commander.levelUpNeedExperiencePointTotal, 20, run.levelKillMonsterCount, run.endlessCommanderOreCollected).Total;
        GameManager.instance.GameOver();

        if (closedBeforeTheResult)
        {
            game.Relaunch();
        }
        else
        {
            game.RunUntil(() => game.ShowsText("EXPERIENCE SAVED"), 5);
            game.ClickButton(Back);
            EndlessCommanderSettlement.Open();
            Assert.False(game.Shows<EndlessCommanderSettlement>());
        }

        var stored = RecordJson.Read<GameFile>(File.ReadAllText(GameFileManager.JsonSavePath()));
        Assert.True(earned > 0);
        Assert.Equal((0, earned), (stored.commanderLevel, stored.commanderExperiencePoint));
    }

    // Stored at the defeat, the experience still reaches the bar only once the result is up, with its level-up there.
    [Fact]
    public void ADefeatsLevelUpWaitsForItsResult()
    {
        using var game = GameDriver.Armed();
        GameManager.instance.waveIndex = 39;
        GameManager.instance.GameOver();

        // Waits for whichever panel comes first, so a level-up that opened ahead of the result
        // fails the next line.
        game.RunUntil(() => game.Shows<EndlessCommanderSettlement>() || game.Shows<CommanderLevelUpRewardPanel>(), 5);
        Assert.True(game.Shows<EndlessCommanderSettlement>());
        game.WaitFor<CommanderLevelUpRewardPanel>(settleSeconds: 2);
        Assert.False(BackButton(game).Interactable);
        game.ConfirmLevelUp();
        game.RunUntil(() => BackButton(game).Interactable, 5);
        Assert.True(game.ShowsText("COMMANDER +1 LEVEL"));
        Assert.Equal(1, RecordJson.Read<GameFile>(File.ReadAllText(GameFileManager.JsonSavePath())).commanderLevel);
    }

    [Theory]
    [InlineData(true, "COULD NOT BE SAVED")]
    [InlineData(false, "EXPERIENCE SAVED")]
    public void AFailedSaveDoesNotTrapThePlayer(bool beforeTheAward, string status)
    {
        using var game = GameDriver.Armed();
        GameManager.instance.waveIndex = 10;
        GameManager.instance.RetireEndlessRun();
        if (!beforeTheAward)
            game.RunUntil(game.Shows<EndlessCommanderSettlement>, 1);
        // A folder in the place of the save's temporary file makes the saving fail. Made before
        // the award, it gives the failure text; made once the result is up, it comes after the
        // experience was stored. In both cases the back button must work.
        Directory.CreateDirectory(GameFileManager.JsonSavePath() + ".tmp");

        game.RunUntil(() => game.ShowsText(status), 5);
        game.ClickButton(Back);

        Assert.False(game.Shows<EndlessCommanderSettlement>());
    }

    static UiButton BackButton(GameDriver game) => game.Find<UiButton>(button => button.Owner.Name == Back);
}
