/*
 * Launches the game with the training range switched on in its stored preferences, clicks from the
 * title to the star chart, and from there enters the firing range, waiting until it reports ready.
 */
using Keldmark4.DevTools;
using Keldmark4.Title;

namespace Keldmark.Dev;

public sealed partial class GameDriver
{
    /// <summary>The star chart, with the developer switch of the firing range on.</summary>
    public static GameDriver AtRangeEntry(Launch? launch = null)
    {
        launch ??= new();
        // Copying the preferences leaves the caller's launch unchanged; a value it already holds
        // for this switch is overridden.
        var game = AtTitle(launch with { Preferences = new(launch.Preferences) { ["enableTrainingRange"] = "1" } });
        game.ClickButton(nameof(TitleCanvas.StartButtonClick));
        game.Run(0.6f);
        game.ClickButton(nameof(TitleCanvas.LevelButtonClick));
        game.WaitFor<LevelChoosePanel>();
        return game;
    }

    public static GameDriver InFiringRange(Launch? launch = null)
    {
        var game = AtRangeEntry(launch);
        game.EnterFiringRange();
        return game;
    }

    public void EnterFiringRange()
    {
        ClickButton("Report theme training entry");
        RunUntil(() => TrainingRange.Instance is { Ready: true }, 1);
        Step();
    }
}
