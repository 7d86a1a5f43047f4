using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Title;

namespace Keldmark4.Hud;

/// <summary>The bar of owned relics, whose cells wobble when their relic acts.</summary>
public sealed partial class RelicDisplayPanel : Component
{
    /// <summary>The bar created last: the result screen's takes over from the battle's.</summary>
    public static RelicDisplayPanel instance = null!;

    public RelicDisplayContainer containerPrefab = null!;
    public List<RelicDisplayContainer> containerList = [];

    readonly HashSet<RelicDataSO> pendingTriggers = [];

    // Raised whenever the bar's pending triggers are emptied or another bar takes over. An owned relic that was noted
    // since then is in them already: a crowd's hits pass the same few triggers thousands of times a frame.
    static int pendingRound;

    protected override int ExecutionOrder => HudOrder.BeforeRunController;

    /// <summary>A borrowed copy has no cell of its own, so the relic that holds it wobbles.</summary>
    public static void NotifyTriggered(RelicInstance? relic)
    {
        if (relic is { IsTemporary: true } && RelicManager.instance.OrNull() is { } relics)
            relic = relics.GetModularRelic(relic == relics.BlueprintRelic ? "blueprint" : "copyJoker");
        if (relic is not null && relic.notedInRound != pendingRound && Note(relic.Data))
            relic.notedInRound = pendingRound;
    }

    public static void NotifyTriggered(RelicDataSO? data) => Note(data);

    static bool Note(RelicDataSO? data)
    {
        if (data is null || !instance.Exists() || !instance.IsLive)
            return false;

        instance.pendingTriggers.Add(data);
        return true;
    }

    public void SpawnContainers()
    {
        ConfigureBattleLayout();
        var scrollPosition = scroll?.ScrollPosition ?? Vector2.UnitY;

        containerPrefab.Owner.SetActive(false);
        containerList.DestroyAll();
        foreach (var record in RelicManager.instance.relicWithCountList)
            containerList.Add(SpawnCell(record));

        if (scroll is null)
            return;

        FitRelicHeight();
        Layout.Force(Owner);
        scroll.ScrollPosition = scrollPosition;
    }

    protected override void OnCreate()
    {
        instance = this;
        pendingRound++;
    }

    protected override void OnEnable()
    {
        relicHeading.OrNull()?.Owner.SetActive(true);
        LanguageWatch.Subscribe(FitRelicHeight);
    }

    protected override void OnFirstFrame() => SpawnContainers();

    protected override void OnLateFrame()
    {
        if (scrollContent is not null && !Calc.Approximately(Owner.Size.X, lastWidth))
            UpdateColumns();
        if (pendingTriggers.Count == 0)
            return;

        foreach (var cell in containerList)
        {
            if (cell.Exists() && cell.currentRelicDataSO is { } relic && pendingTriggers.Contains(relic))
                cell.PlayTriggerFeedback();
        }

        pendingTriggers.Clear();
        pendingRound++;
    }

    protected override void OnDisable()
    {
        pendingTriggers.Clear();
        pendingRound++;
        relicHeading.OrNull()?.Owner.SetActive(false);
        LanguageWatch.Unsubscribe(FitRelicHeight);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null!;
        relicHeading.OrNull()?.Owner.Destroy();
    }

    RelicDisplayContainer SpawnCell(RelicWithCount record)
    {
        var cell = containerPrefab.Clone(scrollContent ?? Owner);
        if (scrollContent is not null)
            CompactCell(cell);
        cell.SetRelicWithCount(record);
        cell.Owner.SetActive(true);
        return cell;
    }
}
