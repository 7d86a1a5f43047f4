/*
 * Photographs the shop in a plain and a crowded state, and supplies other stops with a prepared
 * run. ArmedRun starts the game, clears its events, adds weapons and gives them damage totals;
 * OpenShop adds gold to that and opens the shop.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark.Dev;

static class ShopStops
{
    [TourStop]
    static void Shop(Tour tour)
    {
        using var game = OpenShop(tour, weapons: 2);
        // Life is written straight to the field, so the slider and the shop's containers are
        // refreshed by hand before the picture.
        TheBase.instance.lifeCurrent -= 5.5f;
        TheBase.instance.UpdateLifeSlider();
        UpgradePanel.instance.RefreshContainers();
        tour.Shoot(game, "shop-base");

        game.Click(UpgradePanel.instance.markList[^1]);
        game.Run(0.5f);
        TempDataManager.instance.freeUpgradeList.Add(UpgradePanel.instance.containerList[1].upgradeNameString);
        game.Click(UpgradePanel.instance.containerList[0]);
        CouponOfferFeedback.Build(GameCanvas.instance.Owner, Content.Art("ores/gold"), 0, Bilingual.IsChinese);
        tour.Shoot(game, "shop-purchase", settleSeconds: 0.3f);
    }

    [TourStop]
    static void CrowdedShop(Tour tour)
    {
        using var game = OpenShop(tour, weapons: 9);
        UpgradeManager.instance.AddMiningDevice(WeaponType.GoldRush);
        UpgradePanel.instance.RefreshPanel();
        game.Run(0.5f);
        game.Click(UpgradePanel.instance.markList[^1]);
        tour.Shoot(game, "shop-crowded");
    }

    /// <summary>A run with nothing queued and some weapons of every tier that have already dealt damage.</summary>
    internal static GameDriver ArmedRun(Tour tour, int weapons)
    {
        var game = GameDriver.InRun(launch: tour.Launch);
        GameManager.instance.toDoEventList.Clear();
        // Takes the indexes 0, 4, 8 and so on, so three weapons come from 0, 4 and 8; a short
        // catalogue simply gives fewer.
        foreach (var weapon in Content.LoadAll<WeaponDataSO>(WeaponDataSO.Folder).Where((_, i) => i % 4 == 0).Take(weapons))
            UpgradeManager.instance.AddWeapon(weapon);

        WeaponManager.instance.CheckWeapons();
        game.Run(0.2f);
        // The totals differ by weapon: 380, then 1830.5, then 3281.
        foreach (var (i, weapon) in WeaponManager.instance.weaponsList.Index())
            weapon.damageTotal = weapon.damageThisWave = 380 + 1450.5 * i;

        return game;
    }

    static GameDriver OpenShop(Tour tour, int weapons)
    {
        var game = ArmedRun(tour, weapons);
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Gold, 45);
        game.OpenShop();
        return game;
    }
}
