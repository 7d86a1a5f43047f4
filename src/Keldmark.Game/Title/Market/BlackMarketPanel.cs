using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>The black market, where ores are traded for one another.</summary>
public sealed class BlackMarketPanel : PanelBase
{
    public static BlackMarketPanel NewBlackMarketPanel() => TitleCanvas.instance.Owner.AddChild("market").Add<BlackMarketPanel>(); // PENDING

    public override void CloseButtonClick() => TitleCanvas.instance.BackButtonClick();
}
