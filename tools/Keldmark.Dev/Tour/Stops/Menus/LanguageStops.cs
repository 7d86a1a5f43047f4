/*
 * Opens the language page from the title by its button's name and shoots it.
 */
namespace Keldmark.Dev;

static class LanguageStops
{
    [TourStop]
    static void LanguagePage(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        game.ClickButton("LangButtonClick");
        tour.Shoot(game, "language-page");
    }
}
