/*
 * Lists the owned relics with what each did in the wave and in the whole run. Capture joins the
 * relic manager's list with the telemetry into rows, and Open draws given rows or captures fresh
 * ones. AddRow lays out one line, and Detail chooses between a count of responses and the
 * payments. Captured figures are copies, so a list taken earlier keeps its values when the
 * telemetry is cleared for the next wave.
 */
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Waves;

/// <summary>The page of the wave report that lists what every owned relic did.</summary>
public static class RelicReportDetails
{
    const string PageName = "Relic report details";
    const float RowPitch = 94;
    const int SmallestFontSize = 14;

    /// <summary>These exist to pay, so their line shows payments even before the first one.</summary>
    static readonly string[] PayingRelics = ["goldenCasing", "collector"];

    /// <summary>The owned relics with their figures as they stand now.</summary>
    public static List<Row> Capture() => OwnedRelics().ConvertAll(owned => new Row
    {
        data = owned.relicDataSO,
        count = owned.relicDataSOCount,
        wave = RelicWaveTelemetry.Read(owned.relicDataSO, cumulative: false),
        run = RelicWaveTelemetry.Read(owned.relicDataSO, cumulative: true),
    });

    /// <summary>
    /// Without a relic manager the list is empty; entries with no relic or a count of zero are left
    /// out.
    /// </summary>
    internal static List<RelicWithCount> OwnedRelics() => (RelicManager.instance.OrNull()?.relicWithCountList ?? [])
        .FindAll(owned => owned is { relicDataSO: not null, relicDataSOCount: > 0 });

    /// <summary>Covers the report card above its buttons. Without rows it shows the present figures.</summary>
    public static void Open(SceneObject parent, List<Row>? rows = null)
    {
        if (parent.Child(PageName).Exists())
            return;

        var page = parent.Box(PageName, new(0, 20), new(980, 655), new(0.025f, 0.055f, 0.095f));
        page.Label("Text", Bilingual.Pick("遗物明细 · 本波 / 本局累计", "RELIC DETAILS · WAVE / RUN"), new(0, 286), new(920, 45), 28,
            Color.White, SmallestFontSize);

        // Given rows are filtered too, and before the layout, so that the content height and row
        // positions count only the rows drawn.
        var shown = (rows ?? Capture()).FindAll(row => row is { data: not null, count: > 0 });
        var viewport = page.Box("Viewport", new(0, -5), new(935, 505));
        // Five rows take 470 of the 505 units, so a sixth makes the content taller than the
        // viewport.
        var content = ReportList.Build(viewport, new(0.04f, 0.08f, 0.12f), "Content", RowPitch * shown.Count);
        for (var i = 0; i < shown.Count; i++)
            AddRow(content, shown[i], i);
        if (shown.Count == 0)
            page.Label("Text", Bilingual.Pick("本局尚未获得遗物", "NO RELICS OWNED"), Vector2.Zero, new(800, 50), 24, Color.White,
                SmallestFontSize);

        var back = page.Box("Back", new(0, -298), new(320, 42), new(0.08f, 0.35f, 0.43f));
        back.AddButton().Clicked += page.Destroy;
        back.Label("Text", Bilingual.Pick("返回波次统计", "BACK TO WAVE REPORT"), Vector2.Zero, new(310, 40), 22, Color.White,
            SmallestFontSize);
    }

    static void AddRow(SceneObject content, Row row, int index)
    {
        // The position is the row's centre. Row 0 covers -4 to -92 and row 1 covers -98 to -186,
        // which leaves gaps of 6.
        var line = content.AddChild("Relic row").Pin(Anchor.Top, Anchor.Center).Place(0, -RowPitch * index - 48, 915, 88);
        line.AddImage(index % 2 == 0 ? new(0.07f, 0.12f, 0.17f) : new(0.04f, 0.09f, 0.14f));
        line.Box("Icon", new(-408, 0), new(48, 48)).AddIcon(row.data.relicIcon);
        line.Label("Text", $"{LocalizationManager.Instance.Get(row.data.relicName)} ×{row.count}", new(35, 18), new(790, 30), 22,
            Color.White, SmallestFontSize)
            .Alignment = Anchor.Left;
        line.Label("Text", Detail(row), new(35, -17), new(790, 38), 19, Color.White, SmallestFontSize).Alignment = Anchor.Left;
    }

    static string Detail(Row row)
    {
        // The run's figure decides, not the wave's. A relic that has paid once keeps the payment
        // line in later waves, where it may read "0 / 5".
        if (row.run.rewards == 0 && !PayingRelics.Contains(row.data.relicName))
        {
            var responses = Both(entry => entry.responses);
            return Bilingual.Pick(
                $"事件条件通过 {responses} 次（持续属性加成不计次数）",
                $"Event conditions passed {responses} (passive stat refreshes excluded)");
        }

        var (rewards, gold, ore) = (Both(entry => entry.rewards), Both(entry => entry.gold), Both(entry => entry.ore));
        return Bilingual.Pick(
            $"奖励触发 {rewards} 次   金币产出 +{gold}   矿石 +{ore}",
            $"Rewards {rewards}   Gold generated +{gold}   Ore +{ore}");

        // Puts the wave's figure before the run's, so 3 responses in this wave and 12 in the run
        // give "3 / 12".
        string Both(Func<RelicWaveTelemetry.Entry, long> figure) => $"{figure(row.wave)} / {figure(row.run)}";
    }

    public sealed class Row
    {
        public RelicDataSO data = null!;
        public int count;
        /// <summary>
        /// Starting with empty entries lets Detail read a row whose figures were not filled in; it
        /// then shows zeros.
        /// </summary>
        public RelicWaveTelemetry.Entry wave = new();
        public RelicWaveTelemetry.Entry run = new();
    }
}
