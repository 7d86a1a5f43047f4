using Keldmark4.Hud;
using Keldmark4.Settings;

namespace Keldmark4.Lab;

/// <summary>Builds the parts of the buy panel, which arranges most of them itself.</summary>
static class LabUpgradeBuyPanelTemplate
{
    public static LabUpgradeBuyPanel Build(SceneObject fullScreenParent, LabPanel lab)
    {
        var card = fullScreenParent.AddChild("buyPanel").Inactive();
        var panel = card.Add<LabUpgradeBuyPanel>();
        card.AddImage(ReportUITheme.Surface, catchesPointer: true);
        LabPage.AddRim(card.AddChild("outline").Stretch());

        var picture = card.AddChild("picture").Pin(Anchor.Top, Anchor.Center).Place(0, -62, 100, 100);
        panel.containerImage = picture.AddImage(Color.White);
        panel.iconImage = picture.AddChild("icon").Stretch(2).AddIcon(null);
        panel.contentText = card.AddChild("contentText").AddText("", 28, ReportUITheme.Ink);

        // The plate ties each count to its ore, which stand far apart.
        panel.oreCountContainerPrefab = OreCountContainer.Build(card.AddChild("prices"));
        var plate = panel.oreCountContainerPrefab.Owner.Inactive().AddChild("Report theme price plate");
        plate.Stretch(new Edges(18, 2, 18, 2)).AddImage(ReportUITheme.Border.WithAlpha(0.3f), Content.Art("ui/roundedBox"));
        plate.SendToBack();

        // Styled from the start, so that the theme never takes it for an ordinary button.
        var buy = card.AddChild("buyButton");
        buy.AddImage(Color.Clear);
        buy.AddButton(panel.TryBuy);
        buy.Add<LabPurchaseButtonStyle>();
        panel.buyText = buy.AddChild("caption").AddText("", 30, ReportUITheme.Ink);

        var close = card.AddChild("closeButton");
        close.AddImage(ReportUITheme.ButtonFill);
        close.AddButton(lab.HideUpgradeBuyPanel);
        return panel;
    }
}
