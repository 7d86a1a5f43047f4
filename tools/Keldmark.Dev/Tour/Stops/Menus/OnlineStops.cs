/*
 * Shoots the cloud save dialog and the endless leaderboard, using local accounts. The cloud stop
 * signs in, uploads and then refreshes, so that there is a save to preview. The leaderboard stop
 * shoots the empty board before it submits any scores, then opens the board anew.
 */
using Keldmark.Desktop;
using Keldmark4.Hud;
using Keldmark4.Online;

namespace Keldmark.Dev;

static class OnlineStops
{
    [TourStop]
    static void CloudSave(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch.WithConsent());
        tour.Shoot(game, "cloud-entry");

        var dialog = game.OpenCloudDialog();
        game.Click(dialog.refresh);
        tour.Shoot(game, "cloud-sign-in");

        game.ClickThrough(LocalAccount.All[0].Name);
        game.Click(dialog.upload);
        tour.Shoot(game, "cloud-confirm");

        game.Click(dialog.confirm);
        // Gives the upload a second to finish before the dialog is refreshed.
        game.Run(1);
        game.Click(dialog.refresh);
        tour.Shoot(game, "cloud-preview");
    }

    [TourStop]
    static void Leaderboard(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch.WithConsent("local-b"));
        game.ChooseEndlessPlanet();
        game.Click(game.Find<EndlessLeaderboardUI>().global.Owner.Parent!);
        tour.Shoot(game, "leaderboard-empty");

        // The account named in the launch, local-b, gets the middle score, 27 between 41 and 9.
        foreach (var (account, wave) in new[] { ("local-a", 41), ("local-b", 27), ("local-c", 9) })
            OnlineSteps.Service.Store.Submit(account, new("local", wave));
        TapEndlessLeaderboard.Open(friends: false);
        tour.Shoot(game, "leaderboard-global");
    }
}
