/*
 * Tests the battle screen's buttons, menus and relic detail box, and that the display lets the
 * pointer through to the battlefield. Each test starts a quiet run and acts through clicks, keys
 * and pointer moves, then checks the run's state and which panels are shown. Some call a handler
 * directly, to reach it where a click might not.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark4.Tests.Hud;

public sealed class BattleCanvasTests
{
    /// <summary>
    /// Reads the current instance on each use, because each test starts a new game.
    /// </summary>
    static GameManager Run => GameManager.instance;

    static GameCanvas Canvas => Run.gameCanvas;

    [Fact]
    public void TheSpeedButtonCyclesOnEndlessPlanetsOnly()
    {
        using var game = HudFixture.QuietRun();
        var speed = Canvas.endlessSpeedButton!;
        Assert.False(speed.Owner.IsActive);

        // The flag is changed on the planet data during the run, and the button appears on the
        // next step.
        Run.currentPlanetDataSO.endlessLevel = true;
        game.Step();
        // The order is the cycle from normal speed: 2, 4, then back to 1.
        foreach (var (label, scale) in new[] { ("2×", 2f), ("4×", 4f), ("1×", 1f) })
        {
            game.Click(speed);
            Assert.Equal((label, scale), (Canvas.endlessSpeedLabel!.Text, Clock.Scale));
        }

        Run.GamePause();
        // Invoked directly while paused: changing the speed here would set the clock going under
        // the pause, so the scale has to stay 0.
        speed.Invoke();
        Assert.Equal(0, Clock.Scale);
    }

    [Fact]
    public void ThePauseButtonOpensOneMenuAndHidesTheTimer()
    {
        using var game = HudFixture.QuietRun();
        game.ClickButton(nameof(GameCanvas.PauseButtonClick));
        // A second call while the menu is open must not stack another menu on the first.
        Canvas.PauseButtonClick();

        Assert.True(Run.paused);
        Assert.Single(World.FindAll<PausePanel>());
        Assert.False(game.Shows<WaveTimerPanel>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADecidedRunCannotBePaused(bool won)
    {
        using var game = HudFixture.QuietRun();
        if (won)
        {
            Run.GamwWin();
        }
        else
        {
            Run.GameOver();
            // After a loss the upgrade button is tried too, and its panel must stay closed like
            // the pause menu.
            game.ClickButton(nameof(GameCanvas.UpgradeButtonClick));
        }

        game.ClickButton(nameof(GameCanvas.PauseButtonClick));
        // Pausing has two ways in, the button and the Escape key, and both must refuse once the
        // run is decided.
        game.Tap(Key.Escape);

        Assert.False(Run.paused);
        Assert.False(game.Shows<PausePanel>() || game.Shows<UpgradePanel>());
    }

    [Fact]
    public void TheDetailsButtonAppearsWithTheFirstReportAndOpensIt()
    {
        using var game = HudFixture.QuietRun();
        var details = WaveTimerPanel.instance.detailsButton!;
        Assert.False(details.Owner.IsActive);

        WaveReportFlow.Report(1, () => { });
        // The button shows itself in a frame after the report arrives, so a step is needed before
        // the click.
        game.Step();
        game.Click(details);
        Assert.True(WaveReportFlow.ModalOpen);
    }

    [Fact]
    public void ARelicDetailOutlastsThePointerButNotItsCellOrTheRun()
    {
        using var game = HudFixture.QuietRun();
        var battery = GameDriver.Relic("battery");
        RelicManager.instance.AddRelicDataSO(battery, completeSupply: false);
        game.Run(0.3f);
        var (cell, box) = (game.Find<RelicDisplayContainer>(), EffectCanvas.instance.detailImage);

        game.Hover(cell);
        // Moves the pointer off the cell; the box has to stay open without it.
        game.MoveMouse(Screen.Size / 2);
        game.Run(0.3f);
        Assert.True(box.IsLive);

        // The box belongs to its cell and closes within one step of the cell being hidden.
        cell.Owner.SetActive(false);
        game.Step();
        Assert.False(box.IsLive);

        // The result screen lies over the relic bar, whose cells stay.
        cell.Owner.SetActive(true);
        game.Step();
        game.Hover(cell);
        game.MoveMouse(Screen.Size / 2);
        game.Run(0.3f);
        Assert.True(box.IsLive);
        TheBase.instance.Dead();
        game.WaitFor<GameOverPanel>();
        // The cell is still active here, so the box must have been closed by the end of the run
        // and not by its cell.
        Assert.True(cell.Owner.IsActive);
        Assert.False(box.IsLive);
    }

    [Fact]
    public void TheHudLeavesTheBattlefieldToThePointer()
    {
        using var game = HudFixture.QuietRun();
        HudFixture.HurtMonster(new(3, -3.5f));
        EventTextEffect.NewEventTextEffect().ShowText("Out of gold");
        game.Step(3);

        Component[] floating = [BaseLifeSliderPanel.instance, game.Find<MonsterLifeSlider>(), game.Find<EventTextEffect>()];
        // Null means that no interface object takes the pointer at that position, so a click there
        // reaches the battlefield.
        Assert.All(floating, shown => Assert.Null(UiInput.ObjectAt(shown.Position)));
        game.Run(0.7f);
        Assert.False(game.Shows<EventTextEffect>());
    }
}
