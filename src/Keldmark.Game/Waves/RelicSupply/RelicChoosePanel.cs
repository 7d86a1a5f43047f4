namespace Keldmark4.Waves;

/// <summary>The choice that a relic supply ends in.</summary>
public sealed class RelicChoosePanel : Component
{
    public enum ChooseType
    {
        Random,
        Duplicate,
    }

    public static RelicChoosePanel instnace = null!;
    public bool forceThreeChoices;
    public ChooseType currentChooseType;
    public RelicChooseContainer containerPrefab = null!;
    public List<RelicChooseContainer> contianerList = [];
    public int refreshTime;
    public UiButton refreshButton = null!;
    public UiButton tradeRefreshButton = null!;

    public bool SelectionMade => false; // PENDING

    public void ChooseContainer(RelicChooseContainer? card) { } // PENDING

    public void RefreshButtonClick() { } // PENDING

    public void TradeRefreshButtonClick() { } // PENDING

    public void CloseButtonClick() { } // PENDING

    protected override void OnCreate() => instnace = this;

    // PENDING: until the panel is built, it offers nothing and lets the run go on.
    protected override void OnFirstFrame()
    {
        Owner.Destroy();
        Core.GameManager.instance.EventOver();
    }

    [Template("Prefab/ui/RelicChoosePanel")]
    static SceneObject BuildTemplate() => new SceneObject("RelicChoosePanel").Add<RelicChoosePanel>().Owner; // PENDING
}
