/*
 * Builds the object tree of the upgrade shop in code and hands its parts to the components that
 * run it. Build makes the root, the sheet and the two rows, while BuildTab and BuildCard each make
 * one inactive prefab in its row for UpgradePanel to clone. The sheet's parts are placed from its
 * bottom centre and a card's parts from the card's centre. Sizes are given before
 * UpgradePanelMotion shrinks the content by CompactScale.
 */
using Keldmark4.Core;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Waves;

/// <summary>The shop as a sheet along the bottom of the screen, low enough to leave the base in view.</summary>
static class UpgradePanelTemplate
{
    /// <summary>At this scale the six cards of the longest branch fit across the screen.</summary>
    const float CompactScale = 0.8f;
    const float SheetHeight = 474;
    /// <summary>
    /// Row heights are measured from the sheet's bottom edge to the row's centre. The cards cover
    /// 146 ± 128, so 18 to 274, and the tabs, 120 high after scaling, cover 295 to 415 of the
    /// sheet's 474.
    /// </summary>
    const float TabRowY = 355;
    const float TabRowScale = 1.2f;
    const float CardRowY = 146;

    // The label of a purchase rises from the middle of the card to its top edge and lingers there, so the card's own
    // texts keep below that.
    const float HeadingY = 40;
    /// <summary>
    /// Measured from the card's centre, whose edges lie at ±128. The heading's text box covers -10
    /// to 90, the pips -25 to -15 and the price box -123 to -63, so none of them overlap.
    /// </summary>
    const float PipsY = -20;
    const float PriceY = -93;

    static readonly Vector2 CardSize = new(360, 256);

    [Template("Prefab/ui/UpgradePanel")]
    static SceneObject Build()
    {
        // The blocker is the root's own image, as everything below the root is shrunk.
        var root = new SceneObject("UpgradePanel").Stretch();
        root.AddImage(ReportUITheme.Backdrop.WithAlpha(0.18f), catchesPointer: true);
        var panel = root.Add(new UpgradePanel { compactScale = CompactScale });

        // The sheet is widened so that it still spans the screen once shrunk: 1 / 0.8 is 1.25, so
        // 0.125 is added on each side, and 1.25 × 0.8 is the full width again.
        const float overhang = (1 / CompactScale - 1) / 2;
        var sheet = root.AddChild("shopSurface").Stretch(new(-overhang, 0), new(1 + overhang, 0), default, new(0, SheetHeight));
        sheet.AddImage(ReportUITheme.Surface);

        OnSheet(sheet, "title", -1045, TabRowY, new(260, 80)).AddMenuCaption("shopTitle", 44, ReportUITheme.Heading, bold: true);
        var tabs = AddRow(sheet, "tabRow", TabRowY, new(UpgradePanel.TabRowWidth, UpgradePanel.TabHeight));
        tabs.SetScale(TabRowScale);
        panel.pageMarkPrefab = BuildTab(tabs);

        panel.containersBgImage = OnSheet(sheet, "containersBg", 0, CardRowY, CardSize).AddImage(Color.Clear);
        var cards = AddRow(sheet, "cardArea", CardRowY, new(6 * UpgradePanel.CardPitch, CardSize.Y));
        // The pitch runs from one card's left edge to the next one's, so the gap is 380 - 360 =
        // 20. UpgradePanel sizes the cards' background by the same pitch.
        cards.Require<RowLayout>().Spacing = UpgradePanel.CardPitch - CardSize.X;
        panel.containerPrefab = BuildCard(cards);

        // The button is built inactive, and the panel switches it off again whenever it resets the
        // details.
        panel.showOrHideDetailButton = OnSheet(sheet, "detailButton", 980, TabRowY, new(72))
            .Inactive().AddButton(panel.ShowOrHideUpgradeDetailButtonClick);

        var close = OnSheet(sheet, "closeButton", 1080, TabRowY, new(72));
        close.AddImage(ReportUITheme.ButtonFill);
        close.AddButton(panel.CloseButtonClick);
        ReportCloseGlyph.Attach(close, 100);
        return root;
    }

    /// <summary>
    /// Pinned to the sheet's bottom centre with a centred pivot: x counts from the middle of the
    /// sheet and y up from its lower edge.
    /// </summary>
    static SceneObject OnSheet(SceneObject sheet, string name, float x, float y, Vector2 size) =>
        sheet.AddChild(name).Pin(Anchor.Bottom, Anchor.Center).Place(new(x, y), size);

    static SceneObject AddRow(SceneObject sheet, string name, float y, Vector2 size) =>
        OnSheet(sheet, name, 0, y, size).Add(new RowLayout { Alignment = Anchor.Center }).Owner;

    static UpgradePageMark BuildTab(SceneObject row)
    {
        var tab = row.AddChild("pageMark").Place(0, 0, UpgradePanel.WidestTab, UpgradePanel.TabHeight).Inactive();
        tab.AddImage(ReportUITheme.Inset, catchesPointer: true);

        var holder = tab.AddChild("iconHolder").Place(0, 0, 85, 85);
        var name = tab.AddChild("nameText").Stretch().AddText("", 21, ReportUITheme.Muted).BestFit(11);
        // The layout moves the same icon holder and text object that the page mark fills, so the
        // mark can change their content without caring about their place.
        tab.Add(new UpgradeTabLayout { iconHolder = holder, name = name.Owner });
        return tab.Add(new UpgradePageMark { nameText = name, upgradePageIconImage = holder.AddChild("icon").AddIcon(null) });
    }

    static UpgradeDataContainer BuildCard(SceneObject row)
    {
        var root = row.AddChild("upgradeCard").Place(Vector2.Zero, CardSize).Inactive();
        root.AddImage(ReportUITheme.Surface, catchesPointer: true);
        // This is added before the other card parts so that the card carries it from the start;
        // UpgradePanel later uses it for the entrance.
        root.Add<UpgradeCardFeedback>(); // With it, the theme adds no frame on top of the card's own.
        var card = root.Add<UpgradeDataContainer>();
        AddHeading(card);

        var pips = root.AddChild("levelPoints").Place(0, PipsY, 320, 10);
        card.horizontalLayoutGroup = pips.Add(new RowLayout { Alignment = Anchor.Center });
        card.levelPointPrefab = pips.AddChild("levelPoint").Inactive().AddImage(Color.White);

        var price = root.AddChild("priceContainer").Place(0, PriceY, 320, 60);
        price.AddImage(ReportUITheme.Inset);
        price.AddChild("goldIcon").Place(-116, 0, 44, 44).AddIcon(Content.Art("ores/gold"));
        card.priceText = price.AddChild("priceText").Place(0, 0, 180, 56).AddText("", 38, ReportUITheme.Muted).BestFit(20);

        // The badge sits on the price box's upper right corner: its right edge is at 106 + 54 =
        // 160, like the box's, and its lower edge at -68, 5 below the box's top.
        var badge = root.AddChild("discountBadge").Place(106, PriceY + 45, 108, 40).Inactive();
        card.discountCouponEffectImage = badge;
        card.discountEffectImage = badge.AddImage(ReportUITheme.Inset);
        card.discountEffectText = badge.AddChild("discountText").Stretch(new Edges(12, 3, 12, 3)).AddText("", 28, Color.White);
        card.discountEffectText.Wrap = false;
        return card;
    }

    static void AddHeading(UpgradeDataContainer card)
    {
        // The glow and the icon share this point, so they must move together. The icon is 70 ×
        // 1.25 = 87.5 wide, which leaves it inside the glow's radius of 58 at its sides.
        var iconPlace = new Vector2(-116, HeadingY);
        card.Owner.AddChild("face").Stretch(3).Add(new UpgradeCardFace
        {
            glowCenter = iconPlace,
            glowRadius = 58,
            Color = ReportUITheme.Accent,
            CatchesPointer = false,
        });

        var holder = card.Owner.AddChild("iconHolder").Place(iconPlace, new(70));
        holder.SetScale(1.25f);
        card.iconImage = holder.AddChild("icon").Place(0, 0, 70, 70).AddIcon(Content.Art("ui/gear"));
        // The text box runs from -58 to 168. That clears the icon's right edge at about -72 and
        // stays inside the card's edge at 180.
        card.contentText = card.Owner.AddChild("contentText").Place(55, HeadingY, 226, 100)
            .AddText("", 37, ReportUITheme.Ink, Anchor.Left).BestFit(20);
        card.contentText.Wrap = false;
    }
}
