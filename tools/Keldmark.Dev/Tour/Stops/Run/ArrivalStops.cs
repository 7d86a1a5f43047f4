/*
 * Pages through the opening story of a first launch and the one after a defeat with the space key,
 * and photographs a landing in three phases.
 */
using Keldmark4.Core;

namespace Keldmark.Dev;

/// <summary>The two notebooks and the landing.</summary>
static class ArrivalStops
{
    [TourStop]
    static void Story(Tour tour)
    {
        using var game = GameDriver.FirstLaunch(tour.Launch);
        for (int page = 1; page <= 4; page++)
        {
            tour.Shoot(game, $"story-{page}", settleSeconds: 1);
            game.Tap(Key.Space);
            // Only the first page turn is caught halfway, 0.4 seconds after the key.
            if (page == 1)
                tour.Shoot(game, "story-turning", settleSeconds: 0.4f);
        }
    }

    [TourStop]
    static void Aftermath(Tour tour)
    {
        using var game = GameDriver.InRun(0, tour.Launch);
        GameManager.instance.GameOver();
        game.WaitFor<StoryCanvas>();
        for (int page = 1; page <= 3; page++)
        {
            tour.Shoot(game, $"aftermath-{page}", settleSeconds: 1);
            game.Tap(Key.Space);
        }
    }

    [TourStop]
    static void Landing(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        GameManager.instance.SetPlanetIndex(1);
        GameManager.instance.LevelStart();
        // The delays add up: the pictures come about 0.7, 2.3 and 4.2 seconds after the level
        // starts.
        tour.Shoot(game, "landing-descent", settleSeconds: 0.7f);
        tour.Shoot(game, "landing-touchdown", settleSeconds: 1.6f);
        tour.Shoot(game, "landing-ready", settleSeconds: 1.9f);
    }
}
