/*
 * Photographs a base retrofit from the offer, through its flight and construction, to the status
 * that a click on its marker opens.
 */
using Keldmark4.Core;
using Keldmark4.Lab;

namespace Keldmark.Dev;

static class RetrofitStops
{
    [TourStop]
    static void DormantRetrofit(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        var panel = game.ShowRetrofitOffer(BaseRetrofit.Bio, BaseRetrofit.Energy, BaseRetrofit.Evolution);
        tour.Shoot(game, "retrofit-offer");

        // View and camera are set before the routine starts, because Finish is started here
        // directly and not by a choice on the offer.
        var view = panel.animatingView = RetrofitSteps.PrepareConstruction(BaseRetrofit.Energy);
        panel.cinematicCamera = MainCam.instance;
        MainCam.instance.BeginRetrofitView(view.VisualBounds.Center, view.VisualBounds.Height);
        panel.StartRoutine(panel.Finish(BaseRetrofit.Energy));
        tour.Shoot(game, "retrofit-flight", settleSeconds: 0.85f);
        tour.Shoot(game, "retrofit-construction", settleSeconds: 1.8f);

        game.RunUntil(() => !BaseRetrofitPanel.IsOpen);
        game.Click(view.hud!);
        tour.Shoot(game, "retrofit-status");
    }
}
