/*
 * Gives a bar whose cell template is of the in-battle type a clipped, scrolling grid with a
 * scrollbar and a heading. In other bars scrollContent, battleGrid and scroll stay null, and the
 * rest of the panel tests for that. SpawnContainers calls ConfigureBattleLayout before it clones
 * cells into scrollContent, and FitRelicHeight once they can be counted. When the bar's width
 * changes, UpdateColumns recalculates the columns and then the height.
 */
using Keldmark4.Core;

namespace Keldmark4.Hud;

// The scrolling grid and the heading, which only the battle's bar has.
public sealed partial class RelicDisplayPanel
{
    const float BarWidth = 480;
    const float CellSide = 64;
    const float CellGap = 28;
    const float BattleIconSize = 52;
    const float LeastHeight = 190;
    const float HeightLimitWithoutParent = 460;

    /// <summary>Kept free above the middle of the screen.</summary>
    const float Clearance = 110;

    static readonly Edges GridPadding = new(12, 12, 32, 12);

    SceneObject? scrollContent;
    GridLayout? battleGrid;
    UiScrollView? scroll;
    float lastWidth;
    UiText? relicHeading;
    UiScrollbar? visibleScrollbar;

    /// <summary>The battle's bar, in the top left corner.</summary>
    public static void Build(SceneObject hud)
    {
        var column = hud.AddChild("relicColumn").Stretch(Anchor.BottomLeft, Anchor.TopLeft, new(12, 0), new(12 + BarWidth, -8));
        var bar = column.AddChild("relicBar").Pin(Anchor.Top).Place(0, 0, BarWidth, LeastHeight);
        bar.Add(new RelicDisplayPanel { containerPrefab = RelicCellTemplates.Battle(bar) });
    }

    /// <summary>
    /// Has to run before the cell gets its relic, because the redraw which that sets off reads
    /// iconSize.
    /// </summary>
    static void CompactCell(RelicDisplayContainer cell)
    {
        cell.iconSize = BattleIconSize;
        if (cell.countText is not { } count)
            return;

        count.Owner.Pin(Anchor.TopRight).Place(-2, -2, 32, 22);
        count.FontSize = 18;
        count.Alignment = Anchor.TopRight;
    }

    /// <summary>
    /// Called at every respawn but builds only once: a scrollContent that is already set ends it.
    /// </summary>
    void ConfigureBattleLayout()
    {
        if (scrollContent is not null
            || containerPrefab.thisContainerType != RelicDisplayContainer.ContainerType.InBattleRelicDisplayPanel)
            return;

        foreach (var group in Owner.Components.OfType<LayoutGroup>().ToList())
            group.Enabled = false;
        Owner.GetOrAdd<UiClip>();

        // Invisible, but it lets a drag begin between the cells.
        var backing = Owner.GetOrAdd<UiImage>();
        (backing.Color, backing.CatchesPointer) = (Color.Clear, true);

        scrollContent = Owner.AddChild("Battle relic rows");
        scrollContent.Pivot = Anchor.Top;
        scrollContent.Stretch(Anchor.TopLeft, Anchor.TopRight);
        battleGrid =
            scrollContent.Add(new GridLayout { CellSize = new(CellSide), Spacing = new(CellGap), Padding = GridPadding });
        scrollContent.Add(new SizeFitter { FitHeight = true });

        scroll = Owner.GetOrAdd<UiScrollView>();
        (scroll.Viewport, scroll.Content) = (Owner, scrollContent);
        (scroll.Horizontal, scroll.Vertical, scroll.UnitsPerNotch) = (false, true, 48);

        BuildScrollIndicator(scroll);
        UpdateColumns();
    }

    void BuildScrollIndicator(UiScrollView view)
    {
        var track = Owner.AddChild("Relic scrollbar").Stretch(Anchor.BottomRight, Anchor.TopRight);
        track.Pivot = Anchor.Right;
        track.Place(-2, 0, 16, -12).AddImage(new(0.1f, 0.2f, 0.25f, 0.8f), catchesPointer: true);
        var handle = track.AddChild("Handle").Stretch().AddImage(new(0.35f, 0.85f, 0.95f, 0.95f), catchesPointer: true);
        visibleScrollbar = track.Add(new UiScrollbar { Handle = handle.Owner, Face = handle, Navigable = false });
        view.VerticalBar = visibleScrollbar;

        // Belongs to the bar's parent, so the bar's clip does not cut it off. The panel therefore
        // has to show, hide and destroy it separately.
        relicHeading = new SceneObject("Owned relic count", Owner.Parent).Pin(Anchor.TopLeft).Place(12, -2, Owner.Size.X, 26)
            .AddText("", 20, Color.White, Anchor.Left);
        relicHeading.Wrap = false;

        // With the pivot at the top, later height changes move only the bottom edge, and the bar
        // stays below its heading.
        Owner.Pivot = Anchor.Top;
        Owner.AnchoredPosition = Owner.AnchoredPosition.WithY(-30);
    }

    void UpdateColumns()
    {
        lastWidth = Owner.Size.X;
        // A row has one gap fewer than it has cells, so one gap is added to the width before
        // dividing. At width 480, five cells take 5 * 64 + 4 * 28 = 432, and a sixth would need
        // 524.
        battleGrid?.Columns = Math.Max(1, Calc.FloorToInt((lastWidth - GridPadding.Total.X + CellGap) / (CellSide + CellGap)));
        FitRelicHeight();
    }

    void FitRelicHeight()
    {
        if (battleGrid is null)
            return;

        // The cast keeps a part-filled last row: 11 cells in 5 columns give 2.2, so 3 rows, which
        // take 3 * 64 + 2 * 28 = 248 before padding.
        var rows = Calc.CeilToInt((float)containerList.Count / Math.Max(battleGrid.Columns ?? 1, 1));
        var contentHeight = rows * CellSide + Math.Max(rows - 1, 0) * CellGap + GridPadding.Total.Y;
        // A parent 1000 high allows 1000 / 2 - 110 = 390. One 500 high would allow only 140, which
        // is raised to LeastHeight so that the clamp's upper bound does not fall below its lower
        // one.
        var limit = Owner.Parent is { } parent ? MathF.Max(parent.Size.Y / 2 - Clearance, LeastHeight) : HeightLimitWithoutParent;
        var height = Calc.Clamp(contentHeight, LeastHeight, limit);
        Owner.Size = Owner.Size.WithY(height);
        relicHeading.OrNull()?.Text = HeadingText(scrolls: contentHeight > height);
    }

    string HeadingText(bool scrolls)
    {
        var kinds = containerList.Count;
        var items = containerList.Sum(cell => cell.OrNull()?.relicWithCount?.relicDataSOCount ?? 0);
        var counts = Bilingual.Pick($"遗物 {kinds} 种 / {items} 件", $"RELICS: {kinds} types / {items} items");
        return scrolls ? counts + Bilingual.Pick(" · 滚轮或拖动查看全部", " · Scroll to view all") : counts;
    }
}
