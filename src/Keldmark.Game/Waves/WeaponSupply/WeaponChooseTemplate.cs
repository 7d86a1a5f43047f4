/*
 * Lays out weapon offer cards in two sizes: the full card of the supply panel and a small tile
 * that shows only a name. Both begin in AddFrame, which makes an inactive card with its frame and
 * tinted face, and each builder then adds its own icon, family icon and description. Build wires
 * the reroll and skip buttons to the panel and gives it a full card to clone.
 */
using Keldmark4.Core;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Waves;

/// <summary>The layout of the weapon supply panel and of its cards.</summary>
static class WeaponChooseTemplate
{
    /// <summary>
    /// The frame's face and the parts placed on it both use these heights, so a change moves them
    /// together.
    /// </summary>
    const float IconY = 168;
    const float RuleY = 24;

    /// <summary>A hidden card small enough to show every weapon at once.</summary>
    public static WeaponChooseContainer AddTile(SceneObject parent, Vector2 size)
    {
        const float iconY = 17;
        var card = AddFrame(parent, size, iconY, ruleY: -30);
        // Must match the icon's 84 by 84 box, because SetWeaponDataSO fits the sprite to iconSize.
        card.iconSize = 84;
        card.nameOnly = true;
        card.descText = card.Owner.AddChild("descText").Place(0, -49, size.X - 24, 34)
            .AddText("", 15, Color.White, bold: true).BestFit(10);
        card.iconImage = card.Owner.AddChild("icon").Place(0, iconY, 84, 84).AddIcon(null);
        card.weaponTypeImage = card.Owner.AddChild("familyIcon").Place(50, 50, 80, 80).AddIcon(null);
        // Shrunk by scale, not by box size, because the card refits this image to 80 whenever it
        // shows a weapon. Here 80 × 0.32 gives about 26 units; the full card's 0.8 gives 64.
        card.weaponTypeImage.Owner.SetScale(0.32f);
        return card;
    }

    [Template("Prefab/ui/WeaponChoosePanel")]
    static SceneObject Build()
    {
        var root = new SceneObject("WeaponChoosePanel").Stretch();
        var panel = root.Add<WeaponChoosePanel>();
        var stage = root.AddSupplyStage("chooseWeaponTitle", ReportUITheme.Accent);
        panel.weaponAppearWaveText = stage.AddScheduleLine();

        var actions = stage.AddActionRow();
        panel.refreshButton =
            actions.AddRerollButton("refreshButton", panel.RefreshButtonClick, priceRoom: 0, out panel.refreshTimeText);
        actions.AddSkipButton(panel.CloseButtonClick);

        panel.containerPrefab = AddCard(stage.AddCardRow());
        return root;
    }

    static WeaponChooseContainer AddCard(SceneObject row)
    {
        var card = AddFrame(row, SupplyPanelParts.CardSize, IconY, RuleY);
        var owner = card.Owner;
        card.titleText = owner.AddChild("titleText").Pin(Anchor.TopLeft).Place(30, -20, 120, 26)
            .AddMenuCaption("weaponCardTitle", 17, ReportUITheme.Muted, bold: true);
        card.titleText.Alignment = Anchor.Left;
        card.iconImage = OfferCardFace.AddIcon(owner, IconY, card.iconSize);

        var medallion = owner.AddChild("medallion").Place(0, RuleY, 88, 88);
        medallion.AddImage(ReportUITheme.Inset, Content.Art("ui/circle"));
        // White only until SetWeaponDataSO tints it with the weapon's colour.
        card.levelTinted.Add(medallion.AddChild("rim").Stretch().AddImage(Color.White, Content.Art("ui/circleOutline")));
        card.weaponTypeImage = medallion.AddChild("familyIcon").Place(0, 0, 80, 80).AddIcon(null);
        card.weaponTypeImage.Owner.SetScale(0.8f);

        card.descText = owner.AddChild("descText").Place(0, -158, 348, 252).AddText("", 25, ReportUITheme.Ink, Anchor.Top)
            .BestFit(14);
        return card;
    }

    static WeaponChooseContainer AddFrame(SceneObject parent, Vector2 size, float iconY, float ruleY)
    {
        var owner = parent.AddChild("weaponCard").Place(Vector2.Zero, size).Inactive();
        var card = owner.Add<WeaponChooseContainer>();
        // Five sprites, weaponFrameA to weaponFrameE; the first shows until a weapon is set.
        card.containerSprites = [.. "ABCDE".Select(level => Content.Art($"ui/weaponFrame{level}"))];
        card.containerImage = owner.AddImage(Color.White, card.containerSprites[0], catchesPointer: true);
        card.levelTinted.Add(OfferCardFace.AddTo(owner, iconY, ruleY));
        return card;
    }
}
