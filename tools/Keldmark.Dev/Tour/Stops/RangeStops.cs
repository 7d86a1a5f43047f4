/*
 * Fills the firing range through its own buttons and lets auto-play run up to its first offer,
 * with pictures on the way.
 */
using Keldmark4.DevTools;

namespace Keldmark.Dev;

/// <summary>The firing range and the auto-play switch.</summary>
static class RangeStops
{
    [TourStop]
    static void FiringRange(Tour tour)
    {
        using var game = GameDriver.AtRangeEntry(tour.Launch);
        tour.Shoot(game, "range-entry");
        game.EnterFiringRange();
        tour.Shoot(game, "range-start", settleSeconds: 2);

        var range = game.Find<TrainingRange>();
        foreach (var weapon in range.Catalog.Take(6))
            game.ClickButton(TrainingRange.Name(weapon));
        for (var i = 0; i < 3; i++)
            game.ClickButton(TrainingRange.L("单体靶", "SINGLE"));
        // Toggled directly, not by a button. The catalog must hold more than six weapons, or this
        // one would be among those clicked above.
        range.ToggleWeapon(range.Catalog[^1]);
        tour.Shoot(game, "range-full", settleSeconds: 2);

        game.Tap(Key.H);
        tour.Shoot(game, "range-relic-test");
    }

    [TourStop]
    static void AutoPlay(Tour tour)
    {
        using var game = GameDriver.AutoPlaying(1, tour.Launch);
        // The countdown is photographed from the moment cards are on offer, however long that
        // takes.
        game.RunUntil(() => GameDriver.OfferedCards.Count > 0);
        tour.Shoot(game, "auto-play-countdown", settleSeconds: 0.8f);
        tour.Shoot(game, "auto-play-running", settleSeconds: 6);
    }
}
