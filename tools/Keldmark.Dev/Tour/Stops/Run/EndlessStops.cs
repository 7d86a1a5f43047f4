/*
 * Covers the parts of an endless run outside its fights: recovery after a relaunch, recycling and
 * the settlement. `Recovery` builds up a run, relaunches the game and then takes both ways back
 * into it, so its clicks must stay in order. The other two stops write the state they need and
 * open their screens directly.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Endless;
using Keldmark4.Relics;

namespace Keldmark.Dev;

static class EndlessStops
{
    [TourStop]
    static void Recovery(Tour tour)
    {
        // `with` makes a copy, so the tour's own launch settings stay as they are for the other
        // stops.
        using var game =
            GameDriver.Armed(launch: tour.Launch with { Save = save => save.unlockedLevelList.Add("endless level 01") });
        game.GiveWeapon(WeaponType.Laser);
        game.GiveRelic("moonlightBox");
        game.JumpToWave(5);
        TheBase.instance.lifeCurrent = 9;
        // The checkpoint button clicked further down names wave 10, so this jump and that label
        // must change together.
        game.JumpToWave(10);
        game.Relaunch();
        tour.Shoot(game, "recovery-entry");

        game.ClickButton("Continue unfinished exploration");
        tour.Shoot(game, "recovery-continue");
        game.ClickButton("Later");

        // Switched on before the star chart opens, as the checkpoint entry is looked for there.
        DebugManager.instance.enableEndlessCheckpointEntry = true;
        game.OpenStarChart();
        tour.Shoot(game, "recovery-checkpoint-picker");
        game.ClickButton("Resume endless wave 10");
        tour.Shoot(game, "recovery-new-run");
        game.ClickButton("Continue");
        tour.Shoot(game, "recovery-resumed", settleSeconds: 2);
    }

    [TourStop]
    static void Recycling(Tour tour)
    {
        using var game = GameDriver.Armed(launch: tour.Launch);
        // An interval this long keeps mining from coming due during the stop.
        GameManager.instance.miningTimeInterval = 9999;
        game.GiveWeapon(WeaponType.Laser);
        game.GiveWeapon(WeaponType.Gear);
        foreach (var relic in RelicManager.instance.GetRelicDataSOs().Take(8))
            RelicManager.instance.GrantReward(relic);

        // Weapons come first, then relics. Each choice ends in a supply that is accepted before
        // the next screen opens.
        foreach (var weapons in new[] { true, false })
        {
            EndlessRecycleUI.Open(weapons);
            tour.Shoot(game, weapons ? "recycling-weapons" : "recycling-relics");
            game.ClickButton("Choice");
            game.AcceptSupply();
        }

        tour.Shoot(game, "recycling-bonus-box");
    }

    [TourStop]
    static void Settlement(Tour tour)
    {
        using var game = GameDriver.Armed(launch: tour.Launch);
        // The wave and the totals must be in place before the run is retired, as the settlement is
        // drawn up from them.
        GameManager.instance.waveIndex = 24;
        TempDataManager.instance.levelKillMonsterCount = 1280;
        TempDataManager.instance.endlessCommanderOreCollected = 12345;
        GameManager.instance.RetireEndlessRun();
        tour.Shoot(game, "endless-settlement-awarding", settleSeconds: 0.2f);

        game.ConfirmLevelUp();
        tour.Shoot(game, "endless-settlement-done", settleSeconds: 2);
    }
}
