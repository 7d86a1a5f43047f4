/*
 * Lists the ore trades as rows cloned from one hidden template row and shows the player's ore
 * beside them. On the first frame the panel loads the trade assets, makes a row for each and
 * attaches a new MoneyPanel to its placeholder. The trading itself is done by the rows.
 */
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Title;

/// <summary>The black market, where stored ores are traded for one another at fixed rates.</summary>
public sealed class BlackMarketPanel : PanelBase
{
    public BlackMarketTradeContainer tradeContainerPrefab = null!;
    public List<BlackMarketTradeContainer> containerList = [];
    public UiImage moneyPanelRootImage = null!;
    public MoneyPanel? moneyPanel;

    public static BlackMarketPanel NewBlackMarketPanel() =>
        Templates.Spawn<BlackMarketPanel>(BlackMarketTemplate.Path, TitleCanvas.instance.Owner);

    /// <summary>The market is only hidden, and is shown again on the next visit.</summary>
    public override void CloseButtonClick() => TitleCanvas.instance.BackButtonClick();

    public void SpawnContainers()
    {
        // The old rows go first, so a repeated call replaces the list and each new row receives
        // its trade once.
        containerList.DestroyAll();
        containerList = [.. Content.LoadAll<OreTradeDataSO>(OreTradeDataSO.Folder).Select(NewRow)];
        tradeContainerPrefab.Owner.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        SpawnContainers();
        moneyPanel = MoneyPanel.NewMoneyPanel();
        moneyPanel.Owner.SetParent(moneyPanelRootImage.Owner);
        moneyPanel.Owner.LocalPosition = Vector2.Zero;
        moneyPanel.Owner.SetScale(1);
    }

    BlackMarketTradeContainer NewRow(OreTradeDataSO trade)
    {
        var row = tradeContainerPrefab.CloneBeside();
        // The template row is inactive, so its clone has to be switched on.
        row.Owner.SetActive(true);
        row.Owner.SetScale(1);
        row.SetOreTradeDataSO(trade);
        return row;
    }
}
