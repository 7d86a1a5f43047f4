/*
 * Builds in code the object trees that research nodes are made of. BuildCard is called directly
 * and returns a card without research. The two methods marked with a template path build the rim
 * and the price tag, which their component classes spawn by that same path when a card is first
 * drawn unhidden.
 */
using Keldmark4.Settings;

namespace Keldmark4.Lab;

/// <summary>Builds a node's card and the decorations that it puts on when it is first seen.</summary>
static class LabNodeTemplates
{
    /// <summary>
    /// Shared by the card's body and its rim, so that their rounded corners match.
    /// </summary>
    const float CornerScale = 1.4f;

    /// <summary>
    /// The card draws nothing until it gets research, because ShowContainer returns early on null.
    /// The level point stays inactive: it is the pattern from which the pips are cloned.
    /// </summary>
    public static LabUpgradeContainer BuildCard(SceneObject parent, string name)
    {
        var card = parent.AddChild(name).Place(Vector2.Zero, new(LabUpgradeContainer.CardSize));
        var body = card.AddImage(Color.White, Content.Art("ui/roundedBox"), catchesPointer: true);
        body.BorderScale = CornerScale;
        return card.Add(new LabUpgradeContainer
        {
            containerImage = body,
            iconImage = card.AddChild("icon").Place(0, 8, 100, 100).AddIcon(null),
            levelPointPrefab = card.AddChild("levelPoints").AddChild("levelPoint").Inactive().AddImage(Color.Grey),

            // These two are not translated; the buy panel has the text that players read.
            titleText = card.AddChild("titleText").Inactive().AddText("", 20, ReportUITheme.Ink),
            descText = card.AddChild("descText").Inactive().AddText("", 16, ReportUITheme.Muted),
        });
    }

    [Template(LabUpgradeContainerOutline.TemplatePath)]
    static SceneObject BuildOutline()
    {
        // Four units larger than the card, which leaves 2 showing on each side.
        var root = new SceneObject("labUpgradeContainerOutline").Place(Vector2.Zero, new(LabUpgradeContainer.CardSize + 4));
        var image = root.AddImage(Color.White, Content.Art("ui/roundedOutline"));
        image.BorderScale = CornerScale;
        return root.Add(new LabUpgradeContainerOutline { outlineImage = image }).Owner;
    }

    [Template(LabUpgradeContainerPriceContainer.TemplatePath)]
    static SceneObject BuildPriceTag()
    {
        var root = new SceneObject("labUpgradeContainerPrice").Place(0, 0, 76, 30);
        root.Pivot = new(0.5f, 0.35f);
        var plate = root.AddChild("Report theme price plate").Stretch();
        plate.AddImage(ReportUITheme.Border, Content.Art("ui/roundedBox"));
        plate.AddChild("face").Stretch(1.5f).AddImage(ReportUITheme.Inset, Content.Art("ui/roundedBox"));
        // The text is a child of the root, not of the plate, so hiding the plate alone would leave
        // it on screen.
        var text = root.AddChild("Report theme price").Stretch(new Edges(5, 0, 5, 0)).AddText("", 22, Color.White, bold: true);
        text.Wrap = false;
        return root.Add(new LabUpgradeContainerPriceContainer { priceText = text.BestFit(12), plate = plate }).Owner;
    }
}
