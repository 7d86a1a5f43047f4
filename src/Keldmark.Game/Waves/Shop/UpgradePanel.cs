/*
 * Shows the owned branches as tabs and the visible lines of the chosen branch as cards, both
 * cloned from hidden prefabs. RefreshPanel rebuilds everything, on the first frame and through the
 * LanguageWatch subscription. A click on a tab arrives through the static instance at
 * SetUpgradeBranch, which replaces the cards but keeps the tabs and only restyles them. The choice
 * is also stored in TempDataManager, from where RefreshPanel takes it up again, even in a newly
 * opened shop.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>The in-run upgrade shop: a tab for each owned branch, and a card for each line of the chosen one.</summary>
public sealed class UpgradePanel : Component
{
    public const float TabRowWidth = 1500;
    public const float TabHeight = 100;
    public const float WidestTab = 200;
    public const float CardPitch = 380;

    const float TabGap = 14;
    const float CardAreaHeight = 350;
    const float DetailResetDelay = 0.25f;

    /// <summary>The shop that was opened last. It may have been closed since.</summary>
    public static UpgradePanel instance = null!;

    public float compactScale = 1;

    /// <summary>The side from which the cards enter: -1 for the left, 1 for the right.</summary>
    public int pageDirection = 1;
    public Tween? detailMotion;
    public bool hideUpgradeDetail;
    public UiButton? showOrHideDetailButton;
    public UpgradePageMark pageMarkPrefab = null!;
    public List<UpgradePageMark> markList = [];
    public UpgradeDataContainer containerPrefab = null!;
    public List<UpgradeDataContainer> containerList = [];
    public float containerDistance = 150;
    public UpgradeBranchDataSO? currentUpgradeBranchDataSO;
    public UiImage containersBgImage = null!;

    static List<UpgradeBranchDataSO> OwnedBranches => UpgradeManager.instance.currentGotBranchDataSOsList;

    public void RefreshPanel()
    {
        if (!this.Exists())
            return;

        // The prefabs sit in the same rows as their clones, so they are hidden to keep them from
        // showing as an extra tab or card.
        pageMarkPrefab.Owner.SetActive(false);
        containerPrefab.Owner.SetActive(false);
        SpawnPageMarks();

        // The remembered branch may belong to a weapon that has been recycled since.
        var remembered = TempDataManager.instance.currentUpgradeBranchDataSO;
        // If the remembered branch is no longer owned, the first owned one is shown. With no
        // branches at all the result is null, and ShowBranch then leaves the card row empty.
        currentUpgradeBranchDataSO = OwnedBranches.Find(branch => branch == remembered) ?? OwnedBranches.FirstOrDefault();
        ShowBranch();
        ShowPageMarks();
        CallAfter(DetailResetDelay, FixShowOrHideDetailButtonPos);
    }

    public void SetUpgradeBranch(UpgradeBranchDataSO branch)
    {
        if (!this.Exists() || branch == currentUpgradeBranchDataSO)
            return;

        // This has to be worked out before the current branch is overwritten. Going from tab 3 to
        // tab 1 gives -1, so the cards enter from the left. A current branch without a tab has
        // index -1, which no index is below, so the direction is 1.
        pageDirection = TabIndexOf(branch) < TabIndexOf(currentUpgradeBranchDataSO) ? -1 : 1;
        currentUpgradeBranchDataSO = branch;
        ShowBranch();
        TempDataManager.instance.currentUpgradeBranchDataSO = branch;
        ShowPageMarks();
    }

    public void RefreshContainers()
    {
        if (!this.Exists())
            return;

        // The cards stay the same objects, so their entrance is not started again from here,
        // unlike in ShowBranch.
        foreach (var card in containerList)
            card.ShowContainer();
    }

    /// <summary>
    /// Nothing is paid or levelled here; the call redraws the cards after such a change.
    /// </summary>
    public void BuyUpgrade() => RefreshContainers();

    public void CloseButtonClick()
    {
        Owner.Destroy();
        GameManager.instance.GameUnPause();
    }

    public void ShowOrHideUpgradeDetailButtonClick() => FixShowOrHideDetailButtonPos();

    protected override void OnCreate()
    {
        instance = this;
        FixShowOrHideDetailButtonPos();
    }

    protected override void OnEnable() => LanguageWatch.Subscribe(RefreshPanel);

    protected override void OnDisable() => LanguageWatch.Unsubscribe(RefreshPanel);

    protected override void OnFirstFrame()
    {
        // The content is wrapped and scaled first, so that the cards spawned by RefreshPanel are
        // laid out inside the shrunk content.
        Owner.GetOrAdd<UpgradePanelMotion>().Configure(compactScale);
        RefreshPanel();
    }

    int TabIndexOf(UpgradeBranchDataSO? branch) => markList.FindIndex(tab => tab.currentUpgradeBranchDataSO == branch);

    void SpawnPageMarks()
    {
        markList.DestroyAll();
        foreach (var branch in OwnedBranches)
        {
            var tab = pageMarkPrefab.CloneBeside();
            tab.currentUpgradeBranchDataSO = branch;
            tab.ShowContainer();
            tab.Owner.SetActive(true);
            markList.Add(tab);
        }

        if (pageMarkPrefab.Owner.Parent?.Get<RowLayout>() is { } row)
            row.Spacing = TabGap;

        // Counting at least one tab keeps the division below from dividing by zero.
        var count = Math.Max(markList.Count, 1);
        // The gaps are taken off the row before it is shared out. Seven tabs would get about 202
        // each and are held to 200, while ten get (1500 - 126) / 10 = 137.4.
        var width = MathF.Min(WidestTab, (TabRowWidth - TabGap * (count - 1)) / count);
        foreach (var tab in markList)
            tab.Owner.SizeDelta = new(width, TabHeight);
    }

    void ShowBranch()
    {
        // The old cards go before the null check, so a missing branch also clears the row.
        containerList.DestroyAll();
        if (currentUpgradeBranchDataSO is null)
            return;

        foreach (var line in currentUpgradeBranchDataSO.upgradeBranches.Where(line => !line.hide))
        {
            var card = containerPrefab.CloneBeside();
            card.Owner.SetActive(true);
            card.SetBranch(line);
            containerList.Add(card);
        }

        // Each card is moved down by its index times the distance: with 150, the third card moves
        // by 300 and the first stays.
        foreach (var (i, card) in containerList.Index())
            card.Position -= new Vector2(0, containerDistance * i);

        containersBgImage.Owner.SizeDelta = new(CardPitch * containerList.Count, CardAreaHeight);
        containersBgImage.Enabled = false;

        // Each card's entrance ends where the layout puts it, so that has to be known now.
        Layout.UpdateAll();
        foreach (var (i, card) in containerList.Index())
            UpgradeCardFeedback.For(card).Enter(i, pageDirection);
    }

    void ShowPageMarks()
    {
        foreach (var tab in markList)
        {
            // Tweens still running on the tab's image are stopped before the new state is applied.
            tab.Owner.Get<UiImage>()?.KillTweens();
            tab.SetSelected(tab.currentUpgradeBranchDataSO == currentUpgradeBranchDataSO);
        }
    }

    // The details are always shown, so their button never is.
    void FixShowOrHideDetailButtonPos()
    {
        hideUpgradeDetail = false;
        detailMotion?.Kill();
        Owner.LocalPosition = Owner.LocalPosition.WithY(0);
        showOrHideDetailButton.OrNull()?.Owner.SetActive(false);
    }
}
