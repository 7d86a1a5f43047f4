/*
 * Photographs the pause, defeat, victory, device choice and round reward screens. Each stop starts
 * its own game, brings it to a screen through buttons or manager calls, and hands it to Shoot,
 * which runs the settle time before drawing. The managers are reached through static instances, so
 * a stop touches them only after its game has started.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark.Dev;

static class ResultStops
{
    const int PlanetWithThreeDevices = 7;

    [TourStop]
    static void PauseAndDefeat(Tour tour)
    {
        using var game = ShopStops.ArmedRun(tour, weapons: 8);
        // The amount grows with the enum value, so value 0 gives 3, 1 gives 44 and 2 gives 85, and
        // the counters can be told apart.
        foreach (var kind in Enum.GetValues<OreDataSO.OreType>())
            MoneyManager.instance.AddOreTemp(kind, 3 + 41 * (int)kind);

        TutorialTipsManager.instance.DropOre(new(-4, -3.5f));
        tour.Shoot(game, "ore-tip");
        TutorialTipsManager.instance.GetDropOre();

        game.Tap(Key.Escape);
        tour.Shoot(game, "pause");
        game.ClickButton(nameof(PausePanel.OptionsButtonClick));
        tour.Shoot(game, "pause-options");
        // The options were opened from the pause panel, so they are closed before its quit button
        // is clicked.
        game.ClickButton(nameof(OptionsPanel.CloseButtonClick));
        game.ClickButton(nameof(PausePanel.QuitLevelButtonClick));
        game.WaitFor<GameOverPanel>();
        tour.Shoot(game, "defeat", settleSeconds: 6);
    }

    [TourStop]
    static void Victory(Tour tour)
    {
        using var game = ShopStops.ArmedRun(tour, weapons: 3);
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Diamond, 24);
        GameManager.instance.GamwWin();
        game.WaitFor<UnlockNewStuffContainer>();
        tour.Shoot(game, "unlock-notice");
        game.Click(game.Find<UnlockNewStuffContainer>().Owner.GetBelow<UiButton>()!);
        tour.Shoot(game, "victory", settleSeconds: 2);
    }

    [TourStop]
    static void DeviceChoice(Tour tour)
    {
        using var game = GameDriver.InRun(PlanetWithThreeDevices, tour.Launch);
        game.WaitFor<MiningDeviceChoosePanel>();
        tour.Shoot(game, "device-choice");
    }

    [TourStop]
    static void RoundRewards(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        game.ClickButton(nameof(TitleCanvas.StartButtonClick));
        game.Run(0.5f);
        game.ClickButton(nameof(TitleCanvas.GameRoundButtonClick));
        // The wait returns the container that the title button opened, so its own button can be
        // clicked directly.
        game.Click(game.WaitFor<GameRoundContainer>().getOreButton);
        tour.Shoot(game, "round-rewards");
    }
}
