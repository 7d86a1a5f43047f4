/*
 * Follows a wave's figures from the moment they are counted to the text the player reads.
 * WaveReportFlow and RelicWaveTelemetry collect while a wave runs, its end fixes the figures in a
 * report, and the banner, the details and the history page show them. The tests find buttons by
 * name and results by their exact text, so a changed caption breaks them even when the numbers are
 * right. Wording and colour of a change are checked on WaveMetric directly, without a report.
 */
using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Waves;
using static Keldmark4.Tests.Relics.TestRelics;

namespace Keldmark4.Tests.Waves;

public sealed class WaveReportTests
{
    static GameManager Run => GameManager.instance;

    [Fact]
    public void AClearedWaveShowsABannerAndKeepsItsReportForLater()
    {
        using var game = GameDriver.InRun();
        game.TakeSupplies();
        // Damage before the wave starts must stay out of its report: the history below reads 1.5,
        // not 10.5.
        WaveReportFlow.BaseDamage(9);
        game.StartWave();
        WaveReportFlow.BaseDamage(1.5f);
        game.WinWave();

        game.Run(0.5f);
        var banner = game.Find<WaveReportFlow>().Owner;
        Assert.True(game.ShowsText("WAVE 1 CLEARED"));
        // Half a second in, the banner is fully opaque at its resting place, and the game goes on
        // beneath it; 0.8 seconds later it is gone.
        Assert.Equal((new Vector2(0, 140), 1), (banner.AnchoredPosition, banner.Require<UiGroup>().Alpha));
        Assert.False(Run.paused || WaveReportFlow.ModalOpen);
        game.Run(0.8f);
        Assert.False(banner.Exists());

        game.ClickButton("DETAILS");
        game.Run(0.4f);
        Assert.True(Run.paused && game.ShowsText("WAVE 1 · REPORT") && game.ShowsText("NO PREVIOUS WAVE"));
        Assert.False(game.ShowsText("EXPORT"));

        game.ClickButton("Base damage history button");
        Assert.True(game.ShowsText("WAVE 1    HP LOST 1.5    DAMAGE-FREE STREAK 0"));
        game.ClickButton("Close");
        // Closing the history leads back to the report, which still holds the pause until it is
        // accepted.
        Assert.True(Run.paused);
        game.ClickButton("Accept");
        Assert.False(Run.paused || WaveReportFlow.ModalOpen);
    }

    [Fact]
    public void ChangesAreWordedAndColouredByWhatIsBetter()
    {
        using var game = GameDriver.AtTitle();
        (int Metric, double Last, double Now, string Text, Color Color)[] cases =
        [
            (WaveStatsRow.Gold, 100, 120, "VS LAST +20 (+20%)", Palette.GainGreen),
            (WaveStatsRow.Damage, 300, 200, "VS LAST −100 (−33.3%)", Palette.Waves.WaveMetricWorse),
            (WaveStatsRow.Kills, 0, 10, "VS LAST +10 · NEW", Palette.GainGreen),
            (WaveStatsRow.Kills, 7, 7, "VS LAST 0 (0%)", Palette.Waves.WaveMetricNeutral),
            (WaveStatsRow.BaseDamage, 4.5, 0, "VS LAST −4.5 (−100%)", Palette.GainGreen),
            (WaveStatsRow.BaseDamage, 0, 2, "VS LAST +2 · NEW", Palette.Waves.WaveMetricWorse),
        ];
        // The percentage is taken from the last value: 300 to 200 is −100, a third of 300, so
        // −33.3%. A last value of 0 allows no percentage and reads NEW. The colour follows what is
        // better, not the sign: base damage falling to 0 is green, damage dealt falling is not.
        Assert.All(cases, each => Assert.Equal((each.Text, each.Color), WaveMetric.All[each.Metric].Change(each.Last, each.Now)));
    }

    [Fact]
    public void RelicDetailsShowTheFiguresAsTheyStoodWhenTheWaveEnded()
    {
        using var game = GameDriver.InRun();
        // Keeps queued supplies from coming up between the steps.
        Run.toDoEventList.Clear();
        var listener = Relic("listener", 1, On(RelicEventType.WaveStarted), On(RelicEventType.CalculateBaseStats));
        var payer = Relic("payer");
        Gain(listener);
        Gain(payer);

        foreach (var wave in (int[])[1, 2])
        {
            Raise(RelicEventType.WaveStarted);
            Raise(RelicEventType.CalculateBaseStats);
            RelicWaveTelemetry.Reward(payer, gold: 5 * wave, ore: 0);
            // A reward of nothing must not count, or the line below would read 2 / 4 rewards.
            RelicWaveTelemetry.Reward(payer, gold: 0, ore: 0);
            WaveReportFlow.Report(wave, () => { });
        }

        // Comes after the second report, so neither its 100 gold nor its ore may show up there.
        RelicWaveTelemetry.Reward(payer, gold: 100, ore: 1);
        WaveReportFlow.OpenLatestReport();
        game.Run(0.4f);
        game.ClickButton("Relic details button");
        game.ClickButton("Relic details button");
        // The wave's figure comes first, the run's second. One WaveStarted in each of two waves
        // gives 1 / 2; counting CalculateBaseStats as well would give 2 / 4.
        Assert.True(game.ShowsText("Event conditions passed 1 / 2 "));
        // Wave 2 paid 5 × 2 = 10 gold, and with the 5 of wave 1 the run stands at 15.
        Assert.True(game.ShowsText("Rewards 1 / 2   Gold generated +10 / 15   Ore +0 / 0"));

        game.ClickButton("Back");
        Assert.False(game.ShowsText("Gold generated"));
    }
}
