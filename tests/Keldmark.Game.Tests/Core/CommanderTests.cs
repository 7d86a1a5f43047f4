/*
 * Tests how commander experience is saved, fed into levels and turned into relics. Experience is
 * written to the save at once as one sum, and a feed that runs over the following frames turns it
 * into levels. Tests therefore read Saved right after adding to see the raw sum, and call
 * FinishFeed first to see the levels.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Lab;

namespace Keldmark4.Tests.Core;

public sealed class CommanderTests
{
    static CommanderLevelManager Commander => CommanderLevelManager.instance;

    static GameFile Save => GameFileManager.instance.currentGameFile;

    static (int Level, int Experience) Saved => (Save.commanderLevel, Save.commanderExperiencePoint);

    /// <summary>
    /// The condition also acts: at each check it destroys the reward panel if one is open, so that
    /// no level-up choice is left waiting while the feed runs.
    /// </summary>
    static void FinishFeed(GameDriver game) => game.RunUntil(() =>
    {
        CommanderLevelUpRewardPanel.instance.OrNull()?.Owner.Destroy();
        return !Commander.DeliveringExperience;
    });

    /// <summary>
    /// The last two rows need more than an int holds, so the need stops at int.MaxValue and does
    /// not wrap round to a negative number. The sum depends on the level alone, so no game is
    /// booted.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 7)]
    [InlineData(3, 11)]
    [InlineData(30, 118)]
    [InlineData(209, int.MaxValue)]
    [InlineData(5000, int.MaxValue)]
    public void TheNeedGrowsAndSaturates(int level, int need)
    {
        var commander = new CommanderLevelManager { commanderLevel = level };
        commander.GetLevelUpNeedPoint();
        Assert.Equal(need, commander.levelUpNeedExperiencePointTotal);
    }

    [Fact]
    public void QuittingDuringTheFeedLosesNothing()
    {
        using var game = GameDriver.AtTitle();
        Commander.AddSettlementExperience(20);
        Assert.Equal((0, 20), Saved);

        // The restart comes before any frame of the feed, so the new session must resume from the
        // save: 20 less 6 for level 0 and 7 for level 1 leaves 7 at level 2, short of the 9 needed
        // there.
        game.Restart();
        FinishFeed(game);

        Assert.Equal((2, 7), Saved);
        Assert.Equal(9, Commander.levelUpNeedExperiencePointTotal);
    }

    [Fact]
    public void HugeSumsSaturate()
    {
        using var game = GameDriver.AtTitle(new() { Save = save => save.commanderExperiencePoint = 3 });

        // The save already holds 3, so even the first sum would overflow. No frame runs
        // afterwards, so the level is still 0.
        Commander.AddSettlementExperience(int.MaxValue);
        Commander.AddSettlementExperience(int.MaxValue);

        Assert.Equal((0, int.MaxValue), Saved);
    }

    [Fact]
    public void SixSparksGiveALevelAndTheNextFourRelics()
    {
        using var game = GameDriver.AtTitle();
        var source = new SceneObject("node");
        for (var i = 0; i < 6; i++)
            Commander.AddExperiencePointFrom(source);
        // The sparks count only once the feed runs.
        Assert.Equal(0, Commander.commanderExperiencePoint);

        FinishFeed(game);

        // The level gives the fifth to eighth relics by appearTimeInGame, and the list must hold
        // them in that order.
        var expected = Content.LoadAll<RelicDataSO>(RelicDataSO.Folder).OrderBy(relic => relic.appearTimeInGame).Skip(4).Take(4);
        Assert.Equal((1, 0), Saved);
        Assert.Equal(expected, Commander.unlockRelicDataSOList);
        Assert.All(expected, relic => Assert.Contains(relic.Name, Save.unlockedRelicList));
    }

    [Fact]
    public void TheLevelUpKeyWorksOnlyInDevelopmentBuilds()
    {
        using var game = GameDriver.AtTitle();

        game.Tap(Key.U);

        Assert.Equal(App.IsDevelopmentBuild ? 1 : 0, Commander.commanderLevel);
    }

    [Fact]
    public void TheOreTipShowsUntilTheFirstPickupOfASave()
    {
        using var game = GameDriver.Quiet(1);
        TutorialTipsManager.instance.DropOre(Vector2.Zero);
        // A second drop must not add a second tip.
        TutorialTipsManager.instance.DropOre(Vector2.One);
        game.Step();
        Assert.Single(World.FindAll<TutorialTipTextContainer>());

        game.Tap(Key.Escape);
        Assert.False(game.Shows<TutorialTipTextContainer>(), "it would lie over the pause menu");
        game.Tap(Key.Escape);
        game.Run(0.2f);
        Assert.True(game.Shows<TutorialTipTextContainer>());

        TutorialTipsManager.instance.GetDropOre();
        game.Step();
        Assert.False(game.Shows<TutorialTipTextContainer>());

        // The pickup is remembered in the save, so the tip stays away in the next session too.
        game.Restart();
        TutorialTipsManager.instance.DropOre(Vector2.Zero);
        Assert.False(game.Shows<TutorialTipTextContainer>());
    }
}
