/*
 * Builds a page over the report card with one line per finished wave, and destroys it on Close.
 * Open lays out the page and takes a scrolling content object from ReportList; AddRows fills it
 * from the statistics, and RowText words each line.
 */
using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>The page of the wave report that lists the life that the base lost in every wave.</summary>
static class BaseDamageHistory
{
    const string PageName = "Base damage history";
    const float ListHeight = 650;
    const float RowHeight = 42;
    const float RowInset = 15;

    public static void Open(SceneObject card, WaveReportStats stats, Color buttonFill)
    {
        // The page is found by its name, so a second call while it is open adds nothing.
        if (card.Child(PageName).Exists())
            return;

        var page = card.AddChild(PageName).Stretch();
        page.AddImage(new(0.025f, 0.055f, 0.085f), catchesPointer: true);
        var heading = Bilingual.Pick("逐波基地受伤 · 护盾与减伤结算后的生命损失", "BASE HP LOST PER WAVE · AFTER SHIELDS AND MITIGATION");
        page.AddChild("Heading").Place(0, 380, 880, 70).AddText(heading, 28, Color.White).BestFit(20);

        var list = page.AddChild("Scroll").Place(0, 10, 900, ListHeight);
        // Fifteen rows take 630 of the 650 units; from the sixteenth on, the content is taller
        // than the list.
        AddRows(ReportList.Build(list, new(0.04f, 0.09f, 0.13f), "Rows", RowHeight * stats.History.Count), stats);

        var close = page.AddChild("Close").Place(0, -385, 340, 64);
        close.AddImage(buttonFill);
        close.AddButton().Clicked += page.Destroy;
        close.AddChild("Caption").Stretch().AddText(Bilingual.Pick("关闭", "CLOSE"), 28, Color.White);
    }

    static void AddRows(SceneObject rows, WaveReportStats stats)
    {
        // The history holds no streaks, so they are worked out again from the first row. A last
        // wave of -1 means none yet, so the first wave is not taken for a gap. Undamaged waves 1,
        // 2 and 4 give streaks 1, 2 and 1.
        var (streak, lastWave) = (0, -1);
        for (var i = 0; i < stats.History.Count; i++)
        {
            // Waves and History run in parallel: the same index means the same wave.
            var (wave, lost) = (stats.Waves[i], stats.History[i][WaveStatsRow.BaseDamage]);
            streak = WaveReportStats.StreakAfter(streak, lastWave, wave, lost);
            lastWave = wave;

            rows.AddChild($"Wave {wave}")
                .Stretch(Anchor.TopLeft, Anchor.TopRight, new(RowInset, -RowHeight * (i + 1)), new(-RowInset, -RowHeight * i))
                .AddText(RowText(wave, lost, streak), 23, lost > 0
                    ? Palette.Waves.BaseDamageHistoryHurt : Palette.Waves.BaseDamageHistoryUnhurt, Anchor.Left).BestFit(16);
        }
    }

    static string RowText(int wave, double lost, int streak)
    {
        var text = Bilingual.Pick(
            $"第 {wave} 波    受伤 {lost:0.##}    连续无伤 {streak}",
            $"WAVE {wave}    HP LOST {lost:0.##}    DAMAGE-FREE STREAK {streak}");
        // The captions spell out the 5, so they must change together with LongStreak.
        return streak < WaveReportStats.LongStreak ? text : text + Bilingual.Pick("    [连续5波以上无伤]", "    [5+ DAMAGE-FREE WAVES]");
    }
}
