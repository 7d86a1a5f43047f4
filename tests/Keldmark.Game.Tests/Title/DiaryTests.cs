/*
 * Tests the expedition diary, a book that shows two logged runs per spread. OpenDiary fills the
 * save with a number of runs and opens the book, and Labels and Texts read what is on its pages by
 * object name. The tests then cover the opening spread, turning back, and closing while a page is
 * turning.
 */
using Keldmark4.Core;
using Keldmark4.Title;

namespace Keldmark4.Tests.Title;

public sealed class DiaryTests
{
    /// <summary>
    /// An index without a planet name; its heading is expected to fall back to "Planet 77".
    /// </summary>
    const int UnknownPlanet = 77;

    static GameDriver OpenDiary(int runs, int oresPerRun = 0)
    {
        var ore = new OreStringWithCount { oreNameString = "diamond", oreCount = 7 };
        // The first run gets the unknown planet. Repeated ore entries make a body long enough to
        // scroll.
        var log = Enumerable.Range(0, runs).Select(index => new GameRoundLogData
        {
            logIndex = index,
            planetIndex = index == 0 ? UnknownPlanet : 1,
            oreWithCountList = [.. Enumerable.Repeat(ore, oresPerRun)],
        });
        var game = GameDriver.AtTitle(new() { Save = save => save.logDataList = [.. log] });
        TitleCanvas.instance.StartButtonClick();
        TitleCanvas.instance.RoundLogButtonClick();
        game.WaitFor<RoundLogsPanel>();
        return game;
    }

    static List<UiText> Labels(string name) => World.FindAll<UiText>().FindAll(label => label.Owner.Name == name);

    static string[] Texts(string name) => [.. Labels(name).Select(label => label.Text)];

    /// <summary>
    /// The book opens at its end. Five runs need three spreads, with run 5 on the left and the
    /// closing text on the right; four fill two spreads exactly, so both pages carry an entry. No
    /// runs still give one spread.
    /// </summary>
    [Theory]
    [InlineData(0, "1 / 1", "—", "—", "diaryEmpty")]
    [InlineData(1, "1 / 1", "—  1  —", "—", "diaryEnd")]
    [InlineData(4, "2 / 2", "—  3  —", "—  4  —", "waves")]
    [InlineData(5, "3 / 3", "—  5  —", "—", "diaryEnd")]
    public void ItOpensOnTheNewestSpread(int runs, string counter, string left, string right, string rightBodyKey)
    {
        using var game = OpenDiary(runs);

        Assert.Equal([counter], Texts("Spread number"));
        Assert.Equal([left, right], Texts("Page number"));
        Assert.StartsWith(LocalizationManager.Instance.Get(rightBodyKey), Texts("Entry body")[1]);
        Assert.False(game.Find<UiButton>(button => button.Owner.Name == "Next pages").Interactable);
    }

    [Fact]
    public void ATurnMovesOneSpreadAndScrollsBackToTheTop()
    {
        using var game = OpenDiary(runs: 4, oresPerRun: 20);
        var body = Labels("Entry body")[0].Owner;
        // The pointer has to be over the page for the scroll to reach it.
        game.MoveMouse(body.Parent!.ScreenRect.Center);
        game.Scroll(-3);
        Assert.True(body.AnchoredPosition.Y > 0);

        game.ClickButton("Previous pages");
        // This second request arrives while the first turn is under way; the book must still
        // settle on the first spread.
        game.Find<RoundLogsPanel>().LastPageButtonClick();
        game.Run(0.6f);

        Assert.Equal(["Expedition  0\nPlanet 77", "Expedition  1\nCindral"], Texts("Entry heading"));
        Assert.Equal(0, body.AnchoredPosition.Y);
    }

    [Fact]
    public void ClosingInMidTurnLeavesAWorkingBook()
    {
        using var game = OpenDiary(runs: 5);
        game.ClickButton("Previous pages");
        // Stops partway through the turn. Reopening must show the newest spread with its pages at
        // full scale, and turning must still work.
        game.Run(0.22f);
        game.ClickButton("Close diary");
        TitleCanvas.instance.RoundLogButtonClick();
        game.WaitFor<RoundLogsPanel>();

        Assert.Equal(["3 / 3"], Texts("Spread number"));
        Assert.All(Labels("Entry heading"), heading => Assert.Equal(Vector2.One, heading.Owner.Parent!.LocalScale));
        game.ClickButton("Previous pages");
        game.Run(0.6f);
        Assert.Equal(["2 / 3"], Texts("Spread number"));
    }
}
