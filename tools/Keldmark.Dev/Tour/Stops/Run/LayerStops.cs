using Keldmark4.Ads;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Effects;
using Keldmark4.Hud;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark.Dev;

/// <summary>The moments in which one layer can end up in another's place: panels that
/// meet, texts that meet, and dimming.</summary>
static class LayerStops
{
    const int CrowdedPile = 40, PileSpots = 10;
    const int EnoughNumbers = 16;
    const int MostFrames = 900;

    /// <summary>A supply lands while the player opens the shop, and its card is revealed with the shop open.</summary>
    [TourStop]
    static void ShopThenSupply(Tour tour)
    {
        using var game = ShopStops.ArmedRun(tour, weapons: 2);
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Gold, 45);
        GameManager.instance.toDoEventList.Add(ToDoEventType.relicChoose);
        GameManager.instance.CheckEvent();
        game.Run(0.4f);
        game.OpenShop();
        tour.Shoot(game, "shop-then-supply", settleSeconds: 2);

        game.AcceptSupply();
        tour.Shoot(game, "shop-then-supply-choice");
    }

    /// <summary>The label that a purchase sends up, at the top of its rise, over the crowded cards of a weapon.</summary>
    [TourStop]
    static void PurchaseLabel(Tour tour)
    {
        using var game = ShopStops.ArmedRun(tour, weapons: 3);
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Gold, 400);
        var shop = game.OpenShop();
        game.Click(shop.markList[^1]);
        game.Run(0.5f);
        game.Click(shop.containerList[0]);
        tour.Shoot(game, "shop-purchase-label", settleSeconds: 0.36f);
    }

    /// <summary>A pile of walkers under fire, four to a spot, where damage numbers crowd.</summary>
    [TourStop]
    static void CrowdedNumbers(Tour tour)
    {
        using var game =
            GameDriver.InLastWave(1, [WeaponType.GatlingGun, WeaponType.ShotGun, WeaponType.MiniGun], [], tour.Launch);
        for (var i = 0; i < CrowdedPile; i++)
            game.AddMonster("monsterWalker", 2.6f + 0.06f * (i % PileSpots), level: 3);
        for (var frames = 0; frames < MostFrames && World.FindAll<TextEffect>().Count(IsLive) < EnoughNumbers; frames++)
            game.StepUnharmed();
        tour.Shoot(game, "crowded-numbers", settleSeconds: 0);
    }

    static bool IsLive(TextEffect number) => number.IsLive;

    /// <summary>Meteors that fall through the corner of the ore counter, and bats over the base's life bar.</summary>
    [TourStop]
    static void WorldUnderHud(Tour tour)
    {
        using var game = GameDriver.InRun(launch: tour.Launch);
        GameManager.instance.toDoEventList.Clear();
        TheBase.instance.shieldValue = 1e6f;
        for (var i = 0; i < 8; i++)
            game.AddMonster("bat", -1.5f + 0.4f * i, 1.2f + 0.1f * i);
        for (var i = 0; i < 10; i++)
        {
            OreRainDropManager.instance.DropRain();
            game.Run(0.2f);
        }

        tour.Shoot(game, "world-under-hud", settleSeconds: 0.3f);
    }

    /// <summary>The relic library with every ore in store, opened from the page where the ore strip already shows.</summary>
    [TourStop]
    static void LibraryBesideTheOres(Tour tour)
    {
        using var game = GameDriver.AtTitle(tour.Launch);
        DebugManager.instance.allUnlocked = true;
        foreach (var ore in Enum.GetValues<OreDataSO.OreType>().Where(ore => ore != OreDataSO.OreType.Gold))
            MoneyManager.instance.AddOre(ore, 12);
        TitleCanvas.instance.StartButtonClick();
        game.Run(0.5f);
        TitleCanvas.instance.LibraryButtonClick();
        var library = game.WaitFor<LibraryPanel>();
        game.MoveMouse(library.Owner.ScreenRect.Center);
        game.Scroll(-4);
        tour.Shoot(game, "relic-library-ores");
    }

    /// <summary>The offer to double the settlement, open over the result screen that holds its button.</summary>
    [TourStop]
    static void DoubleOffer(Tour tour)
    {
        using var game = ShopStops.ArmedRun(tour, weapons: 1);
        game.StartWave();
        game.Run(2);
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Diamond, 24);
        GameManager.instance.GameOver();
        game.WaitFor<GameOverPanel>(settleSeconds: 5);
        game.ClickButton(AdRewardPlacements.SettlementDoubleName);
        tour.Shoot(game, "ad-double-offer");
    }
}
