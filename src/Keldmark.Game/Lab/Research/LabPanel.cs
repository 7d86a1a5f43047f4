/*
 * Runs the research lab screen, which shows either the tree of research nodes or the cards for
 * choosing a base. OnFirstFrame builds the cards, draws both pages and then creates the tree
 * layout and the reset panel; later redraws go through ShowPanel for nodes and
 * ShowChooseBaseContainer for cards. A chosen base is written to the save first, and the cards and
 * the frame around the chosen one are then redrawn from the save. Purchases report back here for
 * the screen shake and for diamond spending.
 */
using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>The research lab: a page with the research tree, and a page for the choice of base.</summary>
public sealed partial class LabPanel : Component
{
    public enum PageType
    {
        Device,
        Base,
    }

    public static LabPanel instance = null!;

    public LabTechTreeLayout? techTree;
    public LabUpgradeContainer containerPrefab = null!;
    public List<LabUpgradeContainer> containerList = [];
    public BaseChooseContainer baseChooseContainerPrefab = null!;
    public List<BaseChooseContainer> baseChooseContainerList = [];
    public BaseChooseContainer? currentSelectedBaseContainer;
    public UiImage baseChooseBox = null!;
    /// <summary>
    /// A working copy of the save's diamond count, read on the first frame and again after a
    /// research reset. SpentDiamond writes it over the saved count, so it must be current before
    /// anything is spent.
    /// </summary>
    public int diamondCount;
    public PageType thisPageType;
    public UiButton devicePageMark = null!;
    public UiButton basePageMark = null!;
    public SceneObject deviceUpgradeRoot = null!;
    public SceneObject baseUpgradeRoot = null!;
    public LabUpgradeBuyPanel buyPanel = null!;
    public SceneObject upgradeTreeRoot = null!;
    public SceneObject diamondPanel = null!;
    public SceneObject closeButton = null!;

    /// <summary>The zoom factor of the tree.</summary>
    public float panelSize = 1;

    /// <summary>
    /// Not null only while a shake runs; positionBeforeImpact has meaning only during that time.
    /// </summary>
    Tween? upgradeImpact;
    Vector2 positionBeforeImpact;

    /// <summary>
    /// Looked up on each use because a research reset replaces the whole save object, and a cached
    /// reference would keep writing to the old one.
    /// </summary>
    static GameFile Save => GameFileManager.instance.currentGameFile;

    public void ShowPanel()
    {
        var showsTree = thisPageType == PageType.Device;
        deviceUpgradeRoot.SetActive(showsTree);
        baseUpgradeRoot.SetActive(!showsTree);
        TintTab(devicePageMark, selected: showsTree);
        TintTab(basePageMark, selected: !showsTree);
        if (!showsTree)
            return;

        foreach (var node in Owner.AllBelow<LabUpgradeContainer>())
            node.ShowContainer();
        // Still null during the calls from OnFirstFrame, which therefore draw the nodes without
        // refreshing a layout.
        techTree.OrNull()?.Refresh(animate: true);
    }

    public void PageMarkButtonClick(int page)
    {
        HideUpgradeBuyPanel();
        // A number outside the enum, such as 2, leaves the page as it was, and that page is simply
        // drawn again.
        if (Enum.IsDefined((PageType)page))
            thisPageType = (PageType)page;
        ShowPanel();
    }

    public void ShowUpgradeBuyPanel(LabUpgradeContainer node)
    {
        buyPanel.Owner.SetActive(true);
        buyPanel.SetUpgradeContainer(node);
    }

    public void HideUpgradeBuyPanel() => buyPanel.Owner.SetActive(false);

    public void RefreshAllContainers() => containerList.ForEach(node => node.ShowContainer());

    /// <summary>Shakes the screen after a purchase; harder for the one that completed its node.</summary>
    public void PlayUpgradeImpact(bool completed)
    {
        if (!IsLive)
            return;

        // An unfinished shake must end before the position is read. Otherwise a second purchase in
        // mid-shake would record a displaced position as the resting one, and the panel would stay
        // off its place.
        StopUpgradeImpact();
        positionBeforeImpact = Owner.AnchoredPosition;
        var shake = completed
            ? Owner.ShakePosition(new(8), 0.28f, vibrato: 14)
            : Owner.ShakePosition(new(4), 0.18f, vibrato: 10);
        upgradeImpact = shake.Unscaled().OnComplete(EndUpgradeImpact);
        MainCam.instance.LaboratoryUpgradeShake(completed);
    }

    public void ShowChooseBaseContainer()
    {
        // The save holds a baseIndex, used here as a position in the list, so the cards must stand
        // in baseIndex order from 0. An index outside the list gives null, which hides the frame
        // and idles OnPhysicsStep.
        currentSelectedBaseContainer = baseChooseContainerList.ElementAtOrDefault(Save.currentChooseBaseIndex);
        baseChooseBox.Owner.SetActive(currentSelectedBaseContainer.Exists());
        baseChooseContainerList.ForEach(card => card.ShowContainer());
    }

    public void ChooseBaseContainer(BaseChooseContainer card)
    {
        Save.currentChooseBaseIndex = card.baseDataSO!.baseIndex;
        GameFileManager.instance.SaveGameFile();
        ShowChooseBaseContainer();
    }

    /// <summary>Changes the save alone; the wallet does not learn of it.</summary>
    public void SpentDiamond(int value)
    {
        diamondCount -= value;
        Save.diamondCount = diamondCount;
        GameFileManager.instance.SaveGameFile();
    }

    /// <summary>Logs what every node does and costs, for proofreading the tree.</summary>
    public void DebugAllContainerContentWithPrice()
    {
        var entries = Owner.AllBelow<LabUpgradeContainer>().Select(node => node.GetContentString()
            + string.Concat(node.oreWithCountPriceList.Select(price => $" {price.oreDataSO.oreNameCH}{price.oreCount}")));
        Log.Info(string.Join("\n------------\n", entries));
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        CompleteOreResearch();
        BaseRetrofitResearch.Attach(this);
        BuildBaseCards();
        diamondCount = Save.diamondCount;
        ShowChooseBaseContainer();

        // A card reads the level that its prerequisite's card last stored, so only the second pass is sure to be right.
        ShowPanel();
        ShowPanel();

        HideUpgradeBuyPanel();
        diamondPanel.SetActive(true);
        closeButton.SetActive(true);
        techTree = LabTechTreeLayout.Build(this);
        Owner.GetOrAdd<LabResetPanel>();
    }

    protected override void OnPhysicsStep()
    {
        if (!currentSelectedBaseContainer.Exists())
            return;

        // The frame is a separate object, so it copies the card's position and scale at each step
        // to follow it when it moves or grows.
        baseChooseBox.Position = currentSelectedBaseContainer.Position;
        baseChooseBox.Owner.LocalScale = currentSelectedBaseContainer.Owner.LocalScale;
    }

    protected override void OnDisable()
    {
        StopUpgradeImpact();

        // Left open, it would come back with the lab at alpha 0, its backdrop covering the tree.
        HideUpgradeBuyPanel();
    }

    static void TintTab(UiButton tab, bool selected) => tab.Owner.Require<UiImage>().Color = selected ? Color.White : Color.Grey;

    void BuildBaseCards()
    {
        // The prefab sits under the same parent as its clones, so it is hidden, and each clone is
        // activated only once it has its data.
        baseChooseContainerPrefab.Owner.SetActive(false);
        baseChooseContainerList.ForEach(card => card.Owner.Destroy());
        baseChooseContainerList.Clear();
        foreach (var home in Content.LoadAll<BaseDataSO>(BaseDataSO.Folder))
        {
            var card = baseChooseContainerPrefab.Clone(baseChooseContainerPrefab.Owner.Parent);
            card.SetBaseDataSO(home);
            card.Owner.SetActive(true);
            baseChooseContainerList.Add(card);
        }
    }

    void StopUpgradeImpact()
    {
        if (upgradeImpact is null)
            return;

        upgradeImpact.Kill();
        // Restores the resting position directly instead of relying on a killed tween to run its
        // completion callback.
        EndUpgradeImpact();
    }

    void EndUpgradeImpact()
    {
        Owner.AnchoredPosition = positionBeforeImpact;
        upgradeImpact = null;
    }
}
