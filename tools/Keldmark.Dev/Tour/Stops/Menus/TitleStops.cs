/*
 * Shoots the title, its menu and the planet chart, once for a new player and once for one far into
 * the campaign. NewPlayer sets flags that outlast a reload and reloads the world, to arrive as if
 * back from a fight. Veteran has AdvanceCampaign fill the save before the menu opens.
 */
using Keldmark4.Core;
using Keldmark4.Title;

namespace Keldmark.Dev;

static class TitleStops
{
    /// <summary>
    /// The highest level index that counts as cleared; AdvanceCampaign unlocks one index beyond it.
    /// </summary>
    const int PlanetsCleared = 9;

    [TourStop]
    static void NewPlayer(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        tour.Shoot(game, "title-start");

        PassSceneTempDataManager.instance.backFromFight = true;
        PassSceneTempDataManager.instance.recommendLabAfterIntro = true;
        // The flags must be set before the reload, as the title that comes up after it is the one
        // to act on them.
        World.Reload();
        tour.Shoot(game, "title-menu-lab-hint", settleSeconds: 1);

        game.ClickButton(nameof(TitleCanvas.LevelButtonClick));
        tour.Shoot(game, "title-chart-first-planet");
    }

    [TourStop]
    static void Veteran(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        AdvanceCampaign(GameFileManager.instance.currentGameFile);
        game.ClickButton(nameof(TitleCanvas.StartButtonClick));
        tour.Shoot(game, "title-menu");

        GameManager.instance.SetPlanetIndex(PlanetsCleared);
        game.ClickButton(nameof(TitleCanvas.LevelButtonClick));
        tour.Shoot(game, "title-chart");

        LevelChoosePanel.instance.ChooseLevelDataContainer(game.Find<LevelDataContainer>(node => node.levelDataSO!.endlessLevel));
        tour.Shoot(game, "title-chart-endless");
    }

    static void AdvanceCampaign(GameFile save)
    {
        save.unlockedFunctionList = [.. Content.LoadAll<FunctionDataSO>("FunctionDataSOs").Select(function => function.Name)];
        save.remindUnlockedFunctions.Add(nameof(FunctionType.relicLibrary));
        foreach (var planet in Content.LoadAll<LevelDataSO>("levelDataSOs/formalLevels"))
        {
            // With 9 as the last cleared index, planet 10 is unlocked as well and also gets a
            // reminder below, while planet 11 stays locked unless it is endless.
            if (planet.levelIndex <= PlanetsCleared + 1 || planet.endlessLevel)
                save.unlockedLevelList.Add(planet.Name);
            if (planet.levelIndex == PlanetsCleared + 1)
                save.remindUnlockedLevels.Add(planet.Name);
            if (planet.levelIndex > PlanetsCleared)
                continue;

            // Only cleared planets get this far: difficulty 0 is passed, and 1 is unlocked and
            // chosen. An endless planet with a higher index is unlocked without such an entry.
            save.unlockedLevelDifficultyDataList.Add(new()
            {
                levelName = planet.levelNameKey,
                unlockedLevelDifficultyList = [0, 1],
                passedLevelDifficultyList = [0],
                currentChooseDifficultyIndex = 1,
            });
        }
    }
}
