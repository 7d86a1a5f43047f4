/*
 * Builds the chart's objects over a LevelChoosePanel and takes over the cells that the panel
 * already holds. Build makes the background and the root, then runs AddMap before AdoptNodes,
 * because the nodes are parented to the content that AddMap creates. AdoptNodes allots points and
 * captions as long as the panel's list, so one node number indexes all three. The closing Refresh
 * gives the nodes their positions and the captions their texts.
 */
using Keldmark4.Core;

namespace Keldmark4.Title;

public sealed partial class StarChartNavigation
{
    const int LastStaggeredNode = 5;

    static readonly Edges MapInsets = new(16, 54, 16, 108);

    /// <summary>Builds the chart over the panel and moves the panel's nodes onto it.</summary>
    public static StarChartNavigation Build(LevelChoosePanel panel)
    {
        // The list view is found by climbing from the cell template. Without one, the root keeps
        // the fixed place and size given below.
        var listView = panel.containerPrefab.Owner.GetAbove<UiScrollView>()?.Owner;

        var background = panel.Owner.AddChild("Full screen navigation background").Stretch();

        // Without a sprite the theme would take it for a panel and frame the whole screen.
        background.AddImage(Palette.Title.StarChartNavigationSpace, Sprite.White, catchesPointer: true);
        background.SendToBack();

        var root = panel.Owner.Box("航行日志 · Star chart", new(-226, 37), listView?.Size ?? new(985, 816));

        // Not by world position: the panel, their common parent, has no scale yet as it opens.
        if (listView.Exists())
            root.LocalPosition = listView.LocalPosition;
        root.AddImage(Color.Clear, catchesPointer: true);

        var chart = root.Add(new StarChartNavigation { owner = panel });
        chart.heading = chart.AddFrameText(Anchor.Top, -36, new(800, 45), 26);
        chart.log = chart.AddFrameText(Anchor.Top, -76, new(900, 34), 19);
        chart.AddMap();
        chart.AdoptNodes();

        // The cells have moved to the chart's content by now, so hiding the list does not hide
        // them.
        listView?.SetActive(false);
        panel.selectBox.Owner.SetActive(false);
        panel.arrow.Owner.SetActive(false);
        chart.legend = chart.AddFrameText(Anchor.Bottom, 26, new(940, 40), 18);
        chart.Refresh();
        return chart;
    }

    static UiText MakeText(SceneObject parent, string text, int fontSize) =>
        parent.Label("Chart label", text, Vector2.Zero, new(400, 40), fontSize, Color.White, 14);

    UiText AddFrameText(Vector2 anchor, float y, Vector2 size, int fontSize)
    {
        var text = MakeText(Owner, "", fontSize);
        text.Owner.Pin(anchor, Anchor.Center).Place(new(0, y), size);
        return text;
    }

    void AddMap()
    {
        viewport = Owner.AddChild("Map viewport").Stretch(MapInsets);
        viewport.AddImage(Color.Clear, catchesPointer: true);
        viewport.Add<UiClip>();
        // The content hangs from its top centre, so node heights are negative numbers. It is never
        // made shorter than the viewport; six planets on the main route ask for 6 × 165 + 110 =
        // 1100.
        content = viewport.AddChild("Flight route").Pin(Anchor.Top)
            .Place(0, 0, viewport.Size.X, MathF.Max(viewport.Size.Y, RouteHeight));
        scroll = viewport.Add(new UiScrollView { Viewport = viewport, Content = content, UnitsPerNotch = 55 });

        // With the same pivot as the content, the graphic can use the node positions as they are.
        var drawing = content.AddChild("Routes and stars");
        drawing.Pivot = Anchor.Top;
        routes = drawing.Stretch().Add(new StarChartRoutes { map = this, CatchesPointer = false });
    }

    void AdoptNodes()
    {
        // RouteParent takes the nearest earlier entry as the start of a route, so the list must be
        // in level order. Each cell needs its planet set before this runs.
        owner.containerList = [.. owner.containerList.OrderBy(cell => cell.levelDataSO!.levelIndex)];
        points = new Vector2[owner.containerList.Count];
        captions = new UiText[points.Length];
        foreach (var node in Nodes)
        {
            AdoptNode(node);
            captions[node] = MakeText(content, "", 20);
            captions[node].Owner.Pin(Anchor.Top, Anchor.Center).SizeDelta = new(IsEndless(node) ? 290 : 390, 38);
        }
    }

    void AdoptNode(int node)
    {
        var cell = owner.containerList[node];
        var body = cell.Owner;
        body.SetParent(content);
        body.Pin(Anchor.Top, Anchor.Center).SizeDelta = new(IsEndless(node) ? 190 : 130);
        cell.enterSize = 1.1f;
        cell.iconImage.Owner.Pin(Anchor.Center).AnchoredPosition = Vector2.Zero;
        foreach (var star in cell.starList.Append(cell.starPrefab))
            star.Owner.SetActive(false);

        // Older tweens are stopped first, or they could go on changing the node while it pops in.
        // Node 3 waits 3 × 0.035 = 0.105 seconds, and from node 5 on the wait stays at 0.175, so a
        // long list does not delay the opening.
        body.KillTweens();
        body.SetScale(0.8f);
        body.TweenScale(1, 0.28f).Delayed(Math.Min(node, LastStaggeredNode) * 0.035f).Eased(Ease.OutBack).Unscaled();
    }
}
