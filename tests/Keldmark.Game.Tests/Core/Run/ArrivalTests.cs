/*
 * Follows the player from the first launch to the surface: the story, the consent dialog before
 * it, the landing, and a fight that opens a planet. The story tests begin with a first launch and
 * drive the game by keys and clicks, while the landing tests skip the title through the Landing
 * helper. Waiting times matter, since a press during a fade or page turn is ignored.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Tests.Core;

public sealed class ArrivalTests
{
    static GameManager Run => GameManager.instance;

    [Fact]
    public void TheStoryPlaysOnceAndLeadsToTheOpeningPlanet()
    {
        using var game = GameDriver.FirstLaunch();
        game.Run(0.3f);
        game.Tap(Key.Space);
        game.Run(1);
        Assert.True(game.ShowsText("01 / 04"), "a press during the fade-in turns no page");

        game.Tap(Key.Space);
        // This second press falls within the turn begun by the first, so the story reaches page 2
        // and not page 3.
        game.Tap(Key.Space);
        game.Run(1);
        Assert.True(game.ShowsText("02 / 04"), "nor does one during a turn");

        // Return and a click turn a page just as Space does, which brings up page 4 with its
        // prompt.
        game.Tap(Key.Return);
        game.Run(1);
        game.Click(new Vector2(100, 100));
        game.Run(1);
        Assert.True(game.ShowsText("CLICK TO BEGIN"));
        Assert.Equal(GameManager.GameState.Title, Run.thisGameState);

        game.Tap(Key.Space);
        game.Run(1.5f);
        Assert.False(game.Shows<StoryCanvas>());
        Assert.True(Run.landingIntroPlaying);
        Assert.Equal(0, Run.currentPlanetDataSO.levelIndex);

        // The story counts as seen across a restart, so the title shows at once.
        game.Restart();
        game.Step(2);
        Assert.False(game.Shows<StoryCanvas>());
        Assert.True(Run.titleCanvas.Owner.IsActive);
    }

    [Fact]
    public void TheStoryWaitsBehindTheConsentDialog()
    {
        using var game = GameDriver.FirstLaunch(new() { AdConsent = false });
        game.Run(1.5f);
        Assert.True(Keldmark4.Ads.AdOfferPanel.IsOpen);

        game.Click(new Vector2(5, 5));
        game.Run(1);
        // Still the first page: the click that closed the dialog did not also turn one.
        Assert.True(game.ShowsText("01 / 04"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLandingPutsEverythingBackWhetherItEndsOrIsSkipped(bool loseFocus)
    {
        using var game = Landing(planet: 1);
        game.Run(1);
        game.Tap(Key.Escape);
        var hud = Run.gameCanvas.Owner.Require<UiGroup>();
        // Escape does not end the landing: time still stands, and the HUD and base stay hidden.
        Assert.Equal((0f, 0f, false), (Clock.Scale, hud.Alpha, TheBase.instance.baseSpriteRenderer.Enabled));
        Assert.True(game.ShowsText("DESCENDING"));

        // Losing focus is what cuts the landing short in the second case.
        if (loseFocus)
            game.Loop.SetFocus(false);

        game.RunUntil(() => !Run.landingIntroPlaying);
        game.Step();

        Assert.Equal((1f, 1f, true), (Clock.Scale, hud.Alpha, TheBase.instance.baseSpriteRenderer.Enabled));
        Assert.True(hud.Interactable && hud.BlocksPointer);
        Assert.Null(World.FindRoot("Opening landing ship"));
        Assert.Null(World.FindRoot("Landing intro overlay"));
        Assert.Equal(7.5f, Camera.Main.Size);
    }

    [Fact]
    public void APlanetThatBeginsWithAFightStartsItOnlyOnceTheGameIsBackInFront()
    {
        using var game = Landing(planet: 3);
        Run.SetSuspended(true);
        game.Run(0.5f);
        // Half a second in the background starts no wave; the first step after the return starts
        // wave 1.
        Assert.Equal((0, true), (Run.waveIndex, Run.paused));

        Run.SetSuspended(false);
        game.Step();
        Assert.Equal((1, true, false), (Run.waveIndex, Run.fightning, Run.paused));
    }

    /// <summary>
    /// The planet must be set before the level starts. The caller owns the returned driver and
    /// disposes it.
    /// </summary>
    static GameDriver Landing(int planet)
    {
        var game = GameDriver.AtTitle();
        Run.SetPlanetIndex(planet);
        Run.LevelStart();
        return game;
    }
}
