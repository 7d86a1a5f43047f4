/*
 * Checks how WaveReportStats counts a wave and how the history chart draws many of them. Reset
 * opens the first wave, the Add methods collect, Finish closes the wave and returns its row, and
 * Continue opens the next one. Amounts added between Finish and Continue are dropped, so the order
 * of these calls matters.
 */
using Keldmark4.Waves;

namespace Keldmark4.Tests.Waves;

public sealed class WaveStatisticsTests
{
    readonly WaveReportStats stats = new();

    [Fact]
    public void OnlySoundAmountsCountAndOnlyWhileAWaveIsOpen()
    {
        stats.AddKill();
        Assert.Equal(0, stats.Kills);

        stats.Reset();
        foreach (var amount in (double[])[2.5, 0, -1, double.NaN, double.PositiveInfinity])
            stats.AddDamage(amount);
        stats.AddGold(7);
        stats.AddGold(-3);
        // Of the five damage amounts just 2.5 counts, and the negative gold takes nothing from the
        // 7.
        Assert.Equal([7, 2.5, 0, 0], stats.Finish(3)!);

        stats.AddKill();
        Assert.Null(stats.Finish(4));
        stats.Continue();
        // Wave 2 cannot follow the finished wave 3, so no row is made and the previous one stays.
        Assert.Null(stats.Finish(2));
        Assert.Equal([7, 2.5, 0, 0], stats.Previous!);
        Assert.Equal([0, 0, 0, 0], stats.CurrentRow());
    }

    [Fact]
    public void DamageOrAGapInTheWavesBreaksTheStreak()
    {
        stats.Reset();
        // Wave 4 was free of damage, but wave 3 is missing, so the streak restarts at 1 instead of
        // reaching 3.
        foreach (var (wave, lost, streak) in ((int, double, int)[])[(1, 0, 1), (2, 0, 2), (4, 0, 1), (5, 0.5, 0), (6, 0, 1)])
        {
            stats.AddBaseDamage(lost);
            stats.Finish(wave);
            stats.Continue();
            Assert.Equal(streak, stats.NoDamageStreak);
        }
    }

    [Fact]
    public void ASavedStateSurvivesJsonAndSharesNoRows()
    {
        stats.Reset();
        stats.AddGold(5);
        stats.Finish(1);
        var saved = stats.CaptureState();
        // Changes the live row after the capture; the saved one must still hold 5.
        stats.History[0][WaveStatsRow.Gold] = 99;

        var restored = new WaveReportStats();
        restored.RestoreState(RecordJson.Copy(saved));
        // The one finished wave is still the latest; it becomes the previous one after Continue.
        Assert.Null(restored.Previous);
        Assert.Equal([5, 0, 0, 0], Assert.Single(restored.History));

        restored.Continue();
        restored.Finish(2);
        // The streak reaches 2 only if the saved state carried the 1 of the first wave.
        Assert.Equal((2, 5), (restored.NoDamageStreak, restored.Previous![WaveStatsRow.Gold]));
    }

    /// <summary>
    /// Up to 60 waves each get a dot, joined by one line fewer. From 61 on a single dot is left,
    /// and 2000 waves are thinned to 1500 points, hence 1499 lines.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(60, 59 + 60)]
    [InlineData(61, 60 + 1)]
    [InlineData(2000, 1499 + 1)]
    public void AChartThinsOutALongHistory(int waves, int linesAndDots)
    {
        const int GridLines = 5;
        using var game = GameDriver.FirstLaunch();
        var chart = new SceneObject("chart").Add<WaveHistoryGraph>();
        chart.samples = [.. Enumerable.Range(0, waves).Select(wave => new double[] { wave })];

        // Each line or dot is a quad of 4 vertices: 60 waves give 4 × (5 + 119) = 496.
        Assert.Equal(4 * (GridLines + linesAndDots), chart.Mesh.VertexCount);
        Assert.True(chart.Mesh.Bounds.Top <= chart.Owner.Rect.Top + 1);
    }
}
