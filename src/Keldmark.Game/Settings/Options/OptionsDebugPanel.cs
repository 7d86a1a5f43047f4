/*
 * Fills the Debug page with a two-column scrolling grid that has one row for each name in
 * DebugManager.SwitchNames. Build hangs the component and its hidden template row on the page, and
 * the rest waits for the first frame. ConfigureLayout then builds the scroll view and moves the
 * template into the grid. SpawnContainers follows, because it puts the clones wherever the
 * template's parent is at that moment.
 */
using Keldmark4.Core;
using Keldmark4.Title;

namespace Keldmark4.Settings;

/// <summary>The options' Debug page: a scrolling list with one row for each developer switch.</summary>
public sealed class OptionsDebugPanel : Component
{
    const float ScrollbarRoom = 28;

    public DebugToggleContainer debugToggleContainerPrefab = null!;
    public List<DebugToggleContainer> debugToggleContainerList = [];

    UiScrollView? optionsScroll;

    public static OptionsDebugPanel Build(SceneObject page) =>
        page.Add(new OptionsDebugPanel { debugToggleContainerPrefab = DebugToggleContainer.Build(page) });

    public void ConfigureLayout()
    {
        Owner.SetScale(1);
        // The scroll view is built once. A later call only resets the scale, and without a
        // template there is nothing to lay out.
        if (optionsScroll.Exists() || !debugToggleContainerPrefab.Exists())
            return;

        // A grid or fitter on the page itself would go on arranging its children, which now
        // include the scroll view.
        Owner.Get<GridLayout>()?.Enabled = false;
        Owner.Get<SizeFitter>()?.Enabled = false;

        var scroll = Owner.AddChild("Testing options scroll").Stretch();
        var viewport = scroll.AddChild("Testing viewport").Stretch(new Edges(0, 0, ScrollbarRoom, 0));
        viewport.AddImage(ReportUITheme.Inset.WithAlpha(0.35f), catchesPointer: true);
        viewport.Add<UiClip>();

        var rows = AddRowGrid(viewport);
        // Rows that were spawned before the layout was built move along with the template.
        foreach (var row in debugToggleContainerList.Prepend(debugToggleContainerPrefab))
            row.Owner.SetParent(rows);

        optionsScroll =
            scroll.Add(new UiScrollView { Viewport = viewport, Content = rows, Deceleration = 0.09f, UnitsPerNotch = 45 });
        ReportLogScrollbar.Attach(optionsScroll);
    }

    /// <summary>
    /// Can be called again: the old rows are removed and the list is built anew from SwitchNames.
    /// </summary>
    public void SpawnContainers()
    {
        foreach (var row in debugToggleContainerList)
            row.Owner.Inactive().Destroy();
        debugToggleContainerList = [];

        var template = debugToggleContainerPrefab;
        foreach (var name in DebugManager.SwitchNames)
        {
            var row = template.Clone(template.Owner.Parent);
            // The name must be set before the row is activated, because OnEnable reads the
            // switch's value only when there is a name.
            row.debugContent = name;
            row.Owner.SetActive(true);
            debugToggleContainerList.Add(row);
        }

        template.Owner.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        ConfigureLayout();
        SpawnContainers();
    }

    /// <summary>
    /// The fitter lets the height follow the rows, and that height is what scrolls. Five switches
    /// need three lines: 3 * 64 + 2 * 14 + 2 * 16 = 252 units. Two columns with their gap and side
    /// padding take 2 * 470 + 20 + 2 * 12 = 984 units across.
    /// </summary>
    static SceneObject AddRowGrid(SceneObject viewport)
    {
        var rows = viewport.AddChild("Testing rows").Pin(Anchor.Top).Stretch(Anchor.TopLeft, Anchor.TopRight);
        rows.Add(new GridLayout
        {
            CellSize = new(470, 64),
            Spacing = new(20, 14),
            Columns = 2,
            Alignment = Anchor.Top,
            Padding = new(12, 16, 12, 16),
        });
        rows.Add(new SizeFitter { FitHeight = true });
        return rows;
    }
}
