/*
 * Checks that open screens adapt when the window changes shape under them. Every picture goes
 * through `Resized`, which changes the window, runs the given action to open a screen, restores
 * the window and only then shoots. The stops cover a run, a supply and the title pages, and close
 * each screen that would stand in the way of the next.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Settings;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark.Dev;

/// <summary>Screens that were opened in a window of another shape, which then changed to the tour's size.</summary>
static class ResizeStops
{
    [TourStop]
    static void InARun(Tour tour)
    {
        using var game = ShopStops.ArmedRun(tour, weapons: 3);
        Resized(tour, game, "resized-battle", () => game.GiveRelic("blueprint"));
        Resized(tour, game, "resized-shop", GameCanvas.instance.UpgradeButtonClick);
        game.ClickButton(nameof(UpgradePanel.CloseButtonClick));
        Resized(tour, game, "resized-pause", GameCanvas.instance.PauseButtonClick);
        Resized(tour, game, "resized-options", PausePanel.instance.OptionsButtonClick);
        game.ClickButton(nameof(OptionsPanel.CloseButtonClick));
        // The wait belongs inside the action, so that the defeat screen is already open before the
        // window gets its size back.
        Resized(tour, game, "resized-defeat", () =>
        {
            PausePanel.instance.QuitLevelButtonClick();
            game.WaitFor<GameOverPanel>();
        });
    }

    [TourStop]
    static void AtASupply(Tour tour)
    {
        using var game = GameDriver.BetweenSupplies(launch: tour.Launch);
        Resized(tour, game, "resized-weapon-choice", () => game.OpenWeaponChoice());
        game.Click(GameDriver.OfferedCards[0]);
        game.Run(2);
        Resized(tour, game, "resized-relic-choice", () => game.OpenRelicChoice());
    }

    [TourStop]
    static void OnTheTitle(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        var title = TitleCanvas.instance;
        title.StartButtonClick();
        (string Name, Action Open)[] pages =
        [
            ("chart", title.LevelButtonClick),
            ("lab", title.LabButtonClick),
            ("library", title.LibraryButtonClick),
            ("catalog", title.WeaponButtonClick),
            ("diary", title.RoundLogButtonClick),
        ];
        foreach (var (name, open) in pages)
        {
            Resized(tour, game, $"resized-{name}", open);
            title.BackButtonClick();
        }
    }

    /// <summary>
    /// Picks a shape far from the present one: 1920 by 1080 is not wider than twice its height, so
    /// it becomes 2560 by 1080, while 2400 by 1080 becomes 1024 by 768. The size is read first, as
    /// it is needed to go back, and the step lets the new shape take hold before `open` runs.
    /// </summary>
    static void Resized(Tour tour, GameDriver game, string name, Action open)
    {
        var size = Screen.Size;
        var wide = size.X > 2 * size.Y;
        game.ResizeWindow(wide ? 1024 : 2560, wide ? 768 : 1080);
        game.Step();
        open();
        game.Run(1.5f);
        game.ResizeWindow((int)size.X, (int)size.Y);
        tour.Shoot(game, name);
    }
}
