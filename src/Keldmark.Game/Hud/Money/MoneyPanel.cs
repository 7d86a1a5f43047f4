namespace Keldmark4.Hud;

/// <summary>The gold and ore counters.</summary>
public sealed class MoneyPanel : Component
{
    public enum ShowType
    {
        AllOre,
        JustCup,
    }

    public static MoneyPanel instance = null!;
    public OreCountContainer oreCountContainerPrefab = null!;
    public List<OreCountContainer> oreCountContainerList = [];
    public UiImage panelImage = null!;
    public ShowType thisShowType;

    public static MoneyPanel NewMoneyPanel() => new SceneObject("moneyPanel").Add<MoneyPanel>(); // PENDING

    public static MoneyPanel Build(SceneObject? parent, ShowType showType = ShowType.AllOre) => new SceneObject("moneyPanel", parent).Add<MoneyPanel>(); // PENDING

    public void ShowPanel() { } // PENDING

    protected override void OnCreate() => instance = this;
}
