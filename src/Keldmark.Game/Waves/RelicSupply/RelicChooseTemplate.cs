/*
 * Builds the relic supply panel and its cards in code. Build, registered under the panel's prefab
 * path, creates the stage, the schedule line, the buttons and one hidden card, and stores them in
 * the fields of RelicChoosePanel, which fills in the texts later. AddCard does the same for a card
 * at any scale, and AddPrice rearranges the paid button to make room for its price.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Settings;

namespace Keldmark4.Waves;

/// <summary>The layout of the relic supply panel and of its cards.</summary>
static class RelicChooseTemplate
{
    /// <summary>The panel writes the price of a paid reroll into the texts of the object with this name.</summary>
    public const string PriceHolderName = "Image";

    /// <summary>
    /// Heights in the unscaled body, shared by the face and the icon so that the two stay aligned.
    /// </summary>
    const float IconY = 154;
    const float RuleY = 34;

    /// <summary>A hidden card. Its contents are scaled, because the card's own scale belongs to its animations.</summary>
    public static RelicChooseContainer AddCard(SceneObject parent, float scale = 1)
    {
        // The owner takes the scaled size and the body the full one: at 0.5 the owner is 200 by
        // 305, while the body keeps 400 by 610 and is shrunk to match. Layouts therefore see the
        // size that is actually drawn.
        var owner = parent.AddChild("relicCard").Place(Vector2.Zero, SupplyPanelParts.CardSize * scale).Inactive();
        var card = owner.Add<RelicChooseContainer>();
        var body = owner.AddChild("body").Place(Vector2.Zero, SupplyPanelParts.CardSize);
        body.SetScale(scale);

        card.containerImage = body.AddImage(Color.White, Content.Art("ui/relicFrameNormal"), catchesPointer: true);
        card.face = OfferCardFace.AddTo(body, IconY, RuleY);
        card.iconImage = OfferCardFace.AddIcon(body, IconY, card.iconSize);
        card.rarityText = body.AddChild("rarityText").Place(0, 274, 300, 32).AddText("", 22, Color.White, bold: true).BestFit(14);
        card.nameText = body.AddChild("nameText").Place(0, -14, 348, 52).AddText("", 32, Color.White, bold: true).BestFit(16);
        card.descText = body.AddChild("descText").Place(0, -146, 348, 196).AddText("", 26, ReportUITheme.Ink, Anchor.Top)
            .BestFit(13);

        // The label spans -166 to -90 and the bar -90 to 166, so together they fill one centred
        // row.
        card.relicLevelText = body.AddChild("levelText").Place(-128, -268, 76, 28)
            .AddText("", 20, ReportUITheme.Muted, Anchor.Left, bold: true).BestFit(12);
        // The bar's maximum and value come from the relic's level when the card is drawn.
        card.relicLevelSlider = body.AddChild("levelBar").Place(38, -268, 256, 10).AddBar(
            ReportUITheme.Border, Palette.Gold, inset: 1);
        return card;
    }

    [Template("Prefab/ui/RelicChoosePanel")]
    static SceneObject Build()
    {
        var root = new SceneObject("RelicChoosePanel").Stretch();
        // Added before the buttons, because their handlers are methods of this component.
        var panel = root.Add<RelicChoosePanel>();
        var stage = root.AddSupplyStage("chooseRelicTitle", Palette.Gold);
        panel.relicAppearWaveText = stage.AddScheduleLine();

        var actions = stage.AddActionRow();
        panel.refreshButton =
            actions.AddRerollButton("refreshButton", panel.RefreshButtonClick, priceRoom: 0, out panel.refreshTimeText);
        panel.tradeRefreshButton =
            actions.AddRerollButton(
                "tradeRefreshButton", panel.TradeRefreshButtonClick, priceRoom: 60, out panel.tradeRefreshTimeText);
        // Has to follow AddRerollButton, whose placement of the count it overrides.
        AddPrice(panel.tradeRefreshButton.Owner, panel.tradeRefreshTimeText.Owner);
        actions.AddSkipButton(panel.CloseButtonClick);

        // The prefab sits in the card row itself, so the copies made beside it are laid out there
        // too.
        panel.containerPrefab = AddCard(stage.AddCardRow());
        return root;
    }

    static void AddPrice(SceneObject button, SceneObject count)
    {
        // The price box reaches from 18 to 146 in from the right edge, so a count that ends at 160
        // leaves a gap of 14.
        count.Place(-160, 0, 50, 50);
        // ShowPaidReroll finds the price through this name, so the text must stay a direct child
        // of the holder.
        var holder = button.AddChild(PriceHolderName).Pin(Anchor.Right).Place(-18, 0, 128, 48);
        holder.AddImage(ReportUITheme.Inset, Content.Art("ui/roundedBox"));
        var coin = Content.Require<OreDataSO>("OreDataSOs/01 gold").oreIcon;
        holder.AddChild("coinIcon").Pin(Anchor.Left).Place(8, 0, 34, 34).AddIcon(coin);
        // Starts 46 in, just past the coin, which ends at 8 + 34 = 42.
        holder.AddChild("price").Stretch(new Edges(46, 4, 8, 4)).AddText("", 40, Palette.Gold, bold: true);
    }
}
