using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;

namespace Keldmark4.Title;

/// <summary>The relic library: every relic as a card, with rarity filters and a budget of bans.</summary>
public sealed class LibraryPanel : Component
{
    const int Columns = 4;
    const int RelicsBeforeBans = 10;
    const float BansPerRelic = 0.5f;

    static readonly StuffRarity[] filterRarities =
        [StuffRarity.normal, StuffRarity.rare, StuffRarity.advanced, StuffRarity.myth, StuffRarity.legend];

    static readonly string[] ChineseLabels = ["全部", "普通", "稀有", "高级", "神话", "传说"];
    static readonly string[] EnglishLabels = ["All", "Common", "Rare", "Advanced", "Mythic", "Legendary"];

    public static LibraryPanel instance = null!;

    public RelicDisplayContainer containerPrefab = null!;
    public List<RelicDisplayContainer> containerList = [];
    public UiText banRelicCountText = null!;
    public int banCountMax = 10;
    public int selectedRarity = CatalogFilterButton.All;
    public List<CatalogFilterButton> filters = [];

    UiScrollView? relicScroll;
    GridLayout? relicGrid;
    float lastGridWidth = -1;

    public static bool Chinese => Bilingual.IsChineseOrUnset;

    static GameFile Save => GameFileManager.instance.currentGameFile;

    public void ShowPanel()
    {
        foreach (var cell in containerList)
            cell.OrNull()?.ShowContainer();
        RefreshFilters();
        banRelicCountText.Text = $"BAN: \n{Save.banRelicList.Count}/{banCountMax}";
    }

    public bool HasBanRelicCount() => Save.banRelicList.Count < banCountMax;

    public void SpawnContainers()
    {
        containerPrefab.Owner.SetActive(false);
        containerList.DestroyAll();
        foreach (var relic in RelicManager.instance.GetRelicDataSOs())
        {
            var cell = containerPrefab.CloneBeside();
            cell.Owner.SetActive(true);
            cell.SetRelicDataAndCount(relic, 1);
            containerList.Add(cell);
        }

        foreach (var cell in containerList.OrderBy(cell => cell.currentRelicDataSO?.thisStuffRarity))
            cell.Owner.BringToFront();
    }

    public void BuildFilters()
    {
        if (filters.Count > 0)
            return;

        relicScroll = containerPrefab.Owner.GetAbove<UiScrollView>();
        if (!relicScroll.Exists() || !relicScroll.Viewport.Exists())
            return;

        var columns = MakeRoomBeside(relicScroll.Owner);
        ConfigureGrid(relicScroll.Content);
        ConfigureScrolling(relicScroll);
        filters = CatalogFilterButton.BuildColumn(columns.AddChild("Relic rarity filters"), filterRarities.Length, Select);

        RefreshFilters();
        Layout.UpdateAll();
        RefreshGridWidth();
    }

    public void RefreshFilters()
    {
        if (filters.Count == 0)
            return;

        var cells = containerList.FindAll(cell => cell.Exists() && cell.currentRelicDataSO is not null);
        foreach (var cell in cells)
            cell.Owner.SetActive(Passes(cell, selectedRarity));

        var labels = Chinese ? ChineseLabels : EnglishLabels;
        foreach (var (index, button) in filters.Index())
        {
            var filter = index - 1;
            var color = filter < 0 ? Color.White : RelicRarityOutline.ForRarity(filterRarities[filter]);
            button.Refresh(labels[index], cells.Count(cell => Passes(cell, filter)), color, filter == selectedRarity, Chinese);
        }
    }

    public void RefreshGridWidth()
    {
        if (!relicGrid.Exists() || !relicScroll.Exists())
            return;

        var width = relicScroll.Viewport.Size.X;
        if (width <= 0 || MathF.Abs(width - lastGridWidth) < 0.1f)
            return;

        lastGridWidth = width;
        var room = width - relicGrid.Padding.Total.X - (Columns - 1) * relicGrid.Spacing.X;
        relicGrid.CellSize = relicGrid.CellSize.WithX(MathF.Max(1, MathF.Floor(room / Columns)));
    }

    protected override void OnCreate() => instance = this;

    protected override void OnEnable()
    {
        banCountMax = Math.Max(0, Calc.RoundToInt((Save.unlockedRelicList.Count - RelicsBeforeBans) * BansPerRelic));
        ShowPanel();
    }

    protected override void OnFirstFrame()
    {
        SpawnContainers();
        BuildFilters();
        ShowPanel();
    }

    protected override void OnLateFrame() => RefreshGridWidth();

    static bool Passes(RelicDisplayContainer cell, int filter) =>
        filter < 0 || cell.currentRelicDataSO?.thisStuffRarity == filterRarities[filter];

    /// <summary>Puts a new object in the list's place, and the list into it with its left side free.</summary>
    static SceneObject MakeRoomBeside(SceneObject list)
    {
        var columns = new SceneObject("Library columns", list.Parent)
        {
            SiblingIndex = list.SiblingIndex,
            AnchorMin = list.AnchorMin,
            AnchorMax = list.AnchorMax,
            Pivot = list.Pivot,
            SizeDelta = list.SizeDelta,
            AnchoredPosition = list.AnchoredPosition,
            LocalScale = list.LocalScale,
            LocalAngle = list.LocalAngle,
        };
        list.SetParent(columns);
        list.Stretch(new Edges(CatalogFilterButton.ColumnRoom, 0, 0, 0)).SetScale(1);
        list.LocalAngle = 0;
        return columns;
    }

    static void ConfigureScrolling(UiScrollView scroll)
    {
        (scroll.Horizontal, scroll.HideIdleBars) = (false, false);
        scroll.VerticalBar.OrNull()?.Owner.SetActive(false);
        scroll.HorizontalBar.OrNull()?.Owner.SetActive(false);
        scroll.HorizontalBar = null;
        CollectionPages.AddScrollbar(scroll);
    }

    void ConfigureGrid(SceneObject content)
    {
        relicGrid = content.GetOrAdd<GridLayout>();
        (relicGrid.Columns, relicGrid.Alignment) = (Columns, Anchor.TopLeft);
        (relicGrid.Padding, relicGrid.Spacing) = (new(18, 45, 18, 50), new(18, 90));
        content.Pivot = Anchor.Top;
        content.Stretch(Anchor.TopLeft, Anchor.TopRight).GetOrAdd<SizeFitter>().FitHeight = true;
    }

    void Select(int filter)
    {
        selectedRarity = filter;
        RefreshFilters();
        CatalogFilterButton.Rewind(relicScroll);
    }
}
