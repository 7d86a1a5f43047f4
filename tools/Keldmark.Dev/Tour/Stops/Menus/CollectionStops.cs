/*
 * Shoots three pages reached from the title: the release notes, the diary of past runs and the
 * market. The last two need something in the save: the diary's runs are put in after the launch
 * but before its page opens, the market's ore goes in through the launch.
 */
using Keldmark4.Core;
using Keldmark4.Title;

namespace Keldmark.Dev;

static class CollectionStops
{
    [TourStop]
    static void ReleaseNotes(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        game.Click(TitleCanvas.instance.versionText);
        tour.Shoot(game, "release-notes");
    }

    [TourStop]
    static void Diary(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        GameFileManager.instance.currentGameFile.logDataList = [Run(0), Run(1), Run(2)];
        TitleCanvas.instance.StartButtonClick();
        TitleCanvas.instance.RoundLogButtonClick();
        tour.Shoot(game, "diary-newest");

        game.ClickButton("Previous pages");
        // A quarter of a second catches the page in the middle of its turn.
        tour.Shoot(game, "diary-turning", settleSeconds: 0.25f);
    }

    [TourStop]
    static void Market(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch with { Save = save => (save.diamondCount, save.redCount) = (250, 40) });
        TitleCanvas.instance.StartButtonClick();
        TitleCanvas.instance.BlackMarketButtonClick();
        game.WaitFor<BlackMarketPanel>();
        game.ClickButton(nameof(BlackMarketTradeContainer.TradeTenTimesButtonClick));
        tour.Shoot(game, "market", settleSeconds: 0.3f);
    }

    /// <summary>
    /// Makes up a run that grows with its index: Run(2) is on planet index 3, reached wave 14 and
    /// lists up to five ores. Counts fall as the ore index rises, from 240 at index 0 to 60 at
    /// index 3.
    /// </summary>
    static GameRoundLogData Run(int index) => new()
    {
        logIndex = index,
        planetIndex = index + 1,
        waveIndex = 8 + 3 * index,
        time = "12.5m",
        oreWithCountList =
        [
            .. Content.LoadAll<OreDataSO>(OreDataSO.Folder).Take(index + 3)
                .Select(ore => new OreStringWithCount { oreNameString = ore.oreName, oreCount = 240 / (ore.oreIndex + 1) }),
        ],
    };
}
