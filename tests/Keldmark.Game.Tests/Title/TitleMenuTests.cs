/*
 * Covers the title menu and the panels around it: function cells and their badges, the pointer to
 * the laboratory, language-dependent art, outside links and the cells' hover and click effects.
 * Each test shapes the save or the scene data first, then works the title through GameDriver by
 * clicks, mixed with direct calls to TitleCanvas. Where a change must last, the test restarts the
 * game and reads the save again.
 */
using Keldmark4.Core;
using Keldmark4.Title;
using static Keldmark4.Tests.Title.TitleSteps;

namespace Keldmark4.Tests.Title;

public sealed class TitleMenuTests
{
    static TitleCanvas Title => TitleCanvas.instance;

    static FunctionContainer Function(GameDriver game, FunctionType type) =>
        game.Find<FunctionContainer>(cell => cell.functionDataSO.thisFunctionType == type);

    [Fact]
    public void OnlyAnUnlockedFunctionOpensAndItsBadgeStaysGone()
    {
        using var game = GameDriver.AtTitle(new()
        {
            Save = save =>
            {
                // The two lists use different keys for the same function: "01 weapon display"
                // unlocks it, "weaponDisplay" marks it as new.
                save.unlockedFunctionList.Add("01 weapon display");
                save.remindUnlockedFunctions.Add("weaponDisplay");
                // With no weapon reminders left, the badge below rests on the function's own
                // reminder.
                save.remindUnlockedWeapons.Clear();
            },
        });
        game.OpenMenu();

        var library = Function(game, FunctionType.relicLibrary);
        game.Click(library);
        // A locked function answers the click with its question mark and opens no panel.
        Assert.True(library.questionMarkEffectImage!.IsLive);
        Assert.False(Title.libraryPanel.IsLive);

        var catalog = Function(game, FunctionType.weaponDisplay);
        Assert.True(catalog.ShowsBadge());
        game.Click(catalog);
        Assert.True(Title.weaponPanel.IsLive);

        game.Restart();
        Assert.DoesNotContain("weaponDisplay", Save.remindUnlockedFunctions);
    }

    [Fact]
    public void AfterTheOpeningPlanetTheMenuPointsToTheLabUntilItIsOpened()
    {
        // The planet reminder would put a badge on the chart button, which lets the test see that
        // badge held back and later released.
        using var game = GameDriver.AtTitle(new() { Save = save => save.remindUnlockedLevels.Add("01 fire") });
        // Both flags must be set before the reload, because the title that it builds acts on them.
        PassSceneTempDataManager.instance.backFromFight = true;
        PassSceneTempDataManager.instance.recommendLabAfterIntro = true;
        World.Reload();
        game.Run(0.6f);

        var lab = Function(game, FunctionType.labUpgrade);
        var chartButton = game.Find<UiButton>(button => button.IsBoundTo(nameof(TitleCanvas.LevelButtonClick)));
        Assert.False(Title.basePanel.IsActive);
        Assert.True(game.ShowsText("NEXT: Visit the laboratory"));
        Assert.True(lab.Owner.GetBelow<MenuButtonTrim>()!.primary);
        // While the laboratory is recommended it alone carries a badge, although a planet reminder
        // is stored as well.
        Assert.Equal((true, false), (lab.ShowsBadge(), chartButton.ShowsBadge()));

        game.Click(lab);
        // Coming back from the laboratory ends the recommendation, so the hint and the highlight
        // go and the chart button gets its badge.
        Title.BackButtonClick();
        game.Run(0.3f);

        Assert.False(game.ShowsText("NEXT: Visit the laboratory"));
        Assert.False(lab.Owner.GetBelow<MenuButtonTrim>()!.primary);
        Assert.True(chartButton.ShowsBadge());
    }

    /// <summary>
    /// The flag tells which set of art must show: zh takes the Chinese one, while zhTW takes the
    /// same set as English.
    /// </summary>
    [Theory]
    [InlineData(Lang.zh, true)]
    [InlineData(Lang.zhTW, false)]
    public void ArtAndFacesFollowALanguageChosenWhileTheyWereHidden(Lang language, bool chineseFaces)
    {
        using var game = GameDriver.AtTitle();
        // Opening the language panel hides the title's art, so the change arrives while the images
        // are out of sight; the two steps back bring them into view again.
        game.ClickButton(nameof(TitleCanvas.LangButtonClick));
        LocalizationManager.Instance.SetLanguage(language);
        Title.BackButtonClick();
        Title.BackToTitleButtonClick();

        var report = game.Find<ReportBugPanel>();
        Assert.All(
            [Title.titleZH.IsLive, MediaPanel.instance.qqImage.IsLive, report.qqGroup.IsActive],
            shown => Assert.Equal(chineseFaces, shown));
        Assert.All(
            [Title.titleEN.IsLive, MediaPanel.instance.discordImage.IsLive, report.reportButtonImage.IsActive],
            shown => Assert.NotEqual(chineseFaces, shown));

        // This change comes while the images are visible, so they must also follow without being
        // shown anew.
        LocalizationManager.Instance.SetLanguage(Lang.en);
        Assert.True(MediaPanel.instance.discordImage.IsLive && report.reportButtonImage.IsActive);
    }

    /// <summary>
    /// The last value is the number of links expected to open: 1 for an https address, 0 for a file
    /// address or an empty one.
    /// </summary>
    [Theory]
    [InlineData(nameof(MediaPanel.DiscordButtonClick), "https://example.org/players", 1)]
    [InlineData(nameof(MediaPanel.DiscordButtonClick), "file:///etc/passwd", 0)]
    [InlineData(nameof(MediaPanel.DiscordButtonClick), "", 0)]
    [InlineData(nameof(PanelBase.ReportBugButton), "https://example.org/report", 1)]
    [InlineData(nameof(PanelBase.ReportBugButton), "", 0)]
    public void TheCommunityAndReportButtonsOpenOnlyAnHttpsLink(string button, string link, int opened)
    {
        using var game = GameDriver.AtTitle();
        // Both settings get the same link, so one set of data serves either button.
        Content.Override("LinkSettings", new LinkSettings { communityUrl = link, problemReportUrl = link });

        game.ClickButton(button);

        Assert.Equal(opened, game.Opened.Count);
    }

    [Fact]
    public void ACellWithAReminderSwellsPulsesOnceAndComesToRestWhilePaused()
    {
        using var game = GameDriver.AtTitle();
        game.OpenChart();
        // Stops scaled time, so the swelling and the pulse can only proceed on a clock that
        // ignores the pause.
        Clock.Scale = 0;
        var node = game.Node(1);
        // Counts the effect objects under the title by name, so it falls back to 0 once a pulse
        // has removed itself.
        int Pulses() => Title.Owner.Children.Count(child => child.Name == "Space click pulse");

        game.Hover(node);
        game.Run(0.5f);
        Assert.InRange(node.Owner.LocalScale.X, 1.06f, 1.07f);

        // A right click must start no pulse; the left click after it starts exactly one.
        game.Click(Mouse.Position, MouseButton.Right);
        Assert.Equal(0, Pulses());
        game.Click(node);
        Assert.Equal(1, Pulses());

        // Takes the pointer off the cell, so that the scale can return to exactly one.
        game.MoveMouse(Vector2.Zero);
        game.Run(0.8f);
        Assert.Equal(0, Pulses());
        Assert.Equal(Vector2.One, node.Owner.LocalScale);
    }
}
