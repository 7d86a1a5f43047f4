/*
 * Builds the object tree that LevelStatisticsPanel fills at run time. Build sets up the frame and
 * the headers, then the weapon table, the ore grid and the relic row. BuildWeaponList and
 * BuildOreGrid return the object that holds the entries, and a hidden template entry is built
 * straight into it, so that the panel's clones land in the same layout. Headers and number columns
 * share the same offsets and have to move together.
 */
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Hud;

/// <summary>The run's statistics: a summary line above a scrolling table of weapons and a grid of ores, and the relics.</summary>
static class LevelStatisticsTemplate
{
    public const string Path = "Prefab/ui/levelStatisticsPanel";

    /// <summary>
    /// With its middle at -50, a list reaches from 200 down to -300. The headers, 40 high around
    /// 228, end 8 above it, and the relic row begins 12 below it.
    /// </summary>
    const float ListHeight = 500;
    const float ListY = -50;
    const float HeaderY = 228;
    /// <summary>
    /// The table spans -750 to 270 and the ores 294 to 750, which leaves a gap of 24 and equal
    /// margins in the panel's width of 1560.
    /// </summary>
    const float TableX = -240;
    const float TableWidth = 1020;
    const float OresX = 522;
    const float OresWidth = 456;

    // The middles of the table's number columns, from the middle of a row.
    const float TotalX = 160;
    const float WavesX = 288;
    const float AverageX = 420;

    [Template(Path)]
    static SceneObject Build()
    {
        var root = new SceneObject("levelStatisticsPanel").Place(0, 0, 1560, 810);
        root.AddImage(ReportUITheme.Surface);
        var panel = root.Add<LevelStatisticsPanel>();

        // An endless run's export button hangs below the summary.
        panel.dataText = root.AddChild("dataText").Place(0, 344, 1500, 64).AddText("", 38, ReportUITheme.Ink, bold: true)
            .BestFit(20);

        // The middle at -540 and a width of 400 put the left edge at -740, 10 inside the table.
        // The ore header is 20 narrower than its list for the same inset.
        AddHeader(root, "resultWeaponDamage", TableX - 300, 400, Anchor.Left);
        // The column offsets count from a row's middle but headers hang on the root, so TableX is
        // added: the total's header stands at -80.
        AddHeader(root, "resultTotal", TableX + TotalX, 140, Anchor.Center);
        AddHeader(root, "waves", TableX + WavesX, 100, Anchor.Center);
        AddHeader(root, "resultPerWave", TableX + AverageX, 150, Anchor.Center);
        AddHeader(root, "resultOre", OresX, OresWidth - 20, Anchor.Left);

        panel.containerPrefab = BuildWeaponRow(BuildWeaponList(root));
        panel.oreCountContainerPrefab = BuildOreCell(BuildOreGrid(root));
        BuildRelicRow(root);
        return root;
    }

    static void AddHeader(SceneObject root, string key, float x, float width, Vector2 alignment) =>
        root.AddChild("header").Place(x, HeaderY, width, 40).AddMenuCaption(key, 24, ReportUITheme.Accent).Alignment = alignment;

    static SceneObject AddWell(SceneObject root, string name, float x, float width)
    {
        var well = root.AddChild(name).Place(x, ListY, width, ListHeight);
        // The background catches the pointer, so the areas between the entries respond to it as
        // well.
        well.AddChild("bg").Stretch().AddImage(ReportUITheme.Inset, catchesPointer: true);
        return well;
    }

    static SceneObject BuildWeaponList(SceneObject root)
    {
        var list = AddWell(root, "weaponList", TableX, TableWidth).AddScrollView();
        var track = list.Owner.AddChild("scrollbar").Stretch(Anchor.BottomRight, Anchor.TopRight, new(-10, 0));
        track.AddImage(ReportUITheme.Inset, catchesPointer: true);
        var handle = track.AddChild("handle").Stretch().AddImage(ReportUITheme.Accent.WithAlpha(0.7f));
        // The same image is the part that moves and the face of the scrollbar.
        list.VerticalBar = track.Add(new UiScrollbar { Handle = handle.Owner, Face = handle });

        var rows = list.Content;
        rows.Add(new ColumnLayout { Padding = new(0, 8, 0, 8), Spacing = 4 });
        // The content grows with its rows; this height, compared with the fixed well, is what
        // gives the view something to scroll.
        rows.Add(new SizeFitter { FitHeight = true });
        return rows;
    }

    static SceneObject BuildOreGrid(SceneObject root)
    {
        // The inset of 9 leaves a width of 438, exactly two cells of 219. The grid has no scroll
        // view, so a change to the inset or the cell size must keep this sum.
        var grid = AddWell(root, "oreList", OresX, OresWidth).AddChild("oreGrid").Stretch(9);
        grid.Add(new GridLayout { CellSize = new(219, 53), Columns = 2 });
        return grid;
    }

    // The grid's cells are lower than the money panel's rows.
    static OreCountContainer BuildOreCell(SceneObject grid)
    {
        var cell = OreCountContainer.Build(grid);
        cell.iconImage.Owner.SetScale(0.8f);
        cell.countText.Owner.Stretch(new Edges(76, 7, 4, 7));
        // Only clones are shown; the panel activates each one in turn.
        cell.Owner.SetActive(false);
        return cell;
    }

    static void BuildRelicRow(SceneObject root)
    {
        var row = root.AddChild("relicList").Place(0, -352, 1500, 80).AddScrollView(horizontal: true, vertical: false).Content;
        row.Add(new RowLayout { Padding = new(4), Spacing = 8, Alignment = Anchor.Left });
        // Works like the weapon list turned on its side: the content widens with the relics and
        // scrolls horizontally.
        row.Add(new SizeFitter { FitWidth = true });
        row.Add(new RelicDisplayPanel { containerPrefab = RelicCellTemplates.Statistics(row) });
    }

    static WeaponDamageStatisticsContainer BuildWeaponRow(SceneObject list)
    {
        // The row is inactive before its component is added, and stays so as a template. The panel
        // activates the clones once they have a weapon.
        var row = list.AddChild("weaponRow").Place(0, 0, TableWidth, 96).Inactive();
        // The row's lower edge is at -48, so the line falls into the gap of 4 that the column
        // layout leaves between rows.
        row.AddChild("line").Place(0, -49, TableWidth - 32, 1).AddImage(ReportUITheme.Border);
        return row.Add(new WeaponDamageStatisticsContainer
        {
            iconImage = row.AddChild("icon").Place(-450, 0, 80, 80).AddIcon(null),
            nameText = row.AddChild("nameText").Place(-160, 18, 460, 40).AddText("", 28, ReportUITheme.Ink, Anchor.Left)
                .BestFit(16),
            slider = row.AddChild("slider").Place(-160, -20, 460, 16).AddBar(ReportUITheme.Border, ReportUITheme.Accent),
            damageTotalText = AddNumber(row, "damageTotalText", TotalX, 140, new(1, 0.84f, 0.4f)),
            waveCountText = AddNumber(row, "waveCountText", WavesX, 100, ReportUITheme.Ink),
            damageAverageText = AddNumber(row, "damageAverageText", AverageX, 150, ReportUITheme.Ink),
        });
    }

    /// <summary>
    /// Builds one number cell. Without wrapping, a long number stays on one line and shrinks, down
    /// to size 14, to fit its column.
    /// </summary>
    static UiText AddNumber(SceneObject row, string name, float x, float width, Color color)
    {
        var number = row.AddChild(name).Place(x, 0, width, 48).AddText("", 30, color, bold: true).BestFit(14);
        number.Wrap = false;
        return number;
    }
}
