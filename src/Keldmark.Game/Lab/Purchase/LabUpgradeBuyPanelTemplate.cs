using Keldmark4.Hud;
using Keldmark4.Settings;
using Keldmark4.Waves;

namespace Keldmark4.Lab;

/// <summary>Builds the parts of the buy panel, which arranges most of them itself.</summary>
static class LabUpgradeBuyPanelTemplate
{
    public static LabUpgradeBuyPanel Build(SceneObject fullScreenParent, LabPanel lab)
    {
        var card = fullScreenParent.AddChild("buyPanel").Inactive();
        var panel = card.Add<LabUpgradeBuyPanel>();

        var picture = card.AddChild("Report theme picture").Stretch();
        panel.containerImage = picture.AddImage(Color.White, Content.Art("ui/weaponFrameA"), catchesPointer: true);
        panel.face = OfferCardFace.AddTo(picture, iconY: 0, ruleY: 0);
        panel.iconImage = OfferCardFace.AddIcon(picture, y: 0, size: 0);
        panel.contentText = card.AddChild("contentText").AddText("", 28, ReportUITheme.Ink, Anchor.Bottom);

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
        close.AddImage(Color.Clear);
        close.AddChild("Report theme close plate").Stretch(18)
            .AddImage(Color.White, Content.Art("ui/menuPlate")).BorderScale = 0.5f;
        close.AddButton(lab.HideUpgradeBuyPanel);
        return panel;
    }
}
