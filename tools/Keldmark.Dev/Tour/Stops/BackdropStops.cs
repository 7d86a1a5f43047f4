/*
 * Shoots the mining backdrop on its own. The canvases are hidden and GameManager is disabled, so
 * that the state set on it by hand holds while the picture settles for 4 seconds.
 */
using Keldmark4.Core;

namespace Keldmark.Dev;

static class BackdropStops
{
    [TourStop]
    static void LivingBackdrop(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        foreach (var canvas in UiCanvas.All)
            canvas.Enabled = false;

        var run = GameManager.instance;
        run.Enabled = false;
        run.thisGameState = GameManager.GameState.Mining;
        run.currentPlanetDataSO = new() { endlessLevel = true };
        BgManager.instance.LoadPlanet(2);
        MainCam.instance.TurnToMiningView();
        tour.Shoot(game, "backdrop-living", settleSeconds: 4);
    }
}
