/*
 * Keeps the chart in step with the panel and the save: which planets show, where they stand, what
 * their captions say and how far the map is scrolled. OnFrame calls Refresh about ten times a
 * second. Refresh runs RefreshVisibility first, since that sets the unlocked flags and the points
 * which the captions and routes then read. Focus forces a layout pass, scrolls to the chosen
 * planet and refreshes too. The points, the captions and the panel's list share one index, so the
 * list must keep its length and order once adopted.
 */
using System.Globalization;
using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>The scrolling map on which the planets climb a winding route. Node i is entry i of the panel's list.</summary>
public sealed partial class StarChartNavigation : Component
{
    public const int NoParent = -1;

    const float Spacing = 165;
    const float BottomMargin = 110;
    const float Swing = 0.3f;
    const float EndlessRise = 35;
    const int EndlessNeighbourIndex = 11;
    const float RefreshPeriod = 0.1f;

    /// <summary>The node centres, measured from the top centre of the content.</summary>
    public Vector2[]? points;
    public LevelChoosePanel owner = null!;
    public SceneObject content = null!;
    public SceneObject viewport = null!;
    public UiScrollView scroll = null!;
    public StarChartRoutes routes = null!;
    public UiText[] captions = [];
    public UiText log = null!;
    public UiText heading = null!;
    public UiText legend = null!;

    float refreshAt;

    IEnumerable<int> Nodes => Enumerable.Range(0, owner.containerList.Count);

    /// <summary>
    /// Only visible planets that are not endless take up height. The sum leaves BottomMargin below
    /// the first of them and one Spacing above the last.
    /// </summary>
    float RouteHeight => Spacing * Nodes.Count(IsOnMainRoute) + BottomMargin;

    protected override void OnFrame()
    {
        if (Clock.UnscaledTime < refreshAt)
            return;

        refreshAt = Clock.UnscaledTime + RefreshPeriod;
        Refresh();
    }

    // A redrawn node takes its list look, which would show until the next timed refresh.
    protected override void OnEnable() => refreshAt = 0;

    public bool IsVisible(int node) => !Planet(node).hideInLevelChoosePanel;

    public bool IsEndless(int node) => Planet(node).endlessLevel;

    public bool IsAvailable(int node) => owner.containerList[node].unlocked;

    public bool IsSelected(int node) => Planet(node) == owner.currentLevelData;

    public bool IsCleared(int node) => Cleared(Planet(node));

    /// <summary>
    /// An endless planet never counts as cleared. Any other needs a record under its levelNameKey
    /// with at least one passed tier; a record without passes is not enough.
    /// </summary>
    public static bool Cleared(LevelDataSO planet) =>
        !planet.endlessLevel && GameFileManager.instance.currentGameFile.unlockedLevelDifficultyDataList
            .Exists(record => record.levelName == planet.levelNameKey && record.passedLevelDifficultyList.Count > 0);

    /// <summary>The node that the route to this one starts from.</summary>
    public int RouteParent(int node) => IsEndless(node)
        ? Nodes.FirstOrDefault(other => IsOnMainRoute(other) && Planet(other).levelIndex == EndlessNeighbourIndex, NoParent)
        : Nodes.Take(node).LastOrDefault(IsOnMainRoute, NoParent);

    /// <summary>The room that a node's caption really takes, measured like <see cref="points"/>.</summary>
    public Rect CaptionArea(int node) =>
        Rect.Around(captions[node].Owner.AnchoredPosition, captions[node].DrawnSize + new Vector2(12, 0));

    public void Refresh()
    {
        // There is nothing to place before AdoptNodes has made the points, or once the panel no
        // longer exists.
        if (!owner.Exists() || points is null)
            return;

        RefreshVisibility();
        heading.Text = L("航 行 日 志", "NAVIGATION LOG");
        legend.Text = L("● 已抵达    ◉ 可航行      ·      拖动 / 滚轮浏览航线", "CLEARED / AVAILABLE   ·   DRAG OR SCROLL TO EXPLORE");
        foreach (var node in Nodes.Where(IsVisible))
        {
            DressNode(node);
            WriteCaption(node);
        }

        if (owner.currentLevelData is { } chosen)
            log.Text = $"{L("航行目标  /  ", "DESTINATION  /  ")}{Number(chosen)} · {chosen.GetDisplayName()}";
        // The routes leave gaps where captions lie, so the mesh is redrawn after the texts and
        // positions are set. This regular redraw also drives the pulse of the selected ring.
        routes.Redraw();
    }

    public void RefreshVisibility()
    {
        if (points is null)
            return;

        // PlotPoints measures from the content's height, so the height has to be set first. It
        // changes whenever a planet joins or leaves the main route.
        content.SizeDelta = content.SizeDelta.WithY(MathF.Max(viewport.Size.Y, RouteHeight));
        PlotPoints(points);
        foreach (var node in Nodes)
        {
            var cell = owner.containerList[node];
            // This is stricter than the value the cell works out for itself: a hidden planet
            // counts as locked here.
            cell.unlocked = LevelDataContainer.IsRevealed(cell.levelDataSO);
            cell.iconImage.Color = cell.unlocked ? Color.White : Color.Black;
            cell.Owner.SetActive(IsVisible(node));
            captions[node].Owner.SetActive(IsVisible(node));
            cell.Owner.AnchoredPosition = points[node];
            captions[node].Owner.AnchoredPosition = points[node] + new Vector2(0, IsEndless(node) ? -108 : -76);
        }
    }

    /// <summary>Scrolls the chosen planet as near to the middle as the map's ends allow.</summary>
    public void Focus()
    {
        // The scroll sum below uses real sizes, so pending layout has to be settled first.
        Layout.UpdateAll();
        RefreshVisibility();
        var selected = Nodes.FirstOrDefault(IsSelected, -1);
        if (selected >= 0 && points is not null)
        {
            var hidden = content.Size.Y - viewport.Size.Y;
            // The share of the hidden height to scroll past so that the node is centred. With a
            // viewport of 650, a content of 1300 and a node at -800, it is (-325 + 800) / 650 =
            // 0.73, and the scroll position becomes 0.27, where 1 is the top. Nodes near an end
            // are clamped, and a map that fits entirely avoids the division by zero.
            var passed = hidden > 0 ? Calc.Clamp01((-viewport.Size.Y / 2 - points[selected].Y) / hidden) : 0;
            scroll.StopMoving();
            scroll.ScrollPosition = scroll.ScrollPosition.WithY(1 - passed);
        }

        Refresh();
    }

    static string L(string chinese, string english) => Bilingual.Pick(chinese, english);

    static string Number(LevelDataSO planet) =>
        planet.endlessLevel ? "∞" : planet.levelIndex.ToString("00", CultureInfo.InvariantCulture);

    LevelDataSO Planet(int node) => owner.containerList[node].levelDataSO!;

    bool IsOnMainRoute(int node) => IsVisible(node) && !IsEndless(node);

    void PlotPoints(Vector2[] centres)
    {
        var swing = content.Size.X * Swing;
        // The step counts main route nodes only, so a hidden planet leaves no gap. In a content
        // 1100 high, step 0 lies at 110 - 1100 = -990 and each further step climbs 165, while the
        // sine keeps x within 30% of the width on either side.
        foreach (var (step, node) in Nodes.Where(IsOnMainRoute).Index())
            centres[node] = new(MathF.Sin(0.95f * step - 1) * swing, BottomMargin - content.Size.Y + Spacing * step);

        // Endless planets come second because each needs its parent's centre. It goes to the side
        // away from the parent and 35 higher; without a parent it lands on the left at -110 + 35 =
        // -75.
        foreach (var node in Nodes.Where(node => IsVisible(node) && IsEndless(node)))
        {
            var parent = RouteParent(node);
            var beside = parent == NoParent ? new(0, -BottomMargin) : centres[parent];
            centres[node] = new(beside.X >= 0 ? -swing : swing, beside.Y + EndlessRise);
        }
    }

    /// <summary>On the map a node is its icon alone.</summary>
    void DressNode(int node)
    {
        var cell = owner.containerList[node];
        cell.containerImage.Color = Color.Clear;
        cell.levelIndexText.Owner.SetActive(false);
        GameEngine.FixImageWithSize(cell.iconImage, IsEndless(node) ? 140 : 86);
    }

    void WriteCaption(int node)
    {
        // A locked planet gives away its number but not its name. Cleared is tested before
        // available, since a planet can be both.
        var planet = Planet(node);
        var name = IsAvailable(node) ? " · " + planet.GetDisplayName() : "";
        var state = IsCleared(node) ? L("已抵达", "CLEARED")
            : IsAvailable(node) ? L("可航行", "AVAILABLE")
            : L("未解锁", "LOCKED");
        captions[node].Text = $"{Number(planet)}{name}   /   {state}";
        captions[node].Color = IsSelected(node) ? Palette.Title.SelectedCaption : Palette.Title.PlainCaption;
    }
}
