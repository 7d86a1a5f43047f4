/*
 * Photographs the relic screens: the bar in battle, the result statistics, the tooltips of offers
 * and pickers, the library and the weapon catalog. The stops in a run start between supplies, and
 * those with weapon tooltips call `MountWeapons` first so that there are weapons to refer to. The
 * title stops change the save or the debug switch before they open a page. Most steps click or
 * hover by list position, so they rely on the lists being long enough.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark.Dev;

static class RelicUiStops
{
    [TourStop]
    static void RelicBar(Tour tour)
    {
        using var game = GameDriver.BetweenSupplies(launch: tour.Launch);
        MountWeapons(game);
        // Copies of a relic are granted one after another, so the 27 relics at most come with
        // differing counts.
        foreach (var relic in RelicManager.AllRelics.Where(relic => relic.affectAllWeapon).Take(27).SelectMany(Copies))
            RelicManager.instance.GrantReward(relic);
        game.Run(4);
        game.Hover(RelicDisplayPanel.instance.containerList[4]);
        tour.Shoot(game, "relic-bar");

        // Gives one to three copies, as long as the number is not negative: for 5, the remainder
        // is 2 and the relic is granted three times.
        static IEnumerable<RelicDataSO> Copies(RelicDataSO relic) => Enumerable.Repeat(relic, 1 + relic.appearTimeInGame % 3);
    }

    [TourStop]
    static void RelicsOnTheResultScreen(Tour tour)
    {
        using var game = GameDriver.BetweenSupplies(launch: tour.Launch);
        // The first three relics are granted a second time, so 17 grants make 14 different relics,
        // three of them doubled.
        foreach (var relic in RelicManager.AllRelics.Take(14).Concat(RelicManager.AllRelics.Take(3)))
            RelicManager.instance.GrantReward(relic);
        foreach (var ore in Enum.GetValues<OreDataSO.OreType>())
            MoneyManager.instance.AddOreTemp(ore, 12);
        GameManager.instance.GamwWin();
        game.WaitFor<UnlockNewStuffPanel>();
        // The unlock panel comes up before the statistics and has to be clicked away first.
        game.Click(game.Find<UnlockNewStuffPanel>().Owner.GetBelow<UiButton>()!);
        tour.Shoot(game, "relic-statistics", settleSeconds: 6);
    }

    [TourStop]
    static void RelicOfferTooltips(Tour tour)
    {
        using var game = GameDriver.BetweenSupplies(launch: tour.Launch);
        MountWeapons(game);
        var cards = game.OpenRelicChoice().contianerList;
        // Both cards are overwritten, so the pictures don't depend on which relics the offer drew.
        // `First` throws if no relic affects all weapons.
        cards[0].SetRelicDataSO(RelicManager.AllRelics.First(relic => relic.affectAllWeapon));
        cards[1].SetRelicDataSO(GameDriver.Relic("resonanceCore"));
        game.Hover(cards[0]);
        tour.Shoot(game, "relic-offer-weapons");
        game.Hover(cards[1]);
        tour.Shoot(game, "relic-offer-partners");
    }

    [TourStop]
    static void RelicPickerTooltip(Tour tour)
    {
        using var game = GameDriver.BetweenSupplies(launch: tour.Launch);
        MountWeapons(game);
        GameCanvas.instance.DebugAddRelic();
        game.Hover(game.WaitFor<RelicChooseContainer>());
        tour.Shoot(game, "relic-picker-tooltip");
    }

    [TourStop]
    static void RelicLibrary(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        MoneyManager.instance.AddOre(OreDataSO.OreType.Cup, 12);
        TitleCanvas.instance.StartButtonClick();
        TitleCanvas.instance.LibraryButtonClick();
        var library = game.WaitFor<LibraryPanel>();
        tour.Shoot(game, "relic-library-all");

        game.Click(library.filters[2].button);
        game.Run(0.4f);
        // Read only after the filter has been applied, as cells it hides are not live. At least
        // two unlocked cells must remain: the second is banned and the first upgraded, so that
        // neither action disturbs the other's cell.
        var shown = library.containerList.FindAll(cell => cell.IsLive && cell.unlocked);
        shown[1].BanRelicButtonClick();
        tour.Shoot(game, "relic-library");

        shown[0].UpgradeButtonClick();
        tour.Shoot(game, "relic-level");
        game.Click(game.Find<UpgradeRelicPanel>().confirmButton);
        tour.Shoot(game, "relic-level-result", settleSeconds: 0.45f);
    }

    [TourStop]
    static void RelicLibraryLongestTexts(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        DebugManager.instance.allUnlocked = true;
        TitleCanvas.instance.StartButtonClick();
        TitleCanvas.instance.LibraryButtonClick();
        // Sorting by the negated length puts the longest text first. `ToList` fixes the eight
        // cells before they are moved, so `[^2]` below is the seventh longest.
        var wordiest = game.WaitFor<LibraryPanel>().containerList.OrderBy(cell => -cell.GetDesc().Length).Take(8).ToList();
        wordiest.ForEach(cell => cell.Owner.SendToBack());
        wordiest[^2].BanRelicButtonClick();
        tour.Shoot(game, "relic-library-longest");
    }

    [TourStop]
    static void WeaponCatalog(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        // Every weapon but the first in `AllWeapons` goes on the list, which must be set before
        // the catalog opens.
        GameFileManager.instance.currentGameFile.unlockedWeaponList = [.. Arena.AllWeapons.Skip(1).Select(weapon => weapon.Name)];
        TitleCanvas.instance.StartButtonClick();
        TitleCanvas.instance.WeaponButtonClick();
        tour.Shoot(game, "weapon-catalog");
    }

    static void MountWeapons(GameDriver game)
    {
        var arena = new Arena(game);
        // Picks every eighth weapon from the fourth on, at indexes 3, 11, 19 and so forth, for a
        // spread over the list.
        foreach (var weapon in Arena.AllWeapons.Where((_, index) => index % 8 == 3))
            arena.Mount(weapon.thisWeaponType);
    }
}
