/*
 * Grants relics that come with buttons, then presses those buttons and photographs the pickers and
 * effects they open. `RelicButtons` walks through one game step by step, so each picture depends
 * on the clicks before it; `BesideTheOreStrip` shows the buttons next to an expanded ore strip.
 * Both get their relics by name through `Grant`.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Title;

namespace Keldmark.Dev;

static class RelicButtonStops
{
    [TourStop]
    static void RelicButtons(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        var arena = new Arena(game);
        arena.Mount(WeaponType.Gun);
        arena.Place(4);
        Grant("copyJoker", "crowbar", "infinityGauntlet", "ironCurtain", "airdropBeacon");
        Grant("blueprint", "nuclearBomb", "reassembler", "stickyBomb");
        tour.Shoot(game, "relic-buttons", settleSeconds: 3);

        game.ClickButton("blueprint ability");
        tour.Shoot(game, "relic-blueprint-picker");
        game.Find<SpecialRelicButtons>().ClosePicker();
        // The picker was opened only for its picture; the blueprint is applied by code instead.
        // The bomb must have been granted above, or the lookup has nothing to return.
        RelicManager.instance.UseBlueprint(RelicManager.instance.GetModularRelic("nuclearBomb")!.Data);
        game.Run(0.2f);
        game.ClickButton("Utility relic 0");
        tour.Shoot(game, "relic-exchange-picker");
        game.Tap(Key.Escape);

        // The wave number and the event are set by hand, so relics that wait for a wave start
        // react without a wave being played.
        GameManager.instance.waveIndex = 1;
        GameEvents.Raise(RelicEventType.WaveStarted);
        game.Run(0.2f);
        game.ClickButton("ironCurtain");
        game.ClickButton("Utility relic 8");
        game.ClickButton("airdropBeacon");
        game.MoveMouse(Camera.Main.WorldToScreen(new(-5, -2)));
        tour.Shoot(game, "relic-buttons-in-use");
    }

    [TourStop]
    static void BesideTheOreStrip(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        Grant("ironCurtain", "airdropBeacon", "stickyBomb");
        foreach (var kind in Enum.GetValues<OreDataSO.OreType>().Take(10))
            MoneyManager.instance.AddOreTemp(kind, 25);
        game.ClickButton(nameof(SpaceOreScroll.ToggleOtherOres));
        tour.Shoot(game, "ore-strip-expanded", settleSeconds: 3);
    }

    /// <summary>
    /// Relics are granted in the order of `AllRelics`, not of the arguments. A name that matches no
    /// relic is skipped silently, and a repeated name grants no second copy.
    /// </summary>
    static void Grant(params string[] relicNames)
    {
        foreach (var relic in RelicManager.AllRelics.Where(relic => relicNames.Contains(relic.relicName)))
            RelicManager.instance.GrantReward(relic);
    }
}
