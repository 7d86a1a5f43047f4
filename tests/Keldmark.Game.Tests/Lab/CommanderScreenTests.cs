/*
 * Checks the commander level bar in the lab and the reward panel that follows a level-up. Most
 * tests start from a save with a chosen level and experience, add a point that flies to the bar as
 * a spark, and watch bar, banner and rewards in turn. The reward pages are also tested alone from
 * the title, with the clock stopped. Waiting is done by running the game until something shows, so
 * the steps must stay in the order of the animation.
 */
using Keldmark4.Core;
using Keldmark4.Lab;
using Keldmark4.Title;

namespace Keldmark4.Tests.Lab;

public sealed class CommanderScreenTests
{
    static CommanderLevelManager Commander => CommanderLevelManager.instance;

    /// <summary>
    /// Level and experience go into the save before the game starts, so the bar is built from them
    /// and not updated afterwards.
    /// </summary>
    static GameDriver InLab(int level, int experience)
    {
        var game = GameDriver.AtTitle(new()
        {
            Save = save => (save.commanderLevel, save.commanderExperiencePoint) = (level, experience),
        });
        TitleCanvas.instance.StartButtonClick();
        TitleCanvas.instance.LabButtonClick();
        game.WaitFor<CommanderLevelPanel>(0.3f);
        return game;
    }

    /// <summary>
    /// Confirming has no effect until the button accepts input, so each page has to be waited for.
    /// </summary>
    static void WaitForConfirm(GameDriver game, CommanderLevelUpRewardPanel panel)
    {
        game.RunUntil(() => panel.Owner.GetBelow<UiButton>() is { AcceptsInput: true });
        game.Step();
    }

    [Fact]
    public void TheBarStopsAtTheExperience()
    {
        using var game = InLab(level: 5, experience: 13);
        var bar = CommanderLevelPanel.instance;

        Assert.Equal(("LV:5", 13, 14), (bar.levelText.Text, bar.experienceSlider.Value, bar.experienceSlider.Maximum));
    }

    [Fact]
    public void AnEmptyBarShowsADarkTroughAndNoFill()
    {
        using var game = InLab(level: 0, experience: 0);
        var bar = CommanderLevelPanel.instance.experienceSlider.Owner;
        var middle = bar.ScreenRect.Center;

        // Takes the last image that covers the middle of the bar, as later ones are drawn over
        // earlier ones. The width check skips a fill that has shrunk to nothing.
        var seen = bar.AllBelow<UiImage>().Prepend(bar.Require<UiImage>())
            .Last(image => image.Owner.ScreenRect is { Width: > 0 } rect && rect.Contains(middle));

        Assert.True(
            Luminance(seen.Color) < Luminance(bar.Parent!.Require<UiImage>().Color), $"the empty bar is drawn in {seen.Color}");
    }

    [Fact]
    public void TheLastPointFliesFillsTheBarAndBringsBannerAndRewards()
    {
        using var game = InLab(level: 2, experience: 8);
        Commander.AddExperiencePointFrom(LabPanel.instance.Owner);
        game.Run(0.3f);
        Assert.True(game.Shows<ExperienceSparkGraphic>());

        game.RunUntil(() => game.ShowsText("\nLV 3"));
        Assert.False(game.Shows<ExperienceSparkGraphic>());
        // The bar is full and the banner already says 3, but the stored level is still 2 at this
        // moment.
        Assert.Equal((2, 1), (Commander.commanderLevel, CommanderLevelPanel.instance.experienceSlider.Fraction));

        game.WaitFor<CommanderLevelUpRewardPanel>(1.8f);
        Assert.All([" LV 3", " 15%", " 6%"], text => Assert.True(game.ShowsText(text)));
        Assert.Equal(0, CommanderLevelPanel.instance.experienceSlider.Value);
        // The reset dialog must refuse to open while the rewards are on screen.
        game.Find<LabResetPanel>().Open();
        Assert.False(LabResetPanel.IsOpen);
    }

    [Fact]
    public void LeavingTheLabInMidFlightDropsTheSparkButNotThePoint()
    {
        using var game = InLab(level: 0, experience: 0);
        Commander.AddExperiencePointFrom(LabPanel.instance.Owner);
        game.Run(0.2f);
        TitleCanvas.instance.BackButtonClick();
        game.Step(4);

        Assert.False(game.Shows<ExperienceSparkGraphic>());
        // The point belongs to the commander even if its spark never reaches the bar.
        Assert.Equal(1, Commander.commanderExperiencePoint);
    }

    /// <summary>
    /// No relics still give one page, without cards. Six relics give a page of four and a page of
    /// two, with cards 288 apart and centred, so two cards stand at -144 and 144.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "" })]
    [InlineData(6, new[] { "-432 -144 144 432", "-144 144" })]
    public void RewardsAreConfirmedAPageAtATimeEvenWhilePaused(int relics, string[] cardPositionsByPage)
    {
        using var game = GameDriver.AtTitle();
        Clock.Scale = 0;
        Commander.unlockRelicDataSOList = [.. Content.LoadAll<RelicDataSO>(RelicDataSO.Folder).Take(relics)];
        var panel = CommanderLevelUpRewardPanel.NewCommanderLevelUpRewardPanel();
        game.Step(2);
        // This confirmation comes too early and must be ignored, or the first page would be
        // skipped.
        panel.ConfirmButtonClick();

        foreach (var positions in cardPositionsByPage)
        {
            WaitForConfirm(game, panel);
            Assert.Equal(
                positions, string.Join(' ', panel.unlockRelicContainerList.Select(card => card.Owner.AnchoredPosition.X)));
            game.ClickButton(nameof(panel.ConfirmButtonClick));
            // A second confirmation right after the click must not skip the next page either.
            panel.ConfirmButtonClick();
        }

        game.RunUntil(() => !CommanderLevelUpRewardPanel.instance.Exists());
    }

    /// <summary>
    /// Weighs green most and blue least, as the eye does. The weights add up to 1, so white gives
    /// 1.
    /// </summary>
    static float Luminance(Color color) => 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
}
