/*
 * Opens the library, the supply offers, the shop, the lab and the star chart, and puts item after
 * item on their cards. Each tour stop starts a game of its own, which is disposed when the stop or
 * the loop pass ends. `InspectEach` reuses one open card for a whole list of assets, while
 * `AllWeapons` runs a short game just to read the weapon types that `ShopPages` needs. `Inspect`
 * is called under the item's name, so a finding can be traced to it.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Lab;
using Keldmark4.Relics;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark.Dev;

/// <summary>Puts every weapon, relic, research and planet on the cards that describe it. Only some are photographed.</summary>
static class ProofreadingStops
{
    [TourStop]
    static void Library(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        DebugManager.instance.allUnlocked = true;
        TitleCanvas.instance.StartButtonClick();
        TitleCanvas.instance.LibraryButtonClick();
        tour.Shoot(game, "relic-library-complete");
    }

    [TourStop]
    static void Offers(Tour tour)
    {
        using var game = GameDriver.BetweenSupplies(GameDriver.EndlessPlanet, tour.Launch);
        var weaponCard = game.OpenWeaponChoice().Owner.GetBelow<WeaponChooseContainer>()!;
        tour.Shoot(game, "supply-weapons-endless");
        InspectEach(tour, game, Arena.AllWeapons, weaponCard.SetWeaponDataSO);
        // The weapon offer has to be answered, and the game run on, before the relic offer is
        // opened in the same game.
        game.Click(weaponCard);
        game.Run(2);

        var relicCard = game.OpenRelicChoice().contianerList[0];
        tour.Shoot(game, "supply-relics-endless");
        InspectEach(tour, game, RelicManager.AllRelics, relicCard.SetRelicDataSO);
    }

    [TourStop]
    static void ShopPages(Tour tour)
    {
        // Eight weapons go to a game, and the last may get fewer: 20 weapons make games of 8, 8
        // and 4. `AllWeapons` has disposed its own game before the first of these starts.
        foreach (var weapons in AllWeapons(tour).Chunk(8))
        {
            using var game = GameDriver.BetweenSupplies(launch: tour.Launch);
            foreach (var weapon in weapons)
                game.GiveWeapon(weapon);
            GameCanvas.instance.UpgradeButtonClick();
            var shop = game.WaitFor<UpgradePanel>();
            for (var tab = 0; tab < shop.markList.Count; tab++)
            {
                game.Click(shop.markList[tab]);
                game.Run(0.4f);
                tour.Inspect($"shop page {shop.markList[tab].nameText.Text}");
            }
        }
    }

    [TourStop]
    static void Research(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        var lab = game.OpenLab();
        foreach (var node in lab.containerList)
        {
            lab.ShowUpgradeBuyPanel(node);
            game.Step(2);
            tour.Inspect(node.labUpgradeDataSO.Name);
        }
    }

    [TourStop]
    static void Planets(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        // The unlocked list is replaced before the chart opens, so that the chart is built with
        // these planets open.
        GameFileManager.instance.currentGameFile.unlockedLevelList =
            [.. Content.LoadAll<LevelDataSO>("levelDataSOs/formalLevels").Select(planet => planet.Name)];
        game.OpenStarChart();
        foreach (var node in World.FindAll<LevelDataContainer>().Where(node => node.IsLive))
        {
            LevelChoosePanel.instance.ChooseLevelDataContainer(node);
            game.Run(0.3f);
            tour.Inspect(node.levelDataSO!.Name);
        }
    }

    static WeaponType[] AllWeapons(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        // The spread copies the types into an array at once, so the result no longer depends on
        // the game that ends here.
        return [.. Arena.AllWeapons.Select(weapon => weapon.thisWeaponType)];
    }

    /// <summary>
    /// Shows, steps and inspects in that order: the step gives the card a frame with the new asset
    /// before it is looked at.
    /// </summary>
    static void InspectEach<T>(Tour tour, GameDriver game, IEnumerable<T> assets, Action<T> show) where T : Asset
    {
        foreach (var asset in assets)
        {
            show(asset);
            game.Step();
            tour.Inspect(asset.Name);
        }
    }
}
