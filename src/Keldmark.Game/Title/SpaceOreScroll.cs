/*
 * Moves the counters of a money panel into a clipped, scrolling strip in the canvas's top right
 * corner. OnCreate takes over the panel and builds the list and the toggle. Refresh then chooses
 * the rows for the current state, and Fit sizes and places the strip. Fit runs again every late
 * frame, while Refresh runs when the strip is enabled, toggled, or finds that a run has begun or
 * ended.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Lab;

namespace Keldmark4.Title;

/// <summary>Turns a money panel into a scrolling list in the top right corner. In a
/// run it shows only gold until expanded.</summary>
public sealed class SpaceOreScroll : Component
{
    const float Width = 230;
    const float RowHeight = 64;
    const float RowScale = 0.82f;
    const float ToggleRoom = 48;

    /// <summary>What a long list leaves free at the bottom of the screen.</summary>
    const float RoomBelow = 80;

    static readonly Vector2 CornerMargin = new(22, 110);

    // The lab's close button is larger than the others, and reaches further down.
    static readonly Vector2 CornerMarginInLab = new(22, 142);

    // In a run the corner above belongs to the developers' auto-play switch, 110 high at 1600 × 900.
    static readonly Vector2 CornerMarginInRun = new(22, 150);

    public MoneyPanel panel = null!;
    public SceneObject root = null!;
    public SceneObject? content;
    public SceneObject viewport = null!;
    public UiScrollView? scroll;
    public SceneObject toggleRect = null!;

    SceneObject? canvasRect;
    SceneObject scrollbar = null!;
    UiText toggleLabel = null!;
    bool expanded;
    /// <summary>
    /// The state the rows were last laid out for. Comparing it with IsInGame shows when a run has
    /// begun or ended.
    /// </summary>
    bool inGame;
    int visibleRows;

    public static bool IsInGame => GameManager.OnPlanet;

    protected override void OnCreate()
    {
        panel = Owner.Require<MoneyPanel>();
        root = Owner;
        canvasRect = Owner.RootCanvas();
        // These three steps make the parts that Refresh changes, so Refresh has to come last.
        TakeOverPanel();
        AddList();
        AddToggle();
        inGame = IsInGame;
        Refresh();
    }

    /// <summary>
    /// Refresh and ResetScroll check that their parts exist, so this does no harm before the list
    /// is built.
    /// </summary>
    protected override void OnEnable() => Collapse();

    protected override void OnLateFrame()
    {
        // Collapse calls Refresh, which stores the new state, so this happens once for each
        // change.
        if (IsInGame != inGame)
            Collapse();
        Fit();
    }

    public bool ContainsPointer() => IsLive && root.ContainsScreenPoint(Mouse.Position);

    public void ToggleOtherOres()
    {
        expanded = !expanded;
        Refresh();
        ResetScroll();
    }

    public void Refresh()
    {
        if (!content.Exists())
            return;

        // Refresh can be called from outside before the late frame notices the change, so it makes
        // the same check itself.
        if (IsInGame != inGame)
        {
            expanded = false;
            ResetScroll();
        }

        inGame = IsInGame;
        toggleRect.SetActive(inGame);
        toggleLabel.Text = ToggleCaption();
        var room = inGame ? ToggleRoom : 0;
        // In a run the lower edge rises from 10 to 58 to make room for the toggle. The value is
        // set outright and not added, so repeated calls don't shift it further.
        viewport.OffsetMin = viewport.OffsetMin.WithY(10 + room);
        scrollbar.OffsetMin = scrollbar.OffsetMin.WithY(12 + room);
        // Has to come before Fit, which needs the number of visible rows.
        LayOutRows(content);
        Fit();
    }

    /// <summary>Hangs the strip from the canvas's corner at the canvas's own scale, whatever its parent is doing.</summary>
    public void Fit()
    {
        // A parent that pops in starts at scale 0, which nothing can make up for.
        if (!canvasRect.Exists() || root.Parent is not { WorldScale: { X: not 0, Y: not 0 } parentScale })
            return;

        var canvas = canvasRect.Rect;
        var margin = inGame
            ? CornerMarginInRun
            : LabPanel.instance.OrNull() is { IsLive: true }
            ? CornerMarginInLab
            : CornerMargin;
        // One row in a run wants 64 + 20 = 84, plus 48 for the toggle, so 132. On a canvas 900
        // high the limit in a run is 900 - 80 - 150 = 670; a longer list is cut to that and
        // scrolls.
        var wanted = MathF.Max(RowHeight * visibleRows + 20, 84) + (inGame ? ToggleRoom : 0);
        var allowed = MathF.Max(canvas.Height - RoomBelow - (inGame ? CornerMarginInRun : CornerMargin).Y, 80);
        // Dividing by the parent's scale cancels it: under a parent at 0.5 on a canvas at 1, the
        // local scale becomes 2.
        root.LocalScale = canvasRect.WorldScale / parentScale;
        root.Pin(Anchor.TopRight).SizeDelta = new(Width, MathF.Min(wanted, allowed));
        // The margin is taken off in canvas units before the conversion to world space, so it
        // grows and shrinks with the canvas.
        root.Position = canvasRect.LocalToWorld(canvas.Max - margin);
    }

    public void ResetScroll()
    {
        if (!scroll.Exists())
            return;

        scroll.StopMoving();
        scroll.Content.AnchoredPosition = Vector2.Zero;
        scroll.ScrollToTop();
    }

    void Collapse()
    {
        expanded = false;
        Refresh();
        ResetScroll();
    }

    void TakeOverPanel()
    {
        // Layouts left running would compete with the positions set here.
        Owner.DisableLayouts();
        // If the image sits on this very object, hiding its owner would switch off the whole
        // strip.
        if (panel.panelImage.Exists() && panel.panelImage.Owner != Owner)
            panel.panelImage.Owner.SetActive(false);

        var box = Owner.GetOrAdd<UiImage>();
        box.Enabled = true;
        box.Color = new(0.025f, 0.045f, 0.065f, 0.96f);
        box.CatchesPointer = true;
    }

    void AddList()
    {
        viewport = root.AddChild("Ore viewport").Stretch(new Edges(8, 10, 20, 10));
        viewport.Add<UiClip>();
        content = viewport.AddChild("Ore rows");
        content.Pivot = Anchor.Top;
        content.Stretch(Anchor.TopLeft, Anchor.TopRight);

        scrollbar = root.AddChild("Ore scrollbar").Stretch(Anchor.BottomRight, Anchor.TopRight, new(-12, 12), new(-5, -12));
        scrollbar.AddImage(new(0.12f, 0.2f, 0.25f), catchesPointer: true);
        var handle = scrollbar.AddChild("Handle").Stretch().AddImage(new(0.35f, 0.8f, 0.9f, 0.9f), catchesPointer: true);

        scroll = root.Add(new UiScrollView
        {
            Viewport = viewport,
            Content = content,
            Deceleration = 0.08f,
            UnitsPerNotch = 35,
            VerticalBar = scrollbar.Add(new UiScrollbar { Handle = handle.Owner, Face = handle }),
        });
    }

    void AddToggle()
    {
        toggleRect = root.AddChild("Toggle other ores").Pin(Anchor.Bottom).Place(0, 6, 210, 42);
        toggleRect.AddImage(new(0.08f, 0.2f, 0.26f));
        toggleRect.AddButton(ToggleOtherOres);
        toggleLabel = toggleRect.AddChild("Label").Stretch().AddText("", 20, new(0.7f, 0.94f, 1));
    }

    void LayOutRows(SceneObject list)
    {
        visibleRows = 0;
        // Hidden counters take no slot, so the shown ones close up. Row centres lie at -32, -96,
        // -160 and so on, and three rows give a list 192 high.
        foreach (var counter in panel.oreCountContainerList)
        {
            var row = counter.Owner;
            // In a collapsed run a counter without ore data stays hidden, because the pattern
            // doesn't match null.
            var shown = !inGame || expanded || counter.oreDataSO is { thisOreType: OreDataSO.OreType.Gold };
            row.SetActive(shown);
            if (!shown)
                continue;

            // Repeated on each pass, so a counter that joined the panel's list since the last one
            // is moved in too.
            row.SetParent(list);
            row.SetScale(RowScale);
            row.Pin(Anchor.Top, Anchor.Center).AnchoredPosition = new(0, -RowHeight * (visibleRows + 0.5f));
            row.SiblingIndex = visibleRows++;
        }

        list.SizeDelta = new(0, RowHeight * visibleRows);
    }

    /// <summary>
    /// Without a localization manager the switch sees null and falls to the English caption.
    /// </summary>
    string ToggleCaption() => LocalizationManager.Instance.OrNull()?.CurrentLang switch
    {
        Lang.zh => expanded ? "收起矿石  -" : "展开矿石  +",
        Lang.zhTW => expanded ? "收起礦石  -" : "展開礦石  +",
        _ => expanded ? "Collapse ores  -" : "Expand ores  +",
    };
}
