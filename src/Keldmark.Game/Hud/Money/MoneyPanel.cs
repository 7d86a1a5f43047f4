/*
 * Draws the wallet as rows of ore and keeps track of which open panel is the current one. Each
 * panel enters a static list when enabled and takes over as instance; when the current one is
 * disabled, the one enabled last before it takes over and redraws. ShowPanel picks the run's list
 * or the stored list, and ShowOreList brings the rows in line with it, sorts them and adjusts the
 * size. Rows are clones of one inactive template row.
 */
using Keldmark4.Core;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Hud;

/// <summary>The currency counters: the run's gold and ore on a planet, the stored ore on the title screen.</summary>
public sealed class MoneyPanel : Component
{
    /// <summary>
    /// Decides which entries ShowOreList lets through: all of them, or only Cup. JustCup also rules
    /// out the permanent gold row.
    /// </summary>
    public enum ShowType
    {
        AllOre,
        JustCup,
    }

    const string TemplatePath = "Prefab/ui/moneyPanel";
    const float PlainWidth = 255;
    const float PlainRowHeight = 105;

    /// <summary>The panel that the wallet redraws: of those still showing, the one enabled last.</summary>
    public static MoneyPanel instance = null!;

    static readonly List<MoneyPanel> enabledPanels = [];

    public bool initialized;
    public UiText? goldCountText;
    public OreCountContainer oreCountContainerPrefab = null!;
    public List<OreCountContainer> oreCountContainerList = [];
    public UiImage panelImage = null!;
    public ShowType thisShowType;

    /// <summary>What follows a gold figure during a run while a loan is owed; otherwise empty.</summary>
    internal static string DebtSuffix =>
        GameManager.OnPlanet && TempDataManager.instance.OrNull() is { loanDebt: > 0 and var debt }
            ? $" <color=#FF9966>(-{debt})</color>"
            : "";

    bool AlwaysShowsGold => thisShowType == ShowType.AllOre && GameManager.OnPlanet;

    public static MoneyPanel NewMoneyPanel() => Templates.Spawn<MoneyPanel>(TemplatePath);

    /// <summary>A panel in the top right corner of its parent.</summary>
    public static MoneyPanel Build(SceneObject? parent, ShowType showType = ShowType.AllOre)
    {
        var root = new SceneObject("moneyPanel", parent).Pin(Anchor.TopRight).Place(-22, -110, PlainWidth, PlainRowHeight);
        var background = root.AddImage(ReportUITheme.Surface);
        // The margin is 105 - 78 = 27, half of it above the first row and half below the last. Two
        // rows thus take 13.5 + 78 + 27 + 78 + 13.5 = 210, the 105 per row that UpdateSize reckons
        // with.
        var rowMargin = PlainRowHeight - OreCountContainer.RowSize.Y;
        var padding = new Edges(0, rowMargin / 2, 0, rowMargin / 2);
        root.Add(new ColumnLayout { Spacing = rowMargin, Padding = padding, Alignment = Anchor.Top });
        var row = OreCountContainer.Build(root);
        row.Owner.SetActive(false);
        return root.Add(new MoneyPanel { panelImage = background, oreCountContainerPrefab = row, thisShowType = showType });
    }

    public static OreDataSO? GetOreDataSOByType(OreDataSO.OreType targetOreType) => OreDataSO.OfKind(targetOreType);

    public void ShowPanel()
    {
        var wallet = MoneyManager.instance;
        // This text is optional: Build leaves it unset, and gold then appears only as a row.
        if (goldCountText.Exists())
            goldCountText.Text = wallet.goldCount + DebtSuffix;
        ShowOreList(GameManager.OnPlanet ? wallet.oreWithCountListTemp : wallet.oreWithCountList);
    }

    public void ShowOreList(List<OreWithCount> oreWithCounts)
    {
        // The list may have no gold entry, yet during a run the gold row must show, so it is made
        // here with 0 if need be.
        if (AlwaysShowsGold)
            ShowOre(OreDataSO.OreType.Gold, MoneyManager.EntryOf(oreWithCounts, OreDataSO.OreType.Gold)?.oreCount ?? 0);

        foreach (var entry in oreWithCounts)
        {
            var oreType = entry.oreDataSO.thisOreType;
            if (thisShowType == ShowType.AllOre || oreType == OreDataSO.OreType.Cup)
                ShowOre(oreType, entry.oreCount);
        }

        // A list leaves out what the player does not have, but a row once made stays.
        foreach (var row in oreCountContainerList)
        {
            if (row.oreDataSO is { } ore && MoneyManager.EntryOf(oreWithCounts, ore.thisOreType) is null)
                row.ShowCount(0);
        }

        // New rows are appended at the end of the list, so the order has to be restored after they
        // are added.
        ResortOreContainers();
        UpdateSize();
    }

    public void ShowOre(OreDataSO.OreType oreType, int count)
    {
        // An existing row takes any count, but a new one needs a positive count or must be the
        // permanent gold row. An ore at 0 gets no row, at 5 it gets one, and back at 0 it keeps
        // the row and shows 0.
        if (RowOf(oreType) is { } row)
            row.ShowCount(count);
        else if (count > 0 || AlwaysShowsGold && oreType == OreDataSO.OreType.Gold)
            AddRow(oreType, count);
    }

    public void ResortOreContainers()
    {
        // Rows without an ore count as index 0. List.Sort is not stable, so rows with equal
        // indexes may change places.
        oreCountContainerList.Sort(static (a, b) => (a.oreDataSO?.oreIndex ?? 0).CompareTo(b.oreDataSO?.oreIndex ?? 0));
        for (var i = 0; i < oreCountContainerList.Count; i++)
            oreCountContainerList[i].Owner.SiblingIndex = i;
    }

    public void UpdateSize()
    {
        // With a scroll strip the size is left to the strip; otherwise the background grows by 105
        // per row.
        if (Owner.Get<SpaceOreScroll>() is { } strip)
            strip.Refresh();
        else
            panelImage.Owner.Size = new(PlainWidth, PlainRowHeight * oreCountContainerList.Count);
    }

    protected override void OnEnable()
    {
        enabledPanels.Add(this);
        TakeOver();
    }

    protected override void OnDisable()
    {
        // Must come before the search below, which would otherwise find this panel itself. If A
        // and then B were enabled, disabling B hands over to A; if no panel is left, instance
        // stays as it is.
        enabledPanels.Remove(this);
        if (instance == this && !World.IsReloading)
            enabledPanels.LastOrDefault()?.TakeOver();
    }

    protected override void OnFirstFrame()
    {
        // Only the full list gets the scroll strip; a JustCup panel is sized by its rows.
        if (thisShowType == ShowType.AllOre)
            Owner.GetOrAdd<SpaceOreScroll>();
        oreCountContainerPrefab.Owner.SetActive(false);
        initialized = true;
        ShowPanel();
        UpdateSize();
    }

    /// <summary>
    /// The list is static, so it is emptied before the first scene to keep old panels from being
    /// handed the instance.
    /// </summary>
    [BeforeFirstScene]
    static void ForgetPanels() => enabledPanels.Clear();

    [Template(TemplatePath)]
    static SceneObject BuildTemplate() => Build(parent: null).Owner;

    void TakeOver()
    {
        instance = this;
        // OnEnable comes before the first frame, so a new panel is not drawn here; OnFirstFrame
        // makes up for it.
        if (initialized)
            ShowPanel();
    }

    OreCountContainer? RowOf(OreDataSO.OreType oreType)
    {
        foreach (var row in oreCountContainerList)
        {
            if (row.oreDataSO?.thisOreType == oreType)
                return row;
        }

        return null;
    }

    void AddRow(OreDataSO.OreType oreType, int count)
    {
        var row = oreCountContainerPrefab.Clone(Owner);
        row.Owner.SetActive(true);
        // The ore must be set before the count, because ShowCount looks at it to decide whether
        // the debt is appended.
        row.SetOreDataSO(GetOreDataSOByType(oreType));
        row.ShowCount(count);
        oreCountContainerList.Add(row);
        // ShowOre can also be called by itself, so the size is adjusted here and not only in
        // ShowOreList.
        UpdateSize();
    }
}
