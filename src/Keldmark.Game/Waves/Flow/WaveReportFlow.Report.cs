/*
 * Lays out the report of a cleared wave on the shared overlay while the game is paused. ShowReport
 * stores the snapshot in reportStats before it calls the Add methods, because they read the
 * previous wave, the history and the streak from it. The figures of the wave itself come in
 * values, which is indexed by each metric's Index. Closing the report unpauses the game.
 */
using Keldmark4.Core;

namespace Keldmark4.Waves;

// The paused report of the last cleared wave: comparisons, charts, the streak and the way to its detail lists.
public sealed partial class WaveReportFlow
{
    const float LastWaveColumn = -110;
    const float ThisWaveColumn = 100;
    const float ChangeColumn = 330;

    /// <summary>Pushes the first and the last wave number out to the two ends of a chart.</summary>
    static readonly string AxisGap = new(' ', 38);

    /// <summary>
    /// A copy that Report takes before the live statistics continue with the next wave, so the
    /// report stays the same however late it is opened. Only ShowReport sets it.
    /// </summary>
    WaveReportStats reportStats = null!;

    static void ShowReport(int wave, double[] values, WaveReportStats snapshot, List<RelicReportDetails.Row> relics)
    {
        if (Open(L($"第 {wave} 波 · 战斗统计", $"WAVE {wave} · REPORT"), report: true, pause: true) is not { } report)
            return;

        report.reportStats = snapshot;
        report.AddComparisons(values);
        report.AddCharts(wave);
        report.AddStreak();
        report.AddDetailButtons(relics);
        EndlessRunExport.AddButton(report.surface, 330, -405, 260, 64);
        // OpenLatestReport opens the report only while the game is not paused, so unpausing here
        // restores the state it found.
        report.Button(L("关闭", "CLOSE"), () => GameManager.instance.OrNull()?.GameUnPause());
    }

    void AddComparisons(double[] values)
    {
        Label(L("上波", "LAST WAVE"), new(LastWaveColumn, 275), new(200, 35), 23, Color.Grey);
        Label(L("本波", "THIS WAVE"), new(ThisWaveColumn, 275), new(200, 35), 23, Color.White);
        Label(L("变化", "CHANGE"), new(ChangeColumn, 275), new(240, 35), 23, Color.White);

        foreach (var metric in WaveMetric.All)
        {
            // Rows go down in steps of 55: index 0 lies at 230, index 3 at 65.
            var y = 230 - 55 * metric.Index;
            var value = values[metric.Index];
            // Without a previous wave this is null; the column then shows a dash, and Change gets
            // null to compare with.
            var previous = reportStats.Previous?[metric.Index];
            var change = metric.Change(previous, value);

            Label(metric.Name, new(-335, y), new(220, 34), 22, Color.White);
            Label(metric.Format(value), new(ThisWaveColumn, y), new(190, 48), 34, Palette.Waves.WaveReportFlowHighlight);
            Label(previous is { } last ? metric.Format(last) : "—", new(LastWaveColumn, y), new(190, 48), 30,
                Palette.Waves.WaveMetricNeutral);
            Label(change.Text, new(ChangeColumn, y), new(270, 54), 25, change.Color);
        }
    }

    void AddCharts(int wave)
    {
        Label(L("本局全部波次趋势 · 各图独立纵轴", "RUN HISTORY · INDEPENDENT Y SCALES"), new(0, -10), new(850, 40), 24, Color.White);

        foreach (var metric in WaveMetric.All)
        {
            // Centres four charts on the card: indices 0 to 3 land at -352.5, -117.5, 117.5 and
            // 352.5. A step of 235 leaves 20 between charts that are 215 wide.
            var x = (metric.Index - 1.5f) * 235;
            // Each metric gets its own top value, so the heights of different charts cannot be
            // compared; the label above each one states its range.
            var top = WaveHistoryGraph.TopOf(reportStats.History, metric.Index);

            Label($"{metric.Name} · 0–{GameEngine.bigNumToString(top)}", new(x, -60), new(225, 40), 20, metric.ChartColor)
                .Wrap = false;
            surface.AddChild("Wave history").Place(x, -168, 215, 145).Add(new WaveHistoryGraph
            {
                samples = reportStats.History,
                metric = metric.Index,
                Color = metric.ChartColor,
                CatchesPointer = false,
            });
            // Reads the first recorded wave, so the snapshot must hold at least one.
            Label($"{reportStats.Waves[0]}{AxisGap}{wave}", new(x, -259), new(220, 28), 18, Color.Grey).Wrap = false;
        }
    }

    void AddStreak()
    {
        var streak = reportStats.NoDamageStreak;
        // The hint appears only in endless runs, from a streak of exactly LongStreak waves
        // upwards.
        var tooEasy = EndlessRunExport.IsEndless && streak >= WaveReportStats.LongStreak;
        var text = L($"连续无伤：{streak} 波", $"DAMAGE-FREE STREAK: {streak} WAVES");
        if (tooEasy)
            text += L(" · 怪物压力不足，建议上调", " · LOW PRESSURE — CONSIDER INCREASING DIFFICULTY");

        Label(text, new(0, -298), new(940, 36), 22, tooEasy ? new(1, 0.66f, 0.3f) : Palette.Waves.WaveMetricNeutral);
    }

    void AddDetailButtons(List<RelicReportDetails.Row> relics)
    {
        AddDetailButton("Relic details button", L("遗物明细", "RELIC DETAILS"), -180, new(0.08f, 0.22f, 0.29f))
            .Clicked += () => RelicReportDetails.Open(surface, relics);
        AddDetailButton("Base damage history button", L("逐波受伤记录", "BASE DAMAGE HISTORY"), 180, new(0.2f, 0.12f, 0.12f))
            .Clicked += ShowBaseDamageHistory;
    }

    UiButton AddDetailButton(string name, string caption, float x, Color fill)
    {
        // The caption is a child of the card and not of the button, so both must be given the same
        // position.
        var position = new Vector2(x, -340);
        var root = surface.AddChild(name).Place(position, new(340, 38));
        root.AddImage(fill);
        Label(caption, position, new(330, 36), 22, Color.White);
        return root.AddButton();
    }

    void ShowBaseDamageHistory() => BaseDamageHistory.Open(surface, reportStats, Palette.Waves.ButtonFill);
}
