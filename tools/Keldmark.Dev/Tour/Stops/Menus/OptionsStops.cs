/*
 * Reaches the options from the title and from the pause menu of a run. What a page or panel shows
 * depends on the stored options, so the stops change these directly in the current options file
 * instead of clicking through the settings.
 */
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Hud;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark.Dev;

/// <summary>The pages of the options dialog, and the debug panel that its last page unlocks.</summary>
static class OptionsStops
{
    [TourStop]
    static void Pages(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        // The stored options and the rich flag are set before the dialog opens, so that its pages
        // are drawn with them from the start.
        var stored = GameFileManager.instance.currentOptionsFile;
        (stored.showDebugPage, stored.noOreAudio, stored.hideOreCollectionEffects, stored.bgmVolume) = (true, true, true, 0.6f);
        DebugManager.instance.rich = true;
        game.ClickButton(nameof(TitleCanvas.OptionsButtonClick));
        var options = game.WaitFor<OptionsPanel>();
        // Goes by the enum, so a page added there is shot too, under its name in lower case.
        foreach (var page in Enum.GetValues<OptionsPanel.OptionEnum>())
        {
            options.ChangePage((int)page);
            tour.Shoot(game, $"options-{page}".ToLowerInvariant());
        }

        // The loop ends on the page with the highest enum value, so the system page is chosen
        // again before its button is clicked.
        game.Click(options.systemPageMark);
        game.Click(options.clearFileButton);
        tour.Shoot(game, "options-reset");
    }

    [TourStop]
    static void OverThePauseMenu(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        GameCanvas.instance.PauseButtonClick();
        game.WaitFor<PausePanel>();
        game.ClickButton(nameof(PausePanel.OptionsButtonClick));
        game.Click(game.WaitFor<OptionsPanel>().systemPageMark);
        tour.Shoot(game, "options-in-run");
    }

    [TourStop]
    static void DebugButtons(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        GameFileManager.instance.currentOptionsFile.showDebugPage = true;
        // The flag is set on a running game, which gets one frame to take it up before the debug
        // panel's button is clicked.
        game.Step();
        game.ClickButton(nameof(DebugPanelDrawer.ToggleFold));
        tour.Shoot(game, "debug-panel");
    }
}
