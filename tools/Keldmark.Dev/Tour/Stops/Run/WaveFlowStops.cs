/*
 * Photographs the supplies as they fall, land and show their card, the recycling notices, and the
 * report of a long run. Report fills its history with random waves through ReportMadeUpWave,
 * without fighting them, and then clicks through the report's pages. The empty callbacks stand
 * where a caller would continue the game.
 */
using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark.Dev;

/// <summary>Deliveries, notices, the cleared banner and the wave report.</summary>
static class WaveFlowStops
{
    [TourStop]
    static void Deliveries(Tour tour)
    {
        using var game = GameDriver.InRun(2, tour.Launch);
        // The words only name the pictures, so their order has to match the order in which the run
        // delivers its supplies.
        foreach (var kind in (string[])["weapon", "relic"])
        {
            game.RunUntil(() => WaveReportFlow.SupplyAwaitingOpen);
            // The settle times add up: the three pictures show the supply after 0.7, 1.7 and 2.3
            // seconds.
            tour.Shoot(game, $"supply-{kind}-falling", settleSeconds: 0.7f);
            tour.Shoot(game, $"supply-{kind}-landed", settleSeconds: 1);
            tour.Shoot(game, $"supply-{kind}-card", settleSeconds: 0.6f);
            game.TakeSupply();
        }

        WaveReportFlow.RetrofitSupply(() => { });
        tour.Shoot(game, "supply-retrofit", settleSeconds: 1.7f);
    }

    [TourStop]
    static void Recycling(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        WaveReportFlow.RecyclingNotice(weapon: true, () => { });
        tour.Shoot(game, "recycling-arrived");
        game.AcceptSupply();
        WaveReportFlow.RecyclingNotice(weapon: false, () => { }, Bilingual.Pick("电池", "Battery"), 3);
        tour.Shoot(game, "recycling-complete");
    }

    [TourStop]
    static void Report(Tour tour)
    {
        using var game = GameDriver.InRun(GameDriver.EndlessPlanet, tour.Launch);
        game.TakeSupplies();
        game.Run(1);
        foreach (var relic in Content.LoadAll<RelicDataSO>(RelicDataSO.Folder).Take(7))
            RelicManager.instance.relicWithCountList.Add(new() { relicDataSO = relic, relicDataSOCount = 2 });

        GameManager.instance.EnterFighting();
        for (var wave = 1; wave <= 24; wave++)
            ReportMadeUpWave(wave);
        tour.Shoot(game, "wave-cleared");

        game.Run(1);
        game.Click(WaveTimerPanel.instance.detailsButton!);
        tour.Shoot(game, "wave-report");
        game.ClickButton("Relic details button");
        tour.Shoot(game, "wave-report-relics");
        game.ClickButton("Base damage history button");
        tour.Shoot(game, "wave-report-damage");
    }

    /// <summary>
    /// Enters the figures of one wave and then reports it, so Report comes last. Gold grows with
    /// the wave and damage with its square: wave 10 gets at least 300 gold and 20,000 damage.
    /// </summary>
    static void ReportMadeUpWave(int wave)
    {
        WaveReportFlow.Gold(wave * Rng.Range(30, 50));
        WaveReportFlow.Damage(wave * wave * Rng.Range(200, 260));
        // Only waves 6, 12 and 18 hurt the base, by 1.5, 3 and 4.5; wave 24 is a multiple of six
        // but past the limit.
        WaveReportFlow.BaseDamage(wave % 6 == 0 && wave < 20 ? wave / 4f : 0);
        for (var kill = wave * 3 + Rng.Range(0, 12); kill > 0; kill--)
            WaveReportFlow.Kill();
        WaveReportFlow.Report(wave, () => { });
    }
}
