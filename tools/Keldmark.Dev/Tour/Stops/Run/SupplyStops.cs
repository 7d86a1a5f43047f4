/*
 * Photographs the weapon and relic supplies, their notices and the debug pickers. The choice stops
 * start between supplies, change the save or the managers, and only then open the choice, so that
 * the panel is built from the prepared state. The notice stop plays its feedback directly, without
 * opening a supply.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark.Dev;

static class SupplyStops
{
    static IReadOnlyList<RelicDataSO> Relics => Content.LoadAll<RelicDataSO>(RelicDataSO.Folder);

    [TourStop]
    static void SupplyWeapons(Tour tour)
    {
        using var game = GameDriver.BetweenSupplies(launch: tour.Launch);
        // Set before the choice opens, as are the save changes in the relic stop.
        DebugManager.instance.freeToGetAllWeapons = true;
        var panel = game.OpenWeaponChoice();
        game.Hover(panel.containerList[1]);
        tour.Shoot(game, "supply-weapons", settleSeconds: 0.3f);
        game.Click(panel.containerList[1]);
        tour.Shoot(game, "supply-weapon-flight", settleSeconds: 0.2f);
    }

    [TourStop]
    static void EndlessSupplies(Tour tour)
    {
        using var game = GameDriver.BetweenSupplies(GameDriver.EndlessPlanet, tour.Launch);
        game.OpenRelicChoice();
        tour.Shoot(game, "supply-relics-endless");
    }

    [TourStop]
    static void SupplyRelics(Tour tour)
    {
        using var game = GameDriver.BetweenSupplies(launch: tour.Launch);
        var save = GameFileManager.instance.currentGameFile;
        // Keeps the first relic of each rarity, so that the pool holds one of every rarity in the
        // catalogue. The first two of these are then also listed as never used.
        save.unlockedRelicList = [.. Relics.DistinctBy(relic => relic.thisStuffRarity).Select(relic => relic.Name)];
        save.neverUsedRelicList = [.. save.unlockedRelicList.Take(2)];
        GameFileManager.instance.relicSupplyAdditionalChooseCount = 2;
        GameFileManager.instance.relicSupplyRefreshTime = 2;
        // First throws when no relic has this name, which Tour reports as a problem of this stop.
        RelicManager.instance.GrantReward(Relics.First(relic => relic.relicName == "forbiddenIndex"));
        RelicManager.instance.GrantReward(PaidRerollRelic());

        game.OpenRelicChoice();
        tour.Shoot(game, "supply-relics");
    }

    [TourStop]
    static void SupplyNotices(Tour tour)
    {
        using var game = GameDriver.BetweenSupplies(launch: tour.Launch);
        RelicSelectionFeedback.PlayBlessing(Relics[0], Relics[1]);
        game.Run(1.3f);
        RelicSelectionFeedback.PlayExtraSupply(Relics[2]);
        // The blessing has been running for 1.7 seconds by now, 1.3 from the run above and 0.4
        // from settling, so both notices are timed against each other.
        tour.Shoot(game, "supply-notices", settleSeconds: 0.4f);
        game.Run(3);
        RelicSelectionFeedback.PlayPandoraRewards(Relics[0], [.. Relics.Take(4)]);
        tour.Shoot(game, "supply-reveal", settleSeconds: 1.15f);
    }

    [TourStop]
    static void SupplyPickers(Tour tour)
    {
        using var game = GameDriver.BetweenSupplies(launch: tour.Launch);
        GameCanvas.instance.DebugAddWeapon();
        tour.Shoot(game, "picker-weapons");
        // The first picker is closed so that it does not cover the second.
        game.ClickButton("CloseButtonClick");
        GameCanvas.instance.DebugAddRelic();
        tour.Shoot(game, "picker-relics");
    }

    /// <summary>
    /// Builds a relic in memory that borrows the name and icon of the first catalogue relic, and
    /// puts the trade effect on the event that calculates supply refreshes.
    /// </summary>
    static RelicDataSO PaidRerollRelic() => new()
    {
        relicName = Relics[0].relicName,
        relicIcon = Relics[0].relicIcon,
        valueList = [2, 2],
        triggers = [new() { eventType = RelicEventType.CalculateSupplyRefresh, effects = [new EscalatingTradeEffect()] }],
    };
}
